/*
 * Shows the chosen set's pieces and passes the two buttons' presses back to the panel. One view
 * serves all sets and tiers: Show empties it through Hide, then fills it for one set and one tier.
 * It changes no bonus itself; the callback gets true for Activate and false for Switch Off, and
 * the handler is only passed on to the piece slots.
 */
using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>The pieces of one set, how many are placed against what the tier needs, and the tier's two buttons.</summary>
public sealed class SetBonusView : Component
{
    /// <summary>
    /// The widgets that Show made, kept so that Hide can destroy them.
    /// </summary>
    readonly List<Widget> _slots = [];

    public Widget setBonusView = null!, slotsParent = null!;
    public Label headerText = null!, itemsNeededForBonus = null!;
    public TextButton activateButton = null!, deactivateButton = null!;
    public Func<SetBonusViewItemSlot> slotPrefab { get; set; } = SetBonusViewItemSlot.Build;

    public static SetBonusView Build()
    {
        var view = new SetBonusView();
        view.setBonusView = Card(Column(
            Row(view.headerText = Text(style: Theme.Heading), Spacer(), view.itemsNeededForBonus = Text(style: Theme.Heading)),
            view.slotsParent = Flow().Spaced(Theme.TightGap),
            Row(view.activateButton = PrimaryButton("Activate", icon: Icons.Check),
                view.deactivateButton = Button("Switch Off", icon: Icons.Close)).Spaced(Theme.Gap))
            .Spaced(Theme.Gap)).Named("SetBonusView");
        view.setBonusView.With(view);
        view.setBonusView.Active = false;
        return view;
    }

    public void Show(SetBonusWithGuid set, int tierIndex, int itemCount, SetBonusHandler handler,
        Action<SetBonusWithGuid, bool, int> callback)
    {
        // Without this, the last set's pieces would remain and a press would also call back for
        // that set.
        Hide();
        setBonusView.Active = true;
        headerText.Text = Markup.Plain(set.name);
        // A tier without a threshold shows 0 as needed; three pieces placed of four needed read
        // 3/4.
        var needed = tierIndex < set.AmountsNeededForActivation.Length ? set.AmountsNeededForActivation[tierIndex] : 0;
        itemsNeededForBonus.Text = Markup.Plain(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", itemCount, needed));
        foreach (var guid in set.ItemGuidsInSet)
        {
            var slot = slotPrefab();
            slotsParent.Add(slot.backgroundImage);
            slot.Setup(guid, handler);
            _slots.Add(slot.backgroundImage);
        }
        activateButton.Clicked.Listen(WhileAlive, () => callback(set, true, tierIndex));
        deactivateButton.Clicked.Listen(WhileAlive, () => callback(set, false, tierIndex));
    }

    public void Hide()
    {
        // Can run repeatedly or before any Show, as clearing empty lists does nothing; the panel
        // calls it on opening, on closing and when a set is deselected.
        setBonusView.Active = false;
        activateButton.Clicked.Clear();
        deactivateButton.Clicked.Clear();
        foreach (var slot in _slots)
            slot.Destroy();
        _slots.Clear();
    }
}
