/*
 * Builds the house panel's window: a card for each tier, one shared view of the chosen set below
 * them, and the Close button. The widgets stay in fields, because Initialize fills them with
 * slots, counts and listeners at each opening.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

public sealed partial class HousePanelMenu
{
    /// <summary>Tiers the panel has room for; a house with more shows the first ones.</summary>
    const int Tiers = 2;

    public Func<BonusSetSlot> bonusSetSlotPrefab { get; set; } = BonusSetSlot.Build;
    public Widget[] bonusSetParents = [];
    public Label[] bonusSetParentTexts = [];
    public SetBonusView setBonusView = null!;
    public TextButton closeButton = null!;
    /// <summary>
    /// One group serves both tiers, so one set at most is chosen in the whole panel; choosing none
    /// hides the set's view.
    /// </summary>
    public ToggleGroup toggleGroup = new() { AllowsNone = true };

    protected override Widget Layout()
    {
        // Both arrays must be full before the cards are built, as each card takes its parts by
        // index.
        bonusSetParents = [.. Enumerable.Range(0, Tiers).Select(_ => (Widget)Flow().Spaced(Theme.TightGap))];
        bonusSetParentTexts = [.. Enumerable.Range(0, Tiers).Select(_ => Text(style: Theme.Strong))];
        setBonusView = SetBonusView.Build();
        return Window("House Bonuses", onClose: null,
            Column(
                Column(Enumerable.Range(0, Tiers).Select(tier => (Widget)Card(Column(
                    Row(Text($"Tier {tier + 1}", Theme.Heading), Spacer(), Text("Sets", Theme.Hint),
                        bonusSetParentTexts[tier]).Aligning(Anchor.Center),
                    bonusSetParents[tier])))).Spaced(Theme.Gap),
                setBonusView.setBonusView,
                Row(closeButton = Button("Close", icon: Icons.Close)).Aligning(Anchor.Center))
                .Spaced(Theme.Gap))
            .Set(window => window.Panel.AtLeast(width: 600).AtMost(width: 720));
    }
}
