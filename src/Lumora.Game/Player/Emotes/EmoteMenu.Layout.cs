/*
 * Builds the emote menu's widgets: a grid for the catalogue's tiles beside the eight fixed
 * containers of the wheel, with a button below them. Layout fills the fields that setup and saving
 * read later, so it has to come before them. Tile is the builder behind the template and attaches
 * an EmoteMenuTemplate to each card.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

public sealed partial class EmoteMenu
{
    const float TileSize = 96;

    public Widget itemSelectionParent = null!;
    public Button backButton = null!;
    public Template emoteMenuTemplate = new("Emote Tile", Tile);
    public Widget[] contentList = [];

    protected override Widget Layout()
    {
        // The array's order is the order in which the wheel is saved; its names run from Wheel
        // Slot 1 to Wheel Slot 8.
        contentList = [.. Enumerable.Range(1, EmoteWheelScript.SlotCount).Select(Container)];
        var window = Window("Emotes", onClose: null,
            Column(
                Row(
                    Column(Text("All emotes", Theme.Strong),
                        Well(itemSelectionParent = Grid(columns: 4)).Named("All Emotes")),
                    Column(Text("Your wheel", Theme.Strong),
                        Well(Grid(columns: 2, contentList)).Named("Wheel Slots")))
                    .Spaced(Theme.WideGap),
                Text("The wheel on the game screen offers these eight, in this order.", Theme.Hint),
                backButton = PrimaryButton("Done", icon: Icons.Check))
            .Aligning(Anchor.Center).Spaced(Theme.Gap));
        window.CloseButton.Active = true;
        // Closing by the window's button takes the same way as Done, so it saves too.
        window.CloseButton.Clicked.Listen(() => OnBackPressed());
        return window;
    }

    static Widget Container(int slot) => new Widget().Sized(TileSize).Named($"Wheel Slot {slot}");

    static Node Tile()
    {
        Label name;
        Image picture;
        var tile = Card(Column(picture = Icon(null, 36), name = Text(style: Theme.Caption with { Size = 16 }))
                .Spaced(2).Aligning(Anchor.Center))
            .Sized(TileSize);
        // Save looks for this component among a container's children; without it a filled slot
        // would count as empty.
        tile.Add(new EmoteMenuTemplate { emoteNameText = name, emoteIcon = picture, rectTransform = tile });
        return tile;
    }
}
