namespace Lumora.Game.UI;

/// <summary>An authoring aid: puts everything under its object on that object's layer.</summary>
public sealed class SyncChildrenLayer : Component
{
    public void SetChildrenLayersToRootLayer()
    {
        foreach (var descendant in Node.SelfAndDescendants(includeInactive: true).Skip(1))
            descendant.Layer = Node.Layer;
    }
}
