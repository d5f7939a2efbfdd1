namespace Lumora.Game.World;

/// <summary>A one-shot effect: what to spawn, and where, on the player or on the object that triggers it.</summary>
/// <param name="EffectPosition">From the player's position, along the player's own axes.</param>
public sealed record VfxAsset(Template EffectPrefab, Vector3 EffectPosition = default, bool ParentToPlayer = false);
