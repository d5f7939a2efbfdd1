/*
 * Builds photo mode's widgets and wires them to the components that run it. Layout makes the
 * components first, because the builder methods below bind slider handlers to photoMode and store
 * the widgets they make in its fields, the sticker controller's and the info bar's. It then
 * assembles the tree, hands over the remaining references and puts the components on the root.
 * Sliders and option rows are also kept in dictionaries under their row names. Stickers, frames
 * and vignette sit beside visualParent, which holds the menus, buttons and hints.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

public sealed partial class PhotoModeMenu
{
    /// <summary>
    /// The controller collects these images as its pool and wraps round at the end, so with 12
    /// slots the thirteenth stamp replaces the first.
    /// </summary>
    const int StickerSlots = 12;
    const float StickerSize = 150;
    /// <summary>
    /// Shared by slider rows and option rows, so that their controls start at the same place.
    /// </summary>
    const float LabelWidth = 132;

    /// <summary>Index of the time slider among the menus' sliders: reset leaves the clock alone.</summary>
    public const int TimeSliderIndex = 13;

    /// <summary>
    /// Null until Layout has run; Layout fills these and then passes several on to the components.
    /// </summary>
    public Widget photoModeUI = null!, visualParent = null!, photoModeMenus = null!, photoModeGrid = null!;
    public Widget stickerOverlay = null!, framesLayer = null!;
    public Image photoModeVignette = null!;
    /// <summary>
    /// The key is the row's visible name, so renaming a row changes its key, and a second row of
    /// the same name would replace the first. Option rows are kept only in optionSliders.
    /// </summary>
    public readonly Dictionary<string, Slider> sliders = [];
    public readonly Dictionary<string, TextSlider> optionSliders = [];

    protected override Widget Layout()
    {
        // Comes before the tree is built, because SliderMenus takes method references from this
        // object and Buttons writes to its fields.
        photoMode = new PhotoMode { sliderIndexesToSkipReset = [TimeSliderIndex] };
        var stickers = new PhotoModeStickerController { stickerSprites = [.. stickerSprites] };
        var infoBar = new InfoBarController();
        var inputs = new PhotoModeInputs { infoBarController = infoBar };
        // Null when no camera input was authored; the provider is then neither put on the root nor
        // given to the others as anything but null.
        var provider = cameraInput?.Invoke();
        (photoMode.stickerController, photoMode.photoModeInputs, photoMode.cameraInputProvider) =
            (stickers, inputs, provider);
        stickers.infoBarController = infoBar;
        // Null when there are no inputs yet; the controller then enters sticker mode without
        // listening for an exit action.
        stickers.exitStickerModeAction = ActionMapChanger.Inputs?.PhotoMode.ExitStickerMode;

        // Arguments are evaluated from the top down, and that order matters: stickerOverlay is
        // assigned before StickerCanvas reads it to pass it to the controller.
        photoModeUI = Stack(
            stickerOverlay = StickerOverlay(),
            framesLayer = Stack(frames.Select(frame => FullScreen(new Image(frame.Picture)).Named(frame.Title).Inactive()))
                .Floating(Anchor.Fill),
            photoModeVignette = FullScreen(new Image(vignetteImage) { Color = Color.Clear }),
            photoModeGrid = Grid3().Inactive(),
            visualParent = Stack(
                StickerCanvas(stickers),
                photoModeMenus = SliderMenus().Anchored(Anchor.Left),
                Buttons(stickers).Anchored(Anchor.BottomRight),
                HintBars(infoBar).Anchored(Anchor.Bottom))
                .Floating(Anchor.Fill).Padded(Theme.ScreenMargin))
            .Floating(Anchor.Fill).Inactive();

        (photoMode.photoModeMenus, photoMode.photoModeGrid, photoMode.photoModeVignette, photoMode.photoModeUI) =
            (photoModeMenus, photoModeGrid, photoModeVignette, photoModeUI);
        (infoBar.visualParent, infoBar.photoModeMenus, infoBar.photoModeCameraInputProvider) =
            (visualParent, photoModeMenus, provider);
        // Needs the tree above, which assigns photoModeMenus. The controller deactivates what is
        // listed here while sticker mode is on and activates it again afterwards.
        stickers.objectsToDisable = [photoModeMenus];

        // Components go on once every reference is in place, since their creation hooks use them.
        var root = photoModeUI;
        // The pauser's own listeners stay off: its leaving would switch the player's controls on under any menu.
        root.With(infoBar, stickers, inputs, photoMode, new PhotoModePauser());
        if (provider != null)
            root.With(provider);
        return root;
    }

    /// <summary>
    /// Generic so that the caller gets its own image type back and can go on chaining calls.
    /// </summary>
    static T FullScreen<T>(T image) where T : Image
    {
        // The picture gives up its own proportions to cover the whole screen, and the pointer
        // passes through it to the controls.
        image.KeepAspect = false;
        image.BlocksPointer = false;
        return image.Floating(Anchor.Fill);
    }

    // Stamped stickers lie outside what hides for the capture, so that the photo has them.
    Widget StickerOverlay()
    {
        // Clear colour is what marks a slot as empty for the controller, so slots have to start
        // clear. They are anchored to the centre like the cursor, because stamping copies the
        // cursor's local position into the slot.
        var overlay = Stack(Enumerable.Range(0, StickerSlots).Select(index =>
            new Image { Color = Color.Clear, BlocksPointer = false }.Named($"Sticker {index + 1}")
                .Sized(StickerSize).Anchored(Anchor.Center)));
        overlay.BlocksPointer = false;
        return overlay.Floating(Anchor.Fill);
    }

    // The rule of thirds.
    static Widget Grid3()
    {
        var line = new BoxStyle(Palette.Milk.WithAlpha(0.7f), 2);
        // Each line fixes one anchor coordinate and leaves the other null: an upright has a place
        // across the screen and a set width, a level has a place down it and a set height.
        Widget Upright(float x) => new Box(line).Wide(3).Floating(new Anchor(x, null));
        Widget Level(float y) => new Box(line).Tall(3).Floating(new Anchor(null, y));
        return Stack(Upright(1 / 3f), Upright(2 / 3f), Level(1 / 3f), Level(2 / 3f))
            .Set(grid => grid.BlocksPointer = false).Floating(Anchor.Fill);
    }

    /// <summary>
    /// Fills in the controller's widget references as well as returning the canvas. The
    /// controller's creation hook reads the cursor and preview sizes and the overlay, so this has
    /// to run before the components go on.
    /// </summary>
    Widget StickerCanvas(PhotoModeStickerController stickers)
    {
        var outline = new BoxStyle(Color.Clear, 18) { BorderWidth = 4, BorderColor = Palette.Milk.WithAlpha(0.85f) };
        stickers.stickerPreview = new Image { BlocksPointer = false }.Sized(StickerSize).Anchored(Anchor.Center);
        // The preview is a child of the cursor, so moving or turning the cursor carries it along.
        // At 170 against 150 the outline leaves 10 on each side, and scaling adds the same amount
        // to both.
        stickers.stickerCursor = new Box(outline).With(stickers.stickerPreview)
            .Sized(StickerSize + 20).Anchored(Anchor.Center).Set(cursor => cursor.BlocksPointer = false);
        Image Strip(float size) => new Image { BlocksPointer = false }.Sized(size);
        stickers.prevSticker = Strip(64);
        stickers.currentSticker = Strip(92);
        stickers.nextSticker = Strip(64);
        // The neighbours are smaller and fainter, so that the chosen sticker in the middle stands
        // out.
        stickers.prevSticker.Alpha = stickers.nextSticker.Alpha = 0.6f;
        var strip = Plate(Column(
                Text("Sticker", Theme.Caption),
                Row(stickers.prevSticker, stickers.currentSticker, stickers.nextSticker).Aligning(Anchor.Center))
            .Aligning(Anchor.Center).Spaced(Theme.TightGap));
        stickers.stickerOverlay = stickerOverlay;
        return stickers.stickerCanvas = Stack(
                Stack(stickers.stickerCursor).Floating(Anchor.Fill),
                strip.Anchored(Anchor.Bottom, new(0, 0, 0, 76)))
            .Set(canvas => canvas.BlocksPointer = false).Floating(Anchor.Fill);
    }

    Widget SliderMenus()
    {
        // The order of the rows fixes TimeSliderIndex: four camera, three lens, four colour and
        // two framing sliders take indexes 0 to 12, so the time slider is 13. Adding, removing or
        // moving a slider above it means changing that constant, or reset will skip the wrong one.
        var rows = Column(
                Section("Camera"),
                Ranged("Tilt", -1, 1, photoMode.ViewRoll),
                Ranged("Turn", -1, 1, photoMode.ChangeXAxis),
                Ranged("Height", -0.7f, 0.3f, photoMode.ChangeYAxis),
                Ranged("Distance", -1, 1, photoMode.CameraDistance),
                Section("Lens"),
                Ranged("Focus", 0, 1, photoMode.FocusDistance),
                Ranged("Aperture", 0, 1, photoMode.Aperture),
                Ranged("Focal Length", 0, 1, photoMode.FocalLength),
                Section("Colour"),
                Ranged("Exposure", -1, 1, photoMode.Exposure),
                Ranged("Contrast", -1, 1, photoMode.Contrast),
                Ranged("Saturation", -1, 1, photoMode.Saturation),
                Ranged("Vignette", -1, 1, photoMode.Vignette),
                Section("Framing"),
                Ranged("Up & Down", -1, 1, photoMode.ChangeOffsetVertical),
                Ranged("Left & Right", -1, 1, photoMode.ChangeOffsetHorizontal),
                Section("Scene"),
                Labelled("Time of Day", sliders["Time of Day"] = Kit.Slider(0, photoMode.ChangeTimeOfDay, -0.5f, 0.5f)),
                Option("Filter", filters.Select(filter =>
                    new TextSlider.Option(filter.Title, () => photoMode.ChangeFilter(filter.Shader)))),
                Option("Frame", [new TextSlider.Option("None", photoMode.ResetFrame),
                    .. frames.Select(frame => new TextSlider.Option(frame.Title, () => ShowFrame(frame.Title)))]),
                Option("Pose", poses.Select(pose =>
                    new TextSlider.Option(pose.Title, () => photoMode.ChangePose(pose.State)))),
                Option("Face", expressions.Select(face =>
                    new TextSlider.Option(face.Title, () => photoMode.ChangeExpression(face.State)))))
            .Spaced(Theme.TightGap);
        // Short enough that the key strip along the bottom passes under it rather than over its corner.
        return Panel("Photo Mode", Scroll(rows).AtMost(height: 500)).Wide(470);
    }

    /// <summary>
    /// Finds the frame by the name Layout gave its image, so titles in the authored list have to be
    /// distinct. A title that is not found leaves the current frame alone.
    /// </summary>
    void ShowFrame(string title)
    {
        if (framesLayer.Find(title) is Widget frame)
            photoMode.ChangeFrame(frame);
    }

    static Widget Section(string title) => Text(title, Theme.Strong with { Color = Palette.Wood });

    Widget Ranged(string name, float min, float max, Action<Slider> handler)
    {
        // Made without a handler, because the handlers want the slider itself and not its value,
        // and the slider exists only once this call returns.
        var slider = Kit.Slider(0, null, min, max);
        slider.Changed.Listen(_ => handler(slider));
        sliders[name] = slider;
        return Labelled(name, slider);
    }

    static Widget Labelled(string name, Slider slider) =>
        Row(Text(name, Theme.Caption).Wide(LabelWidth), slider.Growing()).Aligning(Anchor.Left).Named(name);

    /// <summary>
    /// Builds one row with arrows on both sides of a titled slider; the TextSlider put on the row
    /// does the stepping and raises the chosen option.
    /// </summary>
    Widget Option(string name, IEnumerable<TextSlider.Option> options)
    {
        var title = Text(style: Theme.Caption with { Alignment = TextAlignment.Center });
        // The upper limit of 1 is provisional: TextSlider sets it on creation to the last index,
        // so five options give 0 to 4.
        var slider = Kit.Slider(0, null, 0, 1, wholeNumbers: true);
        var left = IconButton($"Previous {name}", Icons.ChevronLeft).Sized(34, 37);
        var right = IconButton($"Next {name}", Icons.ChevronRight).Sized(34, 37);
        // On creation the TextSlider raises the option at the slider's value, which starts at 0.
        // The first entry of each list is therefore applied without a click, which is why Frame
        // begins with None. With no options the title stays blank.
        var choice = new TextSlider
        {
            slider = slider,
            sliderText = title,
            leftButton = left,
            rightButton = right,
            options = [.. options],
        };
        optionSliders[name] = choice;
        return Row(
                Text(name, Theme.Caption).Wide(LabelWidth),
                left,
                Column(title, slider).Spaced(2).Growing(),
                right)
            .Aligning(Anchor.Left).Named(name).With(choice);
    }

    /// <summary>
    /// Hands each button to the object that answers for it: the controller listens to the sticker
    /// button in its creation hook, and Show listens to the exit button each time the menu opens.
    /// </summary>
    Widget Buttons(PhotoModeStickerController stickers)
    {
        photoMode.takeScreenshotButton = PrimaryButton("Take Photo", icon: Icons.Camera);
        stickers.stickerActivateButton = Button("Stickers", icon: Icons.Star);
        photoMode.resetButton = Button("Reset", icon: Icons.Rotate);
        // The world is shared and never stops for one player's photo, so the freeze control stays out of sight.
        photoMode.freezeButton = Button("Freeze", icon: Icons.Pause).Inactive();
        exitButton = DangerButton("Exit", icon: Icons.Exit);
        return Column(photoMode.takeScreenshotButton, stickers.stickerActivateButton, photoMode.resetButton,
                photoMode.freezeButton, exitButton)
            .Aligning(Anchor.Right).Spaced(Theme.Gap).Padded(new(0, 0, 0, 70));
    }

    /// <summary>
    /// The four strips share one place, one for each pairing of device and mode, and the controller
    /// is told of changes in both. The key names are fixed text, so a changed binding needs its
    /// hint changed here too.
    /// </summary>
    static Widget HintBars(InfoBarController bar)
    {
        bar.defaultInfoBarKeyboard = HintStrip(KeyHint("Space", "Take photo"), KeyHint("1", "Grid"),
            KeyHint("2", "Hide menu"), KeyHint("3", "Reset"), KeyHint("Esc", "Exit"));
        bar.stickerInfoBarKeyboard = HintStrip(KeyHint("W A S D", "Move"), KeyHint("1 2", "Turn"),
            KeyHint("R F", "Size"), KeyHint("4", "Next"), KeyHint("Tab", "Flip"), KeyHint("Enter", "Stamp"),
            KeyHint("3", "Delete"), KeyHint("P", "Done"));
        bar.defaultInfoBarGamepad = HintStrip(KeyHint("RS", "Orbit"), KeyHint("B", "Grid"),
            KeyHint("Y", "Hide menu"), KeyHint("X", "Reset"));
        bar.stickerInfoBarGamepad = HintStrip(KeyHint("LS", "Move"), KeyHint("LT RT", "Turn"),
            KeyHint("LB RB", "Size"), KeyHint("Y", "Next"), KeyHint("R3", "Flip"), KeyHint("A", "Stamp"),
            KeyHint("X", "Delete"));
        return Stack(bar.defaultInfoBarKeyboard, bar.stickerInfoBarKeyboard, bar.defaultInfoBarGamepad,
            bar.stickerInfoBarGamepad).Set(bars => bars.BlocksPointer = false);
    }
}
