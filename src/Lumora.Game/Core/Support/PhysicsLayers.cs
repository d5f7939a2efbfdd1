namespace Lumora.Game.GameCore;

/// <summary>The physics layers that the game names, by which queries tell the player, the ground and the sea apart.</summary>
public static class PhysicsLayers
{
    public static Layer Default => Layer.Default;
    public static Layer Water { get; } = new(4);
    public static Layer Ground { get; } = new(6);
    public static Layer Player { get; } = new(8);
}
