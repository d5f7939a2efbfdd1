namespace Lumora.Game.World;

/// <summary>
/// The island scene's world container: it hands itself to the loader, and when the scene goes its island goes
/// with it, grid and all, so that a reply that comes later finds nothing to change.
/// </summary>
public sealed class IslandWorldContainer : Component
{
    protected override void OnCreate()
    {
        if (WorldLoaderController.Instance.IfAlive() is { } loader)
            loader.worldContainer = Node;
    }

    protected override void OnDestroy()
    {
        if (WorldLoaderController.Instance.IfAlive() is { } loader && loader.worldContainer == Node)
            loader.IslandGrids.Clear();
    }
}
