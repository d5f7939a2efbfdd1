namespace Lumora.Game.World;

/// <summary>A one-shot visual effect: what to spawn, where from the player, and whether it goes along with them.</summary>
public sealed class VfxAsset
{
    public Template? EffectPrefab { get; init; }

    /// <summary>From the player's position, in the player's own axes.</summary>
    public Vector3 EffectPosition { get; init; }

    public bool ParentToPlayer { get; init; }
}
