/*
 * Builds the course's screen widgets, hands them to the game components that drive them, and adds
 * a panel of test buttons. Most buttons raise an event through EventManager; the path, lighting
 * and reward buttons call their components directly. The only changing state kept here is the last
 * clock value, which the timer buttons set and LateUpdate shows. Build has to create the component
 * with its properties set before it asks for the control panel.
 */
using Lumora.Content.Items;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Protocol;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Tools;

/// <summary>
/// The course's screen pieces (the countdown, the timer bar and three reward slots) and a panel of plain buttons that
/// raise the course's events by hand, as a course controller would.
/// </summary>
sealed class CourseScreen : Component
{
    const float TimeToHide = 3;

    static readonly Bitmap Blank = Solid();
    static readonly Rarity[] RewardRarities = [Rarity.Rare, Rarity.Epic, Rarity.Legendary];

    /// <summary>
    /// The last time set by a button. Nothing advances it between clicks.
    /// </summary>
    float _seconds;

    public required VudadirPathHandler Paths { get; init; }
    public required VudadirAreaLightingChanger Lighting { get; init; }
    public required IReadOnlyList<VudadirRewardSlotScript> Slots { get; init; }
    public required Label Clock { get; init; }

    public static Node Build(VudadirPathHandler paths, VudadirAreaLightingChanger lighting)
    {
        var countdown = Text(style: Theme.Lettering(Palette.DarkWood, 120) with { Color = Palette.Sunlight });
        var (timer, clock) = Timer();
        // Held in an array because the pairs are walked three times, for the widgets, for Slots
        // and for the node's components, and each walk has to meet the same scripts.
        var slots = new[] { Slot(), Slot(), Slot() };
        var screen = Screen(
            countdown.Anchored(Anchor.Center, new(0, 0, 0, 80)),
            timer.Anchored(Anchor.TopRight),
            Panel("Rewards", Row(slots.Select(slot => slot.Widget))).Anchored(Anchor.BottomRight));
        var controls = new CourseScreen
        {
            Paths = paths,
            Lighting = lighting,
            Slots = [.. slots.Select(slot => slot.Script)],
            Clock = clock,
        };
        // Handlers such as Lighting.ToIndoors and Paths.ShowPathToChest bind to their objects
        // while the panel is being built, so both properties must already be set.
        screen.Add(controls.ControlPanel().Anchored(Anchor.TopLeft, UnderTheTop));
        return screen.Named("Course Screen").With(new Canvas(), controls, new VudadirAreaCountdown { text = countdown })
            .With(slots.Select(slot => slot.Script));
    }

    /// <summary>
    /// The label is rewritten every frame, so Begin and Tick need only change the number.
    /// </summary>
    protected override void LateUpdate() =>
        Clock.Text = Markup.Plain($"Clock: {_seconds:0} s");

    Widget ControlPanel() => Panel("Course Visuals", Column(
        Text("Each button raises one of the course's events.", Theme.Hint),
        Row(Button("Practice", () => Begin(Events.VudadirAreaPracticeStart)),
            Button("Trial", () => Begin(Events.VudadirAreaTrialStart)),
            Button("Open lobby", () => Raise(Events.VudadirAreaOpenLobby))),
        Row(Button("Tick", () => Tick(_seconds + 1)), Button("17 s", () => Tick(17)), Button("22 s", () => Tick(22))),
        Row(Button("Rare", () => Raise(Events.VudadirAreaChestGatesOpen, (int)Rarity.Rare)),
            Button("Epic", () => Raise(Events.VudadirAreaChestGatesOpen, (int)Rarity.Epic)),
            Button("Legendary", () => Raise(Events.VudadirAreaChestGatesOpen, (int)Rarity.Legendary))),
        Row(Button("Course end", () => Raise(Events.VudadirAreaCourseEnd)),
            Button("Indoors", Lighting.ToIndoors), Button("Outdoors", Lighting.ToOutdoors)),
        Row(Button("To Amuru", Paths.ShowPathToAmuru), Button("To chest", Paths.ShowPathToChest),
            Button("Back", Paths.ShowPathBackToAmuru)),
        Row(Button("Rewards", SetUpRewards), Button("Reveal", Reveal)))).Wide(430);

    /// <summary>
    /// Zeroes the clock without raising a timer update, so listeners get the start event alone and
    /// the next press of Tick sends 1.
    /// </summary>
    void Begin(Events start)
    {
        _seconds = 0;
        Raise(start);
    }

    /// <summary>
    /// Keeps the value as well as sending it, so later steps go on from there: after the 17 s
    /// button, Tick sends 18.
    /// </summary>
    void Tick(float seconds)
    {
        _seconds = seconds;
        Raise(Events.VudadirAreaTimerUpdate, seconds);
    }

    /// <summary>
    /// The payload travels as an object, so its type is part of the contract with listeners: the
    /// timer sends a float, and the chest buttons cast the rarity to an int first.
    /// </summary>
    static void Raise(Events id, object? payload = null) => EventManager.TriggerEvent(id, payload);

    // One reward of each of the three best rarities, as a won chest might hold.
    void SetUpRewards()
    {
        var items = ItemCatalog.Data.items;
        // Slots and rarities pair up by position, and Zip stops at the shorter list, so a fourth
        // slot would stay empty until a fourth rarity is added.
        foreach (var (slot, rarity) in Slots.Zip(RewardRarities))
        {
            // Items without an icon are passed over. If a rarity has none left, the slot is set up
            // with null and an amount of 0.
            var item = items.FirstOrDefault(item => item.Rarity == rarity && item.Icon != null);
            slot.Setup(item, item == null ? 0 : 1 + (int)rarity);
        }
    }

    void Reveal()
    {
        foreach (var slot in Slots)
            slot.Reveal();
    }

    static (Widget Plate, Label Clock) Timer()
    {
        var bar = new Image(Blank) { KeepAspect = false, Radius = 9 }.Sized(420, 22);
        // The track is 8 larger than the bar each way, which leaves an even border of 4 around it.
        var track = new Box(Theme.Groove).Sized(428, 30).With(bar.Anchored(Anchor.Center));
        var clock = Text(style: Theme.Strong);
        var plate = Plate(Row(Icon(Icons.Clock, 30, Palette.DarkWood), track, clock).Aligning(Anchor.Center));
        // The plate is both the parent and the canvas group of the timer. The clock label is not
        // handed over; it goes back to Build, because CourseScreen writes it.
        plate.With(new VudadirAreaTimer
        {
            visualParent = plate,
            canvasGroup = plate,
            timerBarImage = bar,
            timeToHideTimer = TimeToHide,
            rareColor = Palette.Teal,
            epicColor = Palette.Orchid,
            legendaryColor = Palette.Gold,
        });
        return (plate, clock);
    }

    static (Widget Widget, VudadirRewardSlotScript Script) Slot()
    {
        var background = new Image(Blank) { KeepAspect = false, Radius = 14, Color = Palette.Parchment }.Sized(104, 104);
        var icon = new Image().Sized(80, 80);
        var name = Text(style: Theme.Hint with { Alignment = TextAlignment.Center, Wrap = true });
        var amount = Text(style: Theme.Lettering(Palette.Ink, 20));
        var cover = new Box(Theme.Glossy(Palette.Wood, 14)).Sized(104, 104)
            .With(Icon(Icons.Chest, 56, Palette.Cream).Anchored(Anchor.Center));
        // The cover comes last so that it lies over the icon and the amount, and clipping hides
        // any part of it that leaves the square. The name stands below the frame, so neither
        // affects it.
        var frame = Stack(background, icon.Anchored(Anchor.Center), amount.Anchored(Anchor.BottomRight, new(0, 0, 8, 4)),
            cover).Sized(104, 104).Set(it => it.ClipsChildren = true);
        var script = new VudadirRewardSlotScript
        {
            foregroundTransform = cover,
            iconImage = icon,
            rarityBackgroundImage = background,
            nameText = name,
            amountText = amount,
        };
        return (Column(frame, name.Wide(112)).Aligning(Anchor.Top).Spaced(4), script);
    }

    static Bitmap Solid()
    {
        var bitmap = new Bitmap("Blank", 4, 4);
        // All bits set is opaque white in any order of the four channels, which leaves the colour
        // to each image that uses the bitmap.
        Array.Fill(bitmap.Pixels, uint.MaxValue);
        // The pixels were written straight into the array, so the bitmap has to be told of the
        // change.
        bitmap.MarkChanged();
        return bitmap;
    }
}
