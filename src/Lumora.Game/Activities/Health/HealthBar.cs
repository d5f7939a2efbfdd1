using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Activities;

/// <summary>
/// The local player's health as a row of hearts, each worth a fixed share and filled left to right. Health lives on
/// the backend; the bar redraws whenever it says the local player's health changed.
/// </summary>
public sealed class HealthBar : Component
{
    public Func<HealthUnit> healthUnitPrefab = HealthUnit.Build;
    public Widget healthUnitContainer = null!;
    public int healthPerUnit = 10;
    public List<HealthUnit> healthUnits { get; } = [];
    public bool initialized;

    Action<object?>? _changed;

    protected override void OnCreate() => EventManager.StartListening(Events.PlayerHealthChanged, _changed ??= OnHealthChanged);

    protected override void OnDestroy() => EventManager.StopListening(Events.PlayerHealthChanged, _changed!);

    /// <summary>Makes one heart for every full share of the most health; the HUD calls it each time it shows.</summary>
    public void Initialize()
    {
        healthUnits.Clear();
        healthUnitContainer.DestroyChildren();
        var most = Attributes()?.maxHealth ?? 0;
        var count = healthPerUnit > 0 ? most / healthPerUnit : 0;
        for (var i = 0; i < count; i++)
        {
            var unit = healthUnitPrefab();
            healthUnitContainer.Add(unit.originalPos);
            healthUnits.Add(unit);
        }
        initialized = true;
        UpdateUI();
    }

    /// <summary>Shares the health out over the hearts, in order; the redraw never makes or removes one.</summary>
    public void UpdateUI()
    {
        if (!initialized || healthUnits.Count == 0 || healthPerUnit <= 0 || Attributes() is not { } attributes)
            return;

        var (health, most) = (attributes.health, attributes.maxHealth);
        var shown = 0;
        for (var i = 0; i < most / healthPerUnit && i < healthUnits.Count; i++)
        {
            var unit = healthUnits[i];
            if (!unit.IsAlive || !unit.originalPos.Active)
                break;
            int share;
            if (health < shown + healthPerUnit)
                (share, shown) = (health - shown, health);
            else
                (share, shown) = (healthPerUnit, shown + healthPerUnit);
            unit.SetHealth(share, healthPerUnit);
        }
    }

    void OnHealthChanged(object? payload)
    {
        if (payload is string id && id == PlayerManager.CurrentId)
            UpdateUI();
    }

    static GameAttributesData? Attributes() => PlayerManager.Instance.IfAlive()?.Player?.GameAttributes;
}
