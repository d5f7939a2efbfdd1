/*
 * Builds the satchel panel: tabs of finds, pictures and friends, a details card for the chosen
 * find, and two buttons. Offer makes a slot for each entry of Finds and has it write to the card's
 * picture and labels when it turns on, so the card has to be built before a slot is switched on.
 * The offered slots share _slots, which the spotlight also reads to learn which one is current.
 */
using Lumora.Content.Models;
using Lumora.Engine.Painting;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Showcase;

public partial class ControlSheet
{
    const int SatchelSize = 20;

    static readonly string[] GradeNames = ["Common", "Uncommon", "Rare", "Epic", "Legendary", "Mythical"];

    /// <summary>
    /// Order matters: Pictures shows the entry at index 6, and the lost-and-found window takes the
    /// first five. The last number is a grade from 0 to 5, an index into GradeNames as well as
    /// Theme.Grades.
    /// </summary>
    static readonly Find[] Finds =
    [
        new(new(Cargo.Crate), 12, 0),
        new(new(Shore.Starfish.Mesh) { Pitch = 60 }, 3, 2),
        new(new(Lights.Lantern), 1, 4),
        new(new(Palms.Young), 5, 1),
        new(new(Waymarks.Signpost), 2, 3),
        new(new(Cargo.Barrel), 48, 0),
        new(new(Hut.Template), 0, 5),
        new(new(Trees.Hibiscus), 7, 1),
        new(new(Boats.RowingBoat) { Yaw = 55, Pitch = 35 }, 0, 2),
        new(new(Rocks.MossyBoulder), 250, 0),
    ];

    readonly ToggleGroup _slots = new();
    Label _name = null!;
    Label _grade = null!;
    Image _picture = null!;

    Panel Satchel()
    {
        var details = Card(Row(
            _picture = Icon(size: 60),
            Column(
                Row(_name = Text(style: Theme.Heading).Growing(), _grade = Text(style: Theme.Hint)),
                Bar(0.72f).Tall(30).With(Text("72 / 100", Theme.Lettering(Palette.Fern, 16)))).Spaced(Theme.TightGap).Growing()));
        // Ten finds leave 20 - 10 = 10 empty slots. More than SatchelSize finds would make the
        // count negative, and Enumerable.Range would throw.
        ItemSlot[] slots =
            [.. Finds.Select(Offer), .. Enumerable.Range(0, SatchelSize - Finds.Length).Select(_ => Slot())];
        // Comes after Offer has attached the listeners, so that the change reaches the card: index
        // 2 is the lantern, whose grade 4 reads "Legendary".
        slots[2].IsOn = true;

        return Panel("Satchel", Column(
            Tabs(
                ("Finds", Well(Scroll(Grid(columns: 4, slots).Spaced(8)))),
                ("Pictures", Well(Pictures())),
                ("Friends", Well(Scroll(Column(Friends.Select(Friend)).Spaced(8))))).Growing(),
            details,
            Row(
                DangerButton("Drop", icon: Icons.Trash).Growing(),
                Button("Sell", icon: Icons.Coin, kind: Theme.Special).With(Gleam()).Growing())));
    }

    static string[] Friends =>
        ["Αλεξάνδρα", "Мирослава", "Zoë Ångström", "Νικόλας", "Фёдор", "<b>Not bold</b>", "海"];

    static Button Friend(string name) =>
        Tile(Row(Text(name, Theme.Caption).Growing(), Badge("Online", Palette.Grass)));

    static Grid Pictures()
    {
        return Grid(columns: 3,
            Sample("Plain", _ => { }),
            Sample("Mirrored", image => image.MirrorX = true),
            Sample("Grey", image => image.Greyscale = true),
            Sample("Filled", image => image.FillAmount = 0.6f),
            Sample("Radial", image => (image.FillDirection, image.FillAmount) = (FillDirection.Clockwise, 0.7f)),
            Sample("Outlined", image => (image.OutlineWidth, image.OutlineColor) = (3, Palette.Milk))).Padded(Theme.Gap);

        // Each sample gets its own icon of the same find, so a change to one leaves the others
        // plain.
        static Column Sample(string name, Action<Image> change) =>
            Column(Icon(Finds[6].Picture, 88).Set(change), Text(name, Theme.Hint)).Aligning(Anchor.Top).Spaced(2);
    }

    Shine Gleam()
    {
        var shine = new Shine { Radius = Theme.Special.Style.Box.Radius };
        // A wait of 2 and a sweep of 0.8 make a cycle of 2.8, repeated.
        this.TweenSequence().AppendInterval(2).Append(shine.TweenOffset(1, 0.8f)).Looped();
        return shine;
    }

    ItemSlot Offer(Find find)
    {
        var slot = Slot(find.Picture, find.Count, find.Color, _slots).Named(find.Picture.Name);
        slot.Changed.Listen(on =>
        {
            // Only the slot that turns on writes, so the one being switched off can't overwrite
            // the card.
            if (on)
                (_picture.Texture, _name.Text, _grade.Text) = (find.Picture, find.Picture.Name, GradeNames[find.Grade]);
        });
        return slot;
    }

    sealed record Find(ModelIcon Picture, int Count, int Grade)
    {
        public Color Color => Theme.Grades[Grade];
    }
}
