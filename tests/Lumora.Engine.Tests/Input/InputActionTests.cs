/*
 * Runs an input action asset, read from JSON, against simulated devices and checks which phases
 * its actions announce and what values they hold. The constructor listens to every map but enables
 * only Walk; each event is written to the shared list _heard. A test reports device states, then
 * Set or Heard runs one frame and returns and clears what was written. Reports made before the
 * same frame therefore count together, and a call to Heard that is left out leaves its events for
 * the next one.
 */
using System.Text.Json;
using Lumora.Engine.Input;

namespace Lumora.Engine.Tests.Input;

public class InputActionTests : LoopTest
{
    /// <summary>
    /// Several tests lean on details here: E is bound in both maps, W and the up arrow share one
    /// part of the composite, only Move and Aim ask for an initial state check, and Board's key and
    /// gamepad button lie in different groups.
    /// </summary>
    const string Json = """
        { "name": "Test",
          "maps": [
            { "name": "Walk", "id": "1",
              "actions": [
                { "name": "Move", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true },
                { "name": "Board", "type": "Button", "id": "2", "initialStateCheck": false },
                { "name": "Aim", "type": "Button", "initialStateCheck": true },
                { "name": "Zoom", "type": "PassThrough" },
                { "name": "Bag", "type": "PassThrough" },
                { "name": "Tilt (Axis)", "type": "PassThrough" } ],
              "bindings": [
                { "name": "WASD", "path": "2DVector(mode=1)", "action": "Move", "isComposite": true },
                { "name": "up", "path": "<Keyboard>/w", "action": "Move", "isPartOfComposite": true },
                { "name": "up", "path": "<Keyboard>/upArrow", "action": "Move", "isPartOfComposite": true },
                { "name": "left", "path": "<Keyboard>/a", "action": "Move", "isPartOfComposite": true },
                { "name": "right", "path": "<Keyboard>/d", "action": "Move", "isPartOfComposite": true },
                { "path": "<Gamepad>/leftStick", "action": "Move", "processors": "StickDeadzone" },
                { "path": "<Keyboard>/e", "action": "Board", "groups": "KeyboardMouse;Keyboard&Mouse" },
                { "path": "<Gamepad>/buttonWest", "action": "Board", "groups": ";Gamepad" },
                { "path": "<XRController>/trigger", "action": "Board" },
                { "path": "<Mouse>/rightButton", "action": "Aim" },
                { "path": "<Mouse>/scroll/y", "action": "Zoom" },
                { "path": "<Keyboard>/#(I)", "action": "Bag" },
                { "path": "1DAxis", "action": "Tilt (Axis)", "isComposite": true },
                { "name": "negative", "path": "<Keyboard>/1", "action": "Tilt (Axis)", "isPartOfComposite": true },
                { "name": "positive", "path": "<Keyboard>/2", "action": "Tilt (Axis)", "isPartOfComposite": true } ] },
            { "name": "Sail",
              "actions": [ { "name": "Leave", "type": "Button" } ],
              "bindings": [ { "path": "<Keyboard>/e", "action": "Leave" } ] } ],
          "controlSchemes": [
            { "name": "Gamepad", "bindingGroup": "Gamepad",
              "devices": [ { "devicePath": "<Gamepad>", "isOptional": false, "isOR": false } ] } ] }
        """;

    readonly InputActionAsset _asset = InputActionAsset.FromJson(Json);
    readonly List<string> _heard = [];

    public InputActionTests()
    {
        // Sail is listened to as well, so an event from the map that should be silent would show
        // up in _heard.
        foreach (var map in _asset.Maps)
            map.ActionTriggered.Listen(context => _heard.Add($"{context.Action.Name} {context.Phase}"));
        Walk.Enable();
    }

    InputActionMap Walk => _asset["Walk"];
    InputActionMap Sail => _asset["Sail"];

    [Fact]
    public void A_value_follows_its_strongest_binding()
    {
        // W and the up arrow together still give 1 upwards, and D gives 1 to the right. The result
        // is (1, 1), not scaled to length 1.
        Assert.Equal("Move Started, Move Performed", Set(true, Key.W, Key.UpArrow, Key.D));
        Assert.Equal(Vector2.One, Walk["Move"].Vector);

        // The stick is weaker than the keys, so nothing is heard until they are released. Then it
        // takes over with Performed alone, as Move never stopped.
        Devices.Gamepad.ReportSticks(new Vector2(-0.525f, 0), Vector2.Zero);
        Assert.Equal("", Heard());
        Assert.Equal("Move Performed", Set(false, Key.W, Key.UpArrow, Key.D));
        Assert.Equal(-0.5f, Walk["Move"].Vector.X, 0.001f);

        // A push of 0.1 falls within the dead zone and reads as zero, which cancels the action.
        Devices.Gamepad.ReportSticks(new Vector2(0.1f, 0), Vector2.Zero);
        Assert.Equal("Move Canceled", Heard());
    }

    [Fact]
    public void A_button_is_one_press_however_many_controls_hold_it()
    {
        InputDevice? device = null;
        Walk["Board"].Performed.Listen(context => device = context.Device);
        Devices.Gamepad.Report(GamepadButton.West, true);
        Assert.Equal("Board Started, Board Performed", Heard());
        Assert.Equal(InputDevice.Gamepad, device);

        // E joins while West is still down, and West then leaves while E is down, so neither
        // change is heard. Only the last release cancels.
        Assert.Equal("", Set(true, Key.E));
        Devices.Gamepad.Report(GamepadButton.West, false);
        Assert.Equal("", Heard());
        Assert.Equal("Board Canceled", Set(false, Key.E));
    }

    [Fact]
    public void An_on_screen_hold_keeps_a_key_down_while_the_keyboard_reports_it_up_each_frame()
    {
        Devices.Keyboard.HoldOnScreen(Key.E, true);
        // Set reports E as up, yet the on-screen hold outweighs it. Letting go of the hold is then
        // enough to cancel, with no further key report.
        Assert.Equal("Board Started, Board Performed", Set(false, Key.E));
        Assert.Equal("", Set(false, Key.E));
        Devices.Keyboard.HoldOnScreen(Key.E, false);
        Assert.Equal("Board Canceled", Heard());
    }

    [Fact]
    public void A_pass_through_performs_at_every_change_and_every_turn_of_the_wheel()
    {
        Assert.Equal("Tilt (Axis) Performed", Set(true, Key.Digit1));
        Assert.Equal(-1, Walk["Tilt (Axis)"].Value);
        // Both keys together cancel out to 0, and this type of action performs for that change too
        // instead of cancelling.
        Assert.Equal("Tilt (Axis) Performed", Set(true, Key.Digit2));
        Assert.Equal(0, Walk["Tilt (Axis)"].Value);

        // The same turn twice must perform twice, although the value stays at -1. The frame after,
        // with no scroll reported, returns it to 0 and performs once more.
        for (var turn = 0; turn < 2; turn++)
        {
            Devices.Mouse.ReportScroll(new Vector2(0, -1));
            Assert.Equal(("Zoom Performed", -1f), (Heard(), Walk["Zoom"].Value));
        }
        Assert.Equal(("Zoom Performed", 0f), (Heard(), Walk["Zoom"].Value));
    }

    [Fact]
    public void The_key_that_switches_maps_does_not_fire_in_the_new_one_until_pressed_again()
    {
        // The maps are switched inside Started, before Board can perform, while E is still down
        // and is also bound to Leave. Leave has to see E released before it may fire.
        Walk["Board"].Started.Listen(_ =>
        {
            Walk.Disable();
            Sail.Enable();
        });
        Assert.DoesNotContain("Performed", Set(true, Key.E));
        Assert.Equal("", Heard());
        Assert.False(Sail["Leave"].IsPressed);

        Assert.Equal("", Set(false, Key.E));
        Assert.Equal("Leave Started, Leave Performed", Set(true, Key.E));
    }

    [Fact]
    public void A_disabled_map_reads_as_released_and_only_checked_actions_resume()
    {
        Devices.Mouse.Report(MouseButton.Right, true);
        Set(true, Key.W, Key.E);
        Walk.Disable();
        // Read before any frame has run: disabling has to clear the values at once.
        Assert.All(Walk.Actions, action => Assert.False(action.IsPressed || action.Vector != Vector2.Zero));
        Assert.Equal("Move Canceled, Board Canceled, Aim Canceled", Heard());

        Walk.Enable();
        // W, E and the right button are all still held. Move and Aim start again because their
        // initialStateCheck is true; Board's is false, so it stays silent.
        Assert.Equal("Move Started, Move Performed, Aim Started, Aim Performed", Heard());
    }

    [Fact]
    public void A_control_reads_as_held_while_its_map_is_off_and_only_as_the_mask_binds_it()
    {
        var board = Walk["Board"];
        Walk.Disable();
        Assert.Equal("", Set(true, Key.E));
        // IsAnyControlHeld looks at the controls themselves, whether or not the map is on, while
        // IsPressed needs the map enabled.
        Assert.True(board.IsAnyControlHeld);
        Assert.False(board.IsPressed);
        Set(false, Key.E);
        Assert.False(board.IsAnyControlHeld);

        // E's binding has no Gamepad group, so the mask leaves it out; West's binding has one and
        // still counts. The map stays disabled throughout.
        _asset.BindingMask = new InputBinding(Groups: "Gamepad");
        Set(true, Key.E);
        Assert.False(board.IsAnyControlHeld);
        Devices.Gamepad.Report(GamepadButton.West, true);
        Step();
        Assert.True(board.IsAnyControlHeld);
    }

    [Fact]
    public void A_character_binding_follows_the_layout()
    {
        // With a Cyrillic letter on the key, the binding still answers to Key.I. Once that key
        // types c it no longer does, and the key that types i takes over, whatever its place.
        Devices.Keyboard.ReportLayout(Key.I, 'ш');
        Assert.Equal("Bag Performed", Set(true, Key.I));
        Set(false, Key.I);

        Devices.Keyboard.ReportLayout(Key.I, 'c');
        Assert.Equal("", Set(true, Key.I));
        Devices.Keyboard.ReportLayout(Key.G, 'i');
        Assert.Equal("Bag Performed", Set(true, Key.G));
    }

    [Theory]
    [InlineData("Press(pressPoint=0.1)", 3, "Started 0, Performed 0, Canceled 3")]
    [InlineData("Press(behavior=1)", 3, "Started 0, Performed 3, Canceled 3")]
    [InlineData("Hold(duration=0.1,pressPoint=0.05)", 3, "Started 0, Canceled 3")]
    [InlineData("Hold(duration=0.1,pressPoint=0.05)", 9, "Started 0, Performed 6, Canceled 9")]
    public void An_interaction_decides_the_frame_in_which_a_press_performs(string interaction, int held, string phases)
    {
        var action = Bound("*/{Submit}", interactions: interaction);
        // Frames are numbered from the press: the first frame after the report reads as 0. With
        // the key held for 3 frames, numbers 0 to 2, the release falls in frame 3. A hold of 0.1
        // seconds is reached in frame 6, so letting go at 3 cancels without performing.
        action.Map.ActionTriggered.Listen(context => _heard.Add($"{context.Phase} {Time.Frame - 1}"));
        Devices.Keyboard.Report(Key.Enter, true);
        Step(held);
        Assert.Equal(phases, Set(false, Key.Enter));
    }

    [Fact]
    public void Processors_apply_in_order()
    {
        var look = Bound("<Pointer>/delta", "InvertVector2(invertX=false),StickDeadzone,ScaleVector2(x=20,y=20)");
        // The second point lies (30, 40) from the first. Inverting y gives (30, -40), the dead
        // zone limits the length to 1, giving (0.6, -0.8), and scaling by 20 gives (12, -16).
        // Scaling before the limit would give another result.
        foreach (var point in new Vector2[] { new(100, 100), new(130, 140) })
        {
            Devices.Mouse.ReportPosition(point);
            Step();
        }
        Assert.Equal(0, Vector2.Distance(new Vector2(12, -16), look.Vector), 0.001f);
    }

    [Theory]
    [InlineData("<Keyboard>/spacebar", "", "", "spacebar")]
    [InlineData("<Gamepad>/leftStick/sideways", "", "", "sideways")]
    [InlineData("<Keyboard>/ctrl", "Wobble", "", "Wobble")]
    [InlineData("<Touchscreen>/Press", "", "Squeeze(hard=true)", "Squeeze")]
    public void A_mistake_in_the_asset_is_named(string path, string processors, string interactions, string named) =>
        Assert.Contains(named, Assert.Throws<FormatException>(() => Bound(path, processors, interactions)).Message);

    [Fact]
    public void The_asset_can_be_searched_and_masked()
    {
        // An action can be found by its id, here "2", or by map and name joined with a slash.
        Assert.Same(Walk["Board"], _asset.FindAction("2"));
        Assert.Same(Sail["Leave"], _asset.FindAction("Sail/Leave"));
        Assert.Throws<KeyNotFoundException>(() => _asset.FindAction("Fly", throwIfNotFound: true));

        var scheme = _asset.ControlSchemes[_asset.FindControlSchemeIndex("Gamepad")];
        _asset.BindingMask = new InputBinding(Groups: scheme.BindingGroup);
        // The index counts within Board's own bindings, where E is 0 and West is 1; within the
        // whole map West would be 7.
        Assert.Equal((1, "Board"), (_asset.FindBinding(_asset.BindingMask, out var action), action?.Name));
        Assert.Equal("", Set(true, Key.E));
        Devices.Gamepad.Report(GamepadButton.West, true);
        Assert.Equal("Board Started, Board Performed", Heard());
    }

    [Fact]
    public void Held_controls_allocate_nothing()
    {
        // Set runs the frame with the presses, so their events are over before measuring begins.
        // An action that kept performing while held would be caught, as the listener builds a
        // string for each event.
        Set(true, Key.W, Key.E, Key.I, Key.Digit1);
        Assert.Equal(0, SteadyAllocation());
    }

    static InputAction Bound(string path, string processors = "", string interactions = "")
    {
        // The names of these locals and parameters become the JSON keys, so renaming interactions,
        // processors or path here would change the asset that is read.
        var actions = new[] { new { name = "It", type = "PassThrough", interactions } };
        var bindings = new[] { new { path, processors, action = "It" } };
        var asset = InputActionAsset.FromJson(
            JsonSerializer.Serialize(new { name = "One", maps = new[] { new { name = "Map", actions, bindings } } }));
        asset.Enable();
        return asset["Map"]["It"];
    }

    string Set(bool down, params Key[] keys)
    {
        foreach (var key in keys)
            Devices.Keyboard.Report(key, down);
        return Heard();
    }

    /// <summary>Runs a frame and gives what has been heard since the last call.</summary>
    string Heard()
    {
        Step();
        var heard = string.Join(", ", _heard);
        _heard.Clear();
        return heard;
    }
}
