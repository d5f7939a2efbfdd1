/*
 * Offers one set of one tier as a toggle, with a check mark and another text colour while the tier
 * uses that set. Pressed and active are separate states: the toggle tells the panel which set to
 * show in detail, while the mark follows the handler's record. Setup binds both and OnDestroy
 * undoes the bindings.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One qualifying set in a tier of the house panel, marked while the tier shows it.</summary>
public sealed class BonusSetSlot : Component
{
    SetBonusHandler? _setBonusHandler;
    SetBonusWithGuid? _setBonus;
    int _tierIndex;

    public Toggle toggle = null!;
    public Widget statusGameObject = null!;
    public Image iconImage = null!;
    public Label titleText = null!;
    public Color unActiveColor { get; set; } = Palette.Taupe;
    public Color activeColor { get; set; } = Palette.Ink;

    public bool IsActive => statusGameObject.Active;

    public static BonusSetSlot Build()
    {
        var slot = new BonusSetSlot();
        slot.toggle = new Toggle { Style = Theme.Tile, Padding = Theme.Gap }.With(Row(
                slot.iconImage = Icon(null, 40),
                slot.titleText = Text(style: Theme.Strong),
                slot.statusGameObject = Icon(Icons.Check, 24, Palette.Grass).Inactive())
            .Spaced(Theme.TightGap).Aligning(Anchor.Center)).Named("BonusSet");
        slot.toggle.With(slot);
        return slot;
    }

    /// <summary>
    /// Meant to run once for each slot, since it adds listeners without clearing earlier ones.
    /// </summary>
    public void Setup(SetBonusWithGuid set, ToggleGroup group, int tierIndex, SetBonusHandler handler,
        Action<SetBonusWithGuid, int, bool> callback)
    {
        (_setBonus, _setBonusHandler, _tierIndex) = (set, handler, tierIndex);
        toggle.Group = group;
        iconImage.Texture = set.icon;
        titleText.Text = Markup.Plain(set.name);
        toggle.Changed.Listen(WhileAlive, on => callback(set, tierIndex, on));
        EventManager.StartListening(Events.HouseSetBonusUpdated, CheckActive);
        // The event reports only later changes, so the state at opening is read here.
        CheckActive(null);
    }

    public void CheckActive(object? _)
    {
        if (_setBonus == null || _setBonusHandler == null)
            return;
        // Compares set indexes, so a tier at Off or Unchecked marks none of the handler's sets.
        var active = _setBonusHandler.IsSetActiveInTier(_tierIndex, _setBonus);
        titleText.Style = titleText.Style with { Color = active ? activeColor : unActiveColor };
        statusGameObject.Active = active;
    }

    protected override void OnDestroy()
    {
        // EventManager is static and would otherwise go on calling a destroyed slot.
        EventManager.StopListening(Events.HouseSetBonusUpdated, CheckActive);
        toggle.Changed.Clear();
        toggle.Group = null;
    }
}
