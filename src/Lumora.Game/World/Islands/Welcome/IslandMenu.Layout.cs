/*
 * Builds the menu's widget tree and keeps hold of the parts that the rest of the class fills in
 * later. The fields are assigned inside the nested calls, while the tree is being made. Layout
 * must therefore have run before Initialize, which uses closeButton at once.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.World;

public sealed partial class IslandMenu
{
    public Button closeButton = null!;
    public Toggle likeToggle = null!;
    public Image biomeIconImage = null!;
    public Label islandTitleText = null!, addressText = null!, biomeTypeText = null!;
    public Widget itemSlotsParent = null!, statsRowsParent = null!, loadingParent = null!;
    /// <summary>
    /// RefreshStats draws its rows from a pool keyed by this template.
    /// </summary>
    public Template statsRowPrefab = IslandMenuStatsRow.Template;
    public Texture likesSprite = Icons.Heart;

    /// <summary>The island's name on the ribbon, its address and biome, what grows there, and its likes.</summary>
    protected override Widget Layout()
    {
        // The title starts empty because SetupIslandInfo writes the owner's name into it. The
        // spinner shares a stack with the rows, so RefreshStats can show it over them while the
        // likes load.
        var window = Window("", onClose: Hide,
            Column(
                addressText = Text(style: Theme.Heading),
                Row(biomeIconImage = Icon(size: 40), biomeTypeText = Text(style: Theme.Strong)).Aligning(Anchor.Center),
                Text("Grows here", Theme.Hint),
                itemSlotsParent = Row(),
                Divider(),
                Stack(statsRowsParent = Column().Spaced(0).AtLeast(width: 300),
                    loadingParent = Icon(Icons.Spinner, 32).Floating(Anchor.Center)),
                Row(Icon(Icons.Heart, 36), likeToggle = Switch("Like this island")).Aligning(Anchor.Center))
                .Aligning(Anchor.Center).Spaced(Theme.WideGap), Palette.Coral);
        (islandTitleText, closeButton) = (window.Panel.Title, window.CloseButton);
        return window;
    }
}
