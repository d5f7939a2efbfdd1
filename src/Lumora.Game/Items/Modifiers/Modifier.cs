namespace Lumora.Game.Items;

/// <summary>A timed effect on the player that a booster starts.</summary>
public static class Modifier
{
    /// <summary>The kinds of effect. Stored as numbers, so the order is fixed.</summary>
    public enum Type
    {
        None, CharacterSpeed, CharacterJumpHeight, CharacterSwimSpeed, MiningLuck, ChoppingLuck, FishingLuck,
        HarvestLuck, HealthRegeneration, StaminaRegeneration,
    }
}
