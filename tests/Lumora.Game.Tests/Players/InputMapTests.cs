/*
 * Checks the input action maps and the static ActionMapChanger that decides which of them is on.
 * The constructor spawns the changer, which supplies the shared Inputs, and collects the payloads
 * of ActionMapChange. The tests then switch maps, report keys and step, because actions take up
 * device state only as the loop runs. The UI map is expected to stay on beside whichever play map
 * is active.
 */
using Lumora.Engine.Input;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class InputMapTests : LoopTest
{
    readonly List<object?> _changes = [];

    public InputMapTests()
    {
        Spawn(new Node("Input").With(new ActionMapChanger()));
        // Listening starts before the first step, so a change announced during start-up would show
        // in the list; a later test expects it to be empty.
        EventManager.StartListening(Events.ActionMapChange, _changes.Add);
        Step();
    }

    static LumoraVantorInputs Inputs => ActionMapChanger.Inputs!;

    /// <summary>
    /// These counts pin the built-in maps, so adding or removing an action or binding means
    /// changing the row here too.
    /// </summary>
    [Theory]
    [InlineData("Player", 23, 44)]
    [InlineData("UI", 10, 37)]
    [InlineData("PhotoMode", 12, 29)]
    [InlineData("Boat", 15, 28)]
    [InlineData("Fishing", 10, 18)]
    public void The_built_in_maps_hold_every_action_and_binding(string map, int actions, int bindings)
    {
        // A separate instance keeps the check that every map starts disabled apart from the shared
        // Inputs, where UI and Player are already on.
        var fresh = new LumoraVantorInputs();
        Assert.Equal(actions, fresh.asset[map].Actions.Count);
        Assert.Equal(bindings, fresh.asset[map].Bindings.Count);
        Assert.All(fresh.asset.Maps, each => Assert.False(each.Enabled));
        Assert.Equal(
            ["Keyboard&Mouse", "Gamepad", "Touch", "Joystick", "XR"],
            [fresh.KeyboardMouseScheme.Name, fresh.GamepadScheme.Name, fresh.TouchScheme.Name, fresh.JoystickScheme.Name,
                fresh.XRScheme.Name]);
        // The action's name contains a space and brackets that its property cannot, so a lookup by
        // name needs this exact text.
        Assert.Equal("Modifier1 (Axis)", fresh.PhotoMode.Modifier1Axis.Name);
    }

    [Fact]
    public void One_key_drives_every_action_bound_to_it()
    {
        ActionMapChanger.EnablePhotoModeActionMap();
        Devices.Keyboard.Report(Key.Digit3, true);
        Devices.Keyboard.Report(Key.Digit1, true);
        Step();
        var photo = Inputs.PhotoMode;
        // Two keys press three actions, so a key is not used up by the first action bound to it.
        Assert.True(photo.ResetPhotoMode.IsPressed && photo.DeleteSticker.IsPressed && photo.ToggleGrid.IsPressed);
        Assert.Equal(-1, photo.Modifier1Axis.Value);
        // Digit1 is held, yet the hotbar action stays up because the Player map is off in photo
        // mode.
        Assert.False(Inputs.Player.Hotbar1.IsPressed);

        ActionMapChanger.DisablePhotoModeActionMap();
        Step();
        Assert.False(photo.enabled);
        Assert.True(Inputs.Player.enabled);
    }

    [Fact]
    public void The_active_map_is_remembered_and_calls_to_switch_it_off_are_not_counted()
    {
        Assert.True(Inputs.UI.enabled && Inputs.Player.enabled);
        Assert.False(Inputs.Boat.enabled || Inputs.Fishing.enabled || Inputs.PhotoMode.enabled);
        Assert.Empty(_changes);

        ActionMapChanger.EnableFishingActionMap();
        ActionMapChanger.DisableActiveActionMap();
        // Two calls to switch off are undone by the single call to switch on below; a counter
        // would leave the map disabled.
        ActionMapChanger.DisableActiveActionMap();
        Assert.False(Inputs.Fishing.enabled);
        ActionMapChanger.EnableActiveActionMap();
        Assert.True(Inputs.Fishing.enabled);
        // Switching on again brings back the remembered Fishing map and does not fall back to
        // Player.
        Assert.False(Inputs.Player.enabled);

        ActionMapChanger.EnableBoatModeActionMap();
        Assert.True(Inputs.Boat.enabled && !Inputs.Fishing.enabled && Inputs.UI.enabled);
        ActionMapChanger.EnablePlayerActionMap();
        // The boat map announces 1 and the player map 0. The list holds nothing else, so neither
        // the fishing map nor switching the active map off and on announces a change.
        Assert.Equal([1, 0], _changes);
    }

    [Fact]
    public void A_menu_switches_the_players_keys_off_while_it_is_open()
    {
        ActionMapChanger.DisableActiveActionMap();
        Devices.Keyboard.Report(Key.Space, true);
        Step();
        Assert.False(Inputs.Player.Jump.IsPressed);
        Assert.True(Inputs.UI.enabled);

        ActionMapChanger.EnableActiveActionMap();
        // The key is let go and pressed afresh once the map is back, so the assert rests on a new
        // press and not on one held through the menu.
        Devices.Keyboard.Report(Key.Space, false);
        Step();
        Devices.Keyboard.Report(Key.Space, true);
        Step();
        Assert.True(Inputs.Player.Jump.IsPressed);
    }

    [Fact]
    public void A_callback_object_hears_each_phase_once_until_it_is_removed()
    {
        var heard = new Angler();
        var fishing = Inputs.Fishing;
        fishing.AddCallbacks(heard);
        // The second registration of the same object must have no effect, or each phase below
        // would be heard twice.
        fishing.AddCallbacks(heard);
        ActionMapChanger.EnableFishingActionMap();
        Devices.Keyboard.Report(Key.F, true);
        Step();
        Devices.Keyboard.Report(Key.F, false);
        Step();
        // Pressing F gives Started and Performed, releasing it gives Canceled. Catch is recorded
        // too, so the exact list also shows that F does not drive it.
        Assert.Equal(["Exit Started", "Exit Performed", "Exit Canceled"], heard.Calls);

        fishing.RemoveCallbacks(heard);
        Devices.Keyboard.Report(Key.F, true);
        Step();
        Assert.Equal(3, heard.Calls.Count);
    }

    /// <summary>
    /// Records only the Exit and Catch phases; the other callbacks are empty because the interface
    /// demands them, and calls to them leave no trace in Calls.
    /// </summary>
    sealed class Angler : LumoraVantorInputs.IFishingActions
    {
        public List<string> Calls { get; } = [];

        public void OnExit(InputContext context) => Calls.Add($"Exit {context.Phase}");
        public void OnCatch(InputContext context) => Calls.Add($"Catch {context.Phase}");
        public void OnTouch0Position(InputContext context) { }
        public void OnTouch0Contact(InputContext context) { }
        public void OnTouch1Position(InputContext context) { }
        public void OnTouch1Contact(InputContext context) { }
        public void OnCameraRotate(InputContext context) { }
        public void OnCameraZoom(InputContext context) { }
        public void OnPoint(InputContext context) { }
        public void OnClick(InputContext context) { }
    }
}
