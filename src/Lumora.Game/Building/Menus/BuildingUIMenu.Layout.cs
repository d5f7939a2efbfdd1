using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Building;

public sealed partial class BuildingUIMenu
{
    TextButton buttonBuild = null!;
    Widget buildingViewParent = null!;
    Flow allBuildingsParent = null!, craftParent = null!, refineryParent = null!, miscParent = null!;
    Row materialRequirementParent = null!;
    readonly BuildingViewHandler selectedBuildingViewHandler = new();

    /// <summary>The catalogue names the materials only; the foundation counts them, and the player should know that.</summary>
    public const string AmountsHint = "Place its foundation, then bring these: it shows how many of each it takes.";

    protected override Widget Layout() => Window("Buildings", onClose: OnBackPressed,
        Row(
            Tabs(
                ("All", Page(allBuildingsParent = Flow())),
                ("Crafting", Page(craftParent = Flow())),
                ("Refinery", Page(refineryParent = Flow())),
                ("Misc", Page(miscParent = Flow()))).Wide(520),
            buildingViewParent = Card(Column(
                    selectedBuildingViewHandler.Root,
                    Text("Needs", Theme.Strong),
                    materialRequirementParent = Row(),
                    Text(AmountsHint, Theme.Hint with { Alignment = TextAlignment.Center }).AtMost(width: 380),
                    buttonBuild = PrimaryButton("Build", PressBuild, Icons.Hammer))
                .Aligning(Anchor.Center).Spaced(Theme.Gap)).Wide(420))
            // The tabs stand at the top, level with the card, rather than in the middle of its height.
            .Aligning(Anchor.Top).Spaced(Theme.WideGap))
        .Set(window => window.Panel.AtMost(width: 1040));

    // Tiles hang from the top of their line, so that a name on two lines leaves its picture level with the others.
    static Widget Page(Flow tiles) => Scroll(tiles.Spaced(Theme.WideGap).Aligning(Anchor.TopLeft)).AtMost(height: 520);
}
