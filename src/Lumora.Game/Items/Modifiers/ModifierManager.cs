using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Items;

/// <summary>
/// Mirrors the player's timed modifiers, boosters among them, that the backend keeps: runs them down with the game's
/// tick and answers the movement's question of how strong a kind is now.
/// </summary>
public sealed class ModifierManager : Manager<ModifierManager>
{
    readonly List<Modifier> _activeModifiers = [];

    public uint maxActiveModifiers { get; init; } = 1;

    public IReadOnlyList<Modifier> ActiveModifiers => _activeModifiers;

    /// <summary>Hears the tick once however often start-up runs again, so that boosters run down at one speed.</summary>
    public override void Initialize()
    {
        Log.Info("Modifier manager initializing");
        GameManager.OnTickEvent -= Tick;
        GameManager.OnTickEvent += Tick;
    }

    /// <summary>
    /// Replaces the active modifiers by the backend's list; without one, by the player record's. A record without
    /// modifiers changes nothing.
    /// </summary>
    public void RefreshModifiers(List<ActiveModifierData>? modifiers = null)
    {
        if (modifiers == null)
        {
            var text = PlayerManager.Instance.IfAlive()?.Player?.Modifiers;
            if (string.IsNullOrEmpty(text))
                return;
            modifiers = Wire.Decode<List<ActiveModifierData>>(text, "The player record lists no modifiers.");
        }

        _activeModifiers.Clear();
        EventManager.TriggerEvent(Events.ModifierChanged);
        // To the millisecond: the backend rounds an end up to its second, so a fresh booster shows its whole time.
        var now = new DateTimeOffset(ServerNow()).ToUnixTimeMilliseconds() / 1000.0;
        foreach (var entry in modifiers)
        {
            var catalog = MasterCatalogManager.Instance.IfAlive();
            if (catalog == null || !catalog.GetItemAsset(out var item, entry.id) || item is not ItemConsumable booster)
                continue;
            ActivateModifier(booster, (float)(entry.expiryTime - now));
        }
    }

    public void ActivateModifier(ItemConsumable consumable, float lifetime)
    {
        if (!IsPossibleToAddModifier(consumable.Modifier))
        {
            Log.Info("[MODIFIERS] Cannot enable modifiers due to max modifiers already in use: "
                + _activeModifiers.Count + "/" + maxActiveModifiers);
            return;
        }

        var modifier = new Modifier();
        modifier.Activate(consumable, lifetime);
        _activeModifiers.Add(modifier);
        EventManager.TriggerEvent(Events.ModifierChanged);
    }

    public bool IsPossibleToAddModifier(Modifier.Type type) =>
        _activeModifiers.Count < maxActiveModifiers && _activeModifiers.All(modifier => modifier.type != type);

    /// <summary>The active modifiers of a kind, combined: their lifetimes summed and 1 plus their multipliers.</summary>
    public Modifier GetModifier(Modifier.Type type)
    {
        var combined = new Modifier { lifetime = 0, multiplier = 1 };
        foreach (var modifier in _activeModifiers.Where(modifier => modifier.type == type))
        {
            Log.Info("modifiername: " + modifier.type);
            combined.lifetime += modifier.lifetime;
            combined.multiplier += modifier.multiplier;
        }
        return combined;
    }

    public void Tick(float tickTime)
    {
        if (_activeModifiers.Count == 0)
            return;

        foreach (var modifier in _activeModifiers)
        {
            modifier.lifetime -= tickTime;
            if (modifier.lifetime <= 0)
                modifier.Deactivate();
        }
        _activeModifiers.RemoveAll(modifier => modifier.lifetime <= 0);
    }

    static DateTime ServerNow() =>
        PlayerManager.Instance.IfAlive()?.Player?.ServerTime is { Year: > 2000 } time
            ? DateTime.SpecifyKind(time, DateTimeKind.Utc)
            : Time.Clock.GetUtcNow().UtcDateTime;
}
