/*
 * Builds the details panel once, as a fixed tree of widgets, and keeps hold of those that ShowView
 * later fills, recolours or hides. Only the material rows and the crafted item tiles are made anew
 * for each blueprint; everything else is reused.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

public sealed partial class SelectedItemViewHandler
{
    /// <summary>
    /// materialsNone shares a stack with the requirement grid but is not its child, so emptying the
    /// grid leaves it in place.
    /// </summary>
    readonly Widget itemViewParent, learnFromInfoParent, lockedImageParent, materialsNone;
    readonly Label blueprintNameText, rarityText, typeText, craftedQuantityText, learnFromText;
    readonly Image iconImage;
    readonly Box itemBackgroundImage;
    /// <summary>
    /// ShowView destroys the children of both before refilling them, so nothing lasting may be put
    /// inside.
    /// </summary>
    readonly Widget requirementSlotsParent, craftedItemsParent;
    /// <summary>
    /// Wired once to OnQueuePressed, which looks up the current blueprint at the press.
    /// </summary>
    readonly TextButton queueButton;

    public SelectedItemViewHandler() : base(Theme.Card)
    {
        Padding = new Insets(Theme.WideGap, Theme.Gap, Theme.WideGap, Theme.WideGap);
        this.With(itemViewParent = Column(
            Row(
                itemBackgroundImage = new Box(Theme.Slot(null).Box).With(
                    iconImage = Icon(size: 84).Floating(Anchor.Center),
                    lockedImageParent = Icon(Icons.Warning, 28, Palette.Berry).Floating(Anchor.TopRight, 4)).Sized(104),
                Column(
                    blueprintNameText = Text(style: Theme.Heading),
                    Row(rarityText = Text(style: Theme.Strong), typeText = Text(style: Theme.Hint)).Spaced(Theme.Gap),
                    Row(Text("Makes", Theme.Hint), craftedQuantityText = Text(style: Theme.Strong),
                        craftedItemsParent = Row().Spaced(Theme.TightGap)).Spaced(Theme.TightGap)
                        .Aligning(Anchor.Left))
                    .Spaced(Theme.TightGap).Growing())
                .Spaced(Theme.WideGap).Aligning(Anchor.Left),
            learnFromInfoParent = Well(learnFromText = Text(style: Theme.Warning)),
            Text("Materials", Theme.Hint),
            Stack(
                requirementSlotsParent = Grid(columns: 2),
                materialsNone = Text("Nothing is needed.", Theme.Hint)),
            Spacer(),
            queueButton = Button("Add to queue", OnQueuePressed, Icons.Plus))
            .Spaced(Theme.Gap));
        // No blueprint is chosen yet, so the view stays hidden until ShowView turns it on.
        itemViewParent.Active = learnFromInfoParent.Active = lockedImageParent.Active = false;
    }
}
