/*
 * Builds the window of the crafting menu and, while doing so, stores the widgets that the rest of
 * the class fills, hides or fades. The fields are assigned inside the nested layout expression, so
 * they are null until Layout has run, and Initialize relies on them being set.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

public sealed partial class CraftingTableMenu
{
    Panel panel = null!;
    Label titleText = null!, buildingLevelText = null!;
    Widget loadingParent = null!, buildingLevelParent = null!, tabsParent = null!, pagesParent = null!;
    /// <summary>
    /// Holds the QueueCapacity slots made in Layout. InitQueue collects them from its children, and
    /// after a drag the order of these children becomes the order of the queue.
    /// </summary>
    Widget queueParentTransform = null!;
    ScrollView scrollRect = null!;
    SelectedItemViewHandler selectedItemViewHandler = null!;
    TextButton craftButton = null!, clearQueueButton = null!, upgradeButton = null!;
    TextButton destroyButton = null!;

    /// <summary>
    /// Shared by the details and the recipe column, so that both end at the same height.
    /// </summary>
    const float BodyHeight = 400;

    public SelectedItemViewHandler SelectedItemView => selectedItemViewHandler;

    protected override Widget Layout()
    {
        var window = Window("Crafting", onClose: OnBackPressed, Column(
                Row(
                    buildingLevelParent = Plate(Row(Icon(Icons.Star, 24, Palette.Gold),
                        buildingLevelText = Text("Level 1", Theme.Strong with { Wrap = false }))
                        .Spaced(Theme.TightGap).Aligning(Anchor.Center)),
                    upgradeButton = Button("Upgrade", OnUpgradePressed, Icons.ChevronUp),
                    Spacer(),
                    IconButton("How to craft", Icons.Quest, OnInfoButtonPressed),
                    destroyButton = IconButton("Remove station", Icons.Trash, OnDestroyButtonPressed, Theme.Danger))
                    .Aligning(Anchor.Left),
                // The recipes stand on the right, as the how-to dialog tells the player.
                Row(
                    selectedItemViewHandler = new SelectedItemViewHandler().Tall(BodyHeight).Growing(),
                    Column(
                        Well(tabsParent = Row().Spaced(4)),
                        scrollRect = Scroll(pagesParent = Stack()).Growing())
                        .Sized(560, BodyHeight))
                    .Spaced(Theme.WideGap).Aligning(Anchor.TopLeft),
                Row(
                    Text("Queue", Theme.Strong with { Wrap = false }),
                    queueParentTransform = Row(Enumerable.Range(0, QueueCapacity).Select(_ => new QueueSlotScript()))
                        .Spaced(Theme.TightGap),
                    Spacer(),
                    clearQueueButton = Button("Clear queue", OnClearQueuePressed, Icons.Close),
                    craftButton = PrimaryButton("CRAFT", () => OnCraftButtonPressed().Forget("Crafting"), Icons.Hammer)
                        .AtLeast(width: 170))
                    .Aligning(Anchor.Center))
                .Spaced(Theme.Gap))
            .PanelSized(1140, 640);
        // Kept apart from the window because opening and closing fade the panel's alpha.
        panel = window.Panel;
        titleText = panel.Title;
        // Added to the panel after the content and stretched over it, so that it covers the whole
        // menu while Initialize or a refresh after CRAFT waits for data. The fill is slightly
        // see-through, at 0.85.
        panel.Add(loadingParent = new Box(Theme.Backdrop with { Fill = Palette.Cream.WithAlpha(0.85f) })
            .With(Icon(Icons.Spinner, 48, Palette.Teal).Floating(Anchor.Center)).Floating(Anchor.Fill));
        return window;
    }
}
