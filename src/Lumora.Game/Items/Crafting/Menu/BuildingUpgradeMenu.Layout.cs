/*
 * Builds the upgrade window as one nested expression that stores, while it runs, the widgets whose
 * content changes later in fields; the texts, materials grid and benefits grid start empty and are
 * filled through those fields.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

public sealed partial class BuildingUpgradeMenu
{
    /// <summary>
    /// Null until Layout has run, despite their non-null types, so code that fills them must come
    /// after it.
    /// </summary>
    Label buildingNameText = null!, levelText = null!, nextLevelText = null!, benefitsText = null!;
    Widget loadingParent = null!, requirementParentTransform = null!, benefitsParent = null!;
    Widget benefitsBlockParent = null!, benefitsNone = null!;
    TextButton upgradeButton = null!;

    protected override Widget Layout()
    {
        // Each inline assignment yields the widget it stores, so a field and the window's tree
        // hold the same object. The click handler cannot await OnUpgradePressed, so its task goes
        // to Forget with a label.
        var window = Window("Upgrade", onClose: Hide, Column(
                Row(
                    buildingNameText = Text(style: Theme.Heading).Growing(),
                    Plate(Row(Text("Level", Theme.Hint), levelText = Text(style: Theme.Heading),
                            Icon(Icons.ChevronRight, 22, Palette.Taupe), nextLevelText = Text(style: Theme.Heading))
                        .Spaced(Theme.TightGap).Aligning(Anchor.Center)))
                    .Aligning(Anchor.Center),
                Text("Materials", Theme.Hint),
                requirementParentTransform = Grid(columns: 2),
                Text("What it brings", Theme.Hint),
                Stack(
                    benefitsBlockParent = Column(
                        Scroll(benefitsParent = Grid(columns: 2)).AtMost(height: 170),
                        benefitsNone = Text("No new blueprints at this level.", Theme.Hint)),
                    benefitsText = Text(style: Theme.Body)),
                upgradeButton = PrimaryButton("Upgrade", () => OnUpgradePressed().Forget("Upgrading"), Icons.ChevronUp)
                    .Set(button => button.Anchored(Anchor.Right)))
                .Spaced(Theme.Gap))
            .PanelSized(720);
        // Floats over the whole panel instead of joining the column, so showing or hiding it moves
        // nothing; at 0.85 opacity the form stays faintly visible beneath.
        window.Panel.Add(loadingParent = new Box(Theme.Backdrop with { Fill = Palette.Cream.WithAlpha(0.85f) })
            .With(Icon(Icons.Spinner, 48, Palette.Teal).Floating(Anchor.Center)).Floating(Anchor.Fill));
        return window;
    }
}
