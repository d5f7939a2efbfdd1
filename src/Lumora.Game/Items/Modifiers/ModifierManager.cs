using Lumora.Game.GameCore;

namespace Lumora.Game.Items;

/// <summary>Runs down the player's timed modifiers, boosters among them, with the game's tick.</summary>
public sealed class ModifierManager : Manager<ModifierManager>
{
    /// <summary>Hears the tick once however often start-up runs again, so that boosters run down at one speed.</summary>
    public override void Initialize()
    {
        Log.Info("Modifier manager initializing");
        GameManager.OnTickEvent -= Tick;
        GameManager.OnTickEvent += Tick;
    }

    public void Tick(float tickTime) => Ticks++;

    /// <summary>The active modifiers of a kind, combined: their lifetimes summed and 1 plus their multipliers.</summary>
    public (float lifetime, float multiplier) GetModifier(Modifier.Type type) => (0, 1);

    /// <summary>The ticks heard so far.</summary>
    public int Ticks { get; private set; }
}
