namespace Lumora.Game.GameCore;

/// <summary>The game's names for the engine's layers, by which cameras, rays and triggers tell things apart.</summary>
public static class GameLayers
{
    public static Layer Default => Layer.Default;

    /// <summary>The local player's collider, which triggers and the portal answer to.</summary>
    public static Layer Player { get; } = new(3);

    /// <summary>The sea and the floor under swimmers, which cameras stay above and shadows do not fall on.</summary>
    public static Layer Water { get; } = new(4);

    /// <summary>Interface that stands in the world, such as the marks over usable things.</summary>
    public static Layer UI { get; } = new(5);

    /// <summary>What the player can use, which the interaction ray looks for.</summary>
    public static Layer Interactable { get; } = new(6);

    /// <summary>Land that cameras stay above and shadows fall on.</summary>
    public static Layer Ground { get; } = new(7);

    /// <summary>What a tool's swing strikes: trees, rocks, breakables, vines.</summary>
    public static Layer Damageable { get; } = new(8);

    /// <summary>Creatures that a swing strikes.</summary>
    public static Layer Enemy { get; } = new(9);

    /// <summary>Animals and pets, which walk over the ground but are no ground themselves.</summary>
    public static Layer Animals { get; } = new(10);

    /// <summary>What animals' walk grids stand on: everything solid but avatars, animals, the sea and marks.</summary>
    public static LayerMask AnimalGround => LayerMask.All.Without(Player | Water | UI | Animals);
}
