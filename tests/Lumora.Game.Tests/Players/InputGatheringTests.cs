/*
 * Checks how device and on-screen input ends up in the networked input record and on the event
 * bus. The tests report key, stick or touch state, step the loop so that it is gathered, then call
 * Take to read the record the network would receive. The first class uses keyboard and gamepad,
 * the second a mobile host with the canvas controls.
 */
using Lumora.Engine.Input;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class InputGatheringTests : MovementTest
{
    [Fact]
    public void Keys_and_gamepad_fill_the_record_with_use_and_action_together()
    {
        var input = SpawnPlayer(OnLand).input;
        // F alone has to set both Use and Action, and Digit2 sets Hotbar2; no look input is
        // reported, so the look delta has to stay zero.
        Report([Key.F, Key.LeftShift, Key.Digit2], true);
        Devices.Gamepad.ReportSticks(new Vector2(0, 1), Vector2.Zero);
        Step();
        var record = Take(input);
        Assert.True(record.Buttons.IsSet(EInputButton.Use) && record.Buttons.IsSet(EInputButton.Action));
        Assert.True(record.Buttons.IsSet(EInputButton.Sprint) && record.Buttons.IsSet(EInputButton.Hotbar2));
        Assert.False(record.Buttons.IsSet(EInputButton.Jump));
        Assert.Equal(1, record.MoveDirection.Z, 0.01f);
        Assert.Equal(Vector2.Zero, record.LookRotationDelta);
    }

    [Fact]
    public void A_tap_of_one_frame_reaches_a_tick_whichever_frame_it_falls_in()
    {
        SpawnPlayer(OnLand);
        Hear(Events.HotbarInput);
        // Fifty ticks to sixty frames: among six frames in a row one has no tick of its own.
        for (var frame = 0; frame < 6; frame++)
        {
            Report([Key.Digit3], true);
            Step();
            Report([Key.Digit3], false);
            // The wait alternates between 3 and 4 frames, so the taps begin at frames 0, 4, 9, 13,
            // 18 and 22. Within a cycle of six frames that is 0, 4, 3, 1, 0 and 4, so they do not
            // keep hitting the same place relative to the ticks.
            Step(3 + frame % 2);
        }
        // The payload counts slots from zero, so Digit3 gives 2. Six entries mean that no tap was
        // lost and none was told twice.
        Assert.Equal(Enumerable.Repeat("HotbarInput 2", 6), Heard);
    }

    [Fact]
    public void The_fishing_map_drives_only_jump_and_use_and_stops_the_walk()
    {
        var input = SpawnPlayer(OnLand).input;
        Report([Key.W, Key.LeftShift], true);
        Step();
        ActionMapChanger.EnableFishingActionMap();
        Report([Key.Space], true);
        Step();
        // W and Shift are still held from before the switch: the walk has to drop to zero while
        // Sprint stays set.
        var record = Take(input);
        Assert.True(record.Buttons.IsSet(EInputButton.Jump));
        Assert.True(record.Buttons.IsSet(EInputButton.Sprint));
        Assert.Equal(Vector3.Zero, record.MoveDirection);

        Report([Key.Space], false);
        Report([Key.F], true);
        Step();
        record = Take(input);
        Assert.False(record.Buttons.IsSet(EInputButton.Jump));
        Assert.True(record.Buttons.IsSet(EInputButton.Use));
    }
}

public class OnScreenInputTests() : MovementTest(mobile: true)
{
    [Fact]
    public void The_on_screen_controls_fill_the_record_and_a_tap_holds_interact_a_tenth_of_a_second()
    {
        var controls = Spawn(new Node("Controls").With(new UICanvasControllerInput())).Require<UICanvasControllerInput>();
        var input = SpawnPlayer(OnLand).input;
        controls.VirtualMoveInput(new Vector2(3, 0));
        controls.VirtualUseInput(true);
        Devices.Mouse.Report(MouseButton.Left, true);
        Devices.Mouse.ReportPosition(new Vector2(100, 200));
        Step();
        var record = Take(input);
        // A stick value of 3 is expected to arrive as 2, so the raw value is not what reaches the
        // record.
        Assert.Equal(new Vector3(2, 0, 0), record.MoveDirection);
        Assert.True(record.Buttons.IsSet(EInputButton.Use));
        // The mouse counts y from the top and the record from the bottom: on a screen 720 high,
        // 200 becomes 520.
        Assert.Equal(new Vector2(100, 720 - 200), record.CursorPosition);

        controls.VirtualInteractInput(false);
        Run(0.05f);
        controls.VirtualInteractInput(false);
        Assert.True(Take(input).Buttons.IsSet(EInputButton.Interact));
        // This is 0.12 s after the first call but only 0.07 s after the second. Interact being off
        // by now shows that a repeated call does not restart the tenth of a second.
        Run(0.07f);
        Assert.False(Take(input).Buttons.IsSet(EInputButton.Interact));
    }
}
