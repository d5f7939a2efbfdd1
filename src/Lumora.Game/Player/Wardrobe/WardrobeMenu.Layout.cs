/*
 * Builds the wardrobe's widgets and wires them to the scripts that fill them. Layout makes the
 * window with one filter tile for each outfit slot and an empty scroller for the rows. CategoryRow
 * and Piece are the builders behind two nested templates: a row's script instantiates a Piece for
 * every item it is given. Texts and pictures start blank until those scripts set them.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

public sealed partial class WardrobeMenu
{
    /// <summary>
    /// Also sizes the scroller: three tiles take 324 of its 364 units of width, so a larger piece
    /// widens the panel too.
    /// </summary>
    const float PieceSize = 108;

    public Button exitButton = null!, resetButton = null!;
    public Widget scrollerContentParent = null!, filterParent = null!;
    public Template wardrobeCategoryParent = new("Wardrobe Row", CategoryRow);

    /// <summary>Authored: every piece that the wardrobe can show.</summary>
    public ClothesCatalog clothesCatalog { get; set; } = new();

    /// <summary>A panel at the side, clear of the avatar, which the camera moves over to the other side.</summary>
    protected override Widget Layout()
    {
        // The window's own close callback does nothing here; its button is handed out as
        // exitButton instead.
        var window = Window("Wardrobe", onClose: () => { },
            Row(
                Column(Text("Show only", Theme.Strong),
                    filterParent = Grid(columns: 2, OutfitHash.Slots.Select(Filter)).Spaced(Theme.TightGap)),
                Column(
                    Scroll(scrollerContentParent = Column().Spaced(Theme.Gap)).Wide(3 * PieceSize + 40).Tall(430),
                    resetButton = Button("Reset Outfit", icon: Icons.Rotate)).Aligning(Anchor.Center))
            .Spaced(Theme.WideGap));
        // With no backdrop and the panel at the left edge, the avatar beside it stays in view.
        window.Backdrop.Active = false;
        window.Panel.Anchored(Anchor.Left, window.Panel.Margin);
        exitButton = window.CloseButton;
        return window;
    }

    /// <summary>A piece that is nothing at all, such as a bare head, shows a faint dash for its picture.</summary>
    internal static void ShowIcon(Image image, CustomizationPieceAsset piece)
    {
        // Both texture and colour are set in either case, since an image that last showed the dash
        // would otherwise stay faint.
        image.Texture = piece.Icon ?? Icons.Minus;
        image.Color = piece.Icon == null ? Palette.Taupe.WithAlpha(0.6f) : Color.White;
    }

    /// <summary>The slot's name over the piece of it worn at the opening.</summary>
    static Widget Filter(CustomizationPieceType slot)
    {
        Image picture;
        Engine.UI.Label name;
        var tile = Tile(Row(picture = Icon(null, 34),
                Column(Text(slot.ToString(), Theme.Hint with { Size = 16 }),
                    name = Text(style: Theme.Caption with { Size = 16 }).Wide(112)).Spaced(0))
            .Spaced(Theme.TightGap).Aligning(Anchor.Left))
            .Named($"{slot} Filter").Wide(176);
        // PieceType can be set only here, at construction, and it decides what a click on the tile
        // filters by.
        return tile.With(new WardrobeFilterScript { itemIcon = picture, button = tile, name = name, PieceType = slot });
    }

    static Node CategoryRow()
    {
        Engine.UI.Label title;
        Widget pieces;
        var row = Column(title = Text(style: Theme.Heading), pieces = Flow().Spaced(Theme.TightGap));
        // The script gets the very widgets placed in the row above, so the fields and the tree
        // must be changed together.
        return row.With(new WardrobeCategoryParent
        {
            title = title,
            _contentParent = pieces,
            itemPrefab = new Template("Wardrobe Piece", Piece),
        });
    }

    /// <summary>
    /// WardrobeCategoryParent requires a WardrobeSlotScript on the node this returns, so the script
    /// has to sit on the tile itself.
    /// </summary>
    static Node Piece()
    {
        Image picture;
        Engine.UI.Label name;
        Widget content, worn;
        var tile = Tile(content = Column(
                    Well(picture = Icon(null, 62)).Aligning(Anchor.Center),
                    name = Text(style: Theme.Caption with { Size = 16 }))
                .Spaced(2).Aligning(Anchor.Center))
            .Sized(PieceSize, PieceSize + 22);
        // The badge hangs on the tile and not in its content column, so showing it does not shift
        // the picture or name. It starts hidden; the row's MarkWorn switches it by
        // equippedIndicator.
        tile.Add(worn = Badge("Worn", Palette.Teal).Floating(Anchor.TopRight, -6).Inactive());
        return tile.With(new WardrobeSlotScript
        {
            itemParent = content,
            equippedIndicator = worn,
            itemIcon = picture,
            button = tile,
            apparelNameText = name,
        });
    }
}
