using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Items;

/// <summary>One timed effect on the player that a booster started, with the seconds it has left.</summary>
public sealed class Modifier
{
    /// <summary>The kinds of effect. Stored as numbers, so the order is fixed.</summary>
    public enum Type
    {
        None, CharacterSpeed, CharacterJumpHeight, CharacterSwimSpeed, MiningLuck, ChoppingLuck, FishingLuck,
        HarvestLuck, HealthRegeneration, StaminaRegeneration,
    }

    public float lifetime;
    public float multiplier = 1;
    public Type type = Type.None;
    public string? assetId;

    public void Activate(ItemConsumable consumable, float seconds)
    {
        (lifetime, multiplier, type, assetId) = (seconds, consumable.Multiplier, consumable.Modifier, consumable.GUID);
        Log.Info("Modifier " + type + " activated");
        ApplyEffecfs();
    }

    /// <summary>Only a health booster acts at once, with one heal; the other kinds act through the movement's factors.</summary>
    public void ApplyEffecfs()
    {
        if (type != Type.HealthRegeneration || PlayerManager.Instance.IfAlive()?.Player is not { } player)
            return;

        var heal = (int)(multiplier * (player.GameAttributes?.MaxHealth ?? 0));
        player.Heal(heal).Forget("Healing from a booster");
    }

    public void Deactivate()
    {
        Log.Info("Modifier " + type + " deactivated");
        EventManager.TriggerEvent(Events.ModifierChanged);
    }
}

/// <summary>An active modifier as the backend keeps it: the booster's GUID and the end in Unix seconds.</summary>
public sealed record ActiveModifierData(string id, long expiryTime);
