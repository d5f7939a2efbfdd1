using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>
/// The heads-up display's ways to steer the player and the camera: the field behind it that a drag turns the camera
/// on, the camera's pivot slider, and on phones the stick and buttons, with a second set for a ship.
/// </summary>
public static class TouchControls
{
    const float ButtonSize = 76;

    /// <summary>Covers the whole screen behind everything else on the display.</summary>
    public static Widget Field()
    {
        var field = new Widget().Named("Touch Field").Floating(Anchor.Fill, -Theme.ScreenMargin);
        return field.With(new TouchZoomHandler { MobileTouchArea = field }, new CinemachineTouchField());
    }

    public static Widget PivotSlider()
    {
        var slider = Slider(1).Wide(150).Named("Camera Distance");
        return Plate(Row(Icon(Icons.Camera, 26), slider).Spaced(Theme.Gap).Aligning(Anchor.Center))
            .With(new CameraPivotSliderHandler { slider = slider });
    }

    /// <summary>The phone's controls, written into the on-screen input that the player's input gathering reads.</summary>
    public static Widget Mobile()
    {
        var input = new UICanvasControllerInput();
        Widget interact, action, sprintHighlight, actionHighlight, walking, sailing;
        var use = IconButton("Use", Icons.Hammer).Sized(ButtonSize);
        var main = Stack(
            // The left thumb's controls stand clear of the display's left column of buttons and its bottom row.
            walking = Stack(
                Joystick(input).Anchored(Anchor.BottomLeft, new(100, 0, 0, 112)),
                Column(
                    Row(
                        interact = Held(IconButton("Interact", Icons.Chat), input.VirtualInteractInput).Inactive(),
                        action = Stack(Held(use, input.VirtualUseInput),
                            actionHighlight = Ring(1, Palette.Gold, ButtonSize + 14).Floating(Anchor.Center).Inactive())),
                    Row(
                        Stack(Held(IconButton("Sprint", Icons.Energy), input.VirtualSprintInput),
                            sprintHighlight = Ring(1, Palette.Lime, ButtonSize + 14).Floating(Anchor.Center).Inactive()),
                        Held(IconButton("Jump", Icons.ChevronUp), input.VirtualJumpInput)))
                    .Aligning(Anchor.BottomRight).Anchored(Anchor.BottomRight, new(0, 0, 10, 90))),
            sailing = Stack(
                Row(Key("Steer Left", Icons.ChevronLeft, Engine.Input.Key.A),
                        Key("Steer Right", Icons.ChevronRight, Engine.Input.Key.D))
                    .Anchored(Anchor.BottomLeft, new(100, 0, 0, 112)),
                Column(
                    Key("Ahead", Icons.ChevronUp, Engine.Input.Key.W),
                    Row(Key("Leave Ship", Icons.Exit, Engine.Input.Key.E), Key("Astern", Icons.ChevronDown, Engine.Input.Key.S)))
                    .Aligning(Anchor.BottomRight).Anchored(Anchor.BottomRight, new(0, 0, 10, 90))))
            .Floating(Anchor.Fill).Named("Mobile Controls");
        return main.With(input, new PlayerMobileUIController
        {
            mainContainer = main,
            defaultModeContainer = walking,
            boatModeContainer = sailing,
            interactButton = interact,
            actionButton = action,
            actionButtonImage = use.GetInChildren<Image>(includeInactive: true)!,
            actionHighlight = actionHighlight,
            sprintHighlight = sprintHighlight,
        });
    }

    static Widget Joystick(UICanvasControllerInput input)
    {
        var knob = new Box(Theme.Knob).Sized(72).Floating(Anchor.Center);
        var container = new Box(Theme.Groove with { FillBottom = Palette.Cream.WithAlpha(0.5f) })
        {
            Alpha = 0.9f,
        }.Sized(180).Named("Joystick").With(knob);
        return container.With(new UIVirtualJoystick
        {
            containerRect = container,
            handleRect = knob,
            joystickOutputEvent = input.VirtualMoveInput,
        });
    }

    static TextButton Held(TextButton button, Action<bool> setter) =>
        button.Sized(ButtonSize).With(new UIVirtualButton { buttonStateOutputEvent = setter });

    // The ship's keys carry the touch group too, so its buttons hold them down as a keyboard would.
    static TextButton Key(string name, Texture icon, Key key) =>
        IconButton(name, icon).Sized(ButtonSize)
            .With(new UIVirtualButton { buttonStateOutputEvent = down => Devices.Keyboard.HoldOnScreen(key, down) });
}
