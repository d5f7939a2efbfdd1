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
                    buttonBuild = PrimaryButton("Build", PressBuild, Icons.Hammer))
                .Aligning(Anchor.Center).Spaced(Theme.Gap)).Wide(420))
            .Spaced(Theme.WideGap))
        .Set(window => window.Panel.AtMost(width: 1040));

    // Tiles hang from the top of their line, so that a name on two lines leaves its picture level with the others.
    static Widget Page(Flow tiles) => Scroll(tiles.Spaced(Theme.WideGap).Aligning(Anchor.TopLeft)).AtMost(height: 520);
}
