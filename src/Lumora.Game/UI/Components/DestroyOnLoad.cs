namespace Lumora.Game.UI;

/// <summary>Marks what only helps while a scene is made: its object is gone as soon as the scene runs.</summary>
public sealed class DestroyOnLoad : Component
{
    protected override void OnCreate() => Node.Destroy();
}
