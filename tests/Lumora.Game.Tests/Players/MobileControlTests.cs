/*
 * Checks the touch controls on a mobile host: the virtual stick, a virtual button and the
 * controller that shows or hides the interact, walking and sailing controls. Stick and Controls
 * build small widget trees on a canvas and step once before handing them over. The stick tests
 * call Follow with screen points and read the last output, while the controller is driven only by
 * events on the bus.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class MobileControlTests() : LoopTest(folder => new Host(folder) { IsMobile = true })
{
    // The container is 200 wide, so 0.2 is 40 units from the middle and gives 0.2 / 0.4 = 0.5,
    // with the knob at half of its 50 unit reach. At 0.6 the output is held at 1, and the diagonal
    // is cut to length one, about 0.7071 on each axis.
    [Theory]
    [InlineData(0.2f, 0, 0.5f, 0, 25)]
    [InlineData(0.4f, 0, 1, 0, 50)]
    [InlineData(0.6f, 0, 1, 0, 50)]
    [InlineData(0.5f, 0.5f, 0.7071f, 0.7071f, 50)]
    public void The_stick_is_full_at_0_4_of_its_size_and_never_longer_than_one(
        float right, float up, float x, float y, float knob)
    {
        var (stick, outputs) = Stick();
        // Widget y grows downward while the stick's output grows upward, hence the minus: up = 0.5
        // aims at y = 0, the container's top edge.
        stick.Follow(stick.containerRect.LocalToScreen(new Vector2(100 + 200 * right, 100 - 200 * up)));

        Assert.Equal(x, outputs[^1].X, 0.01f);
        Assert.Equal(y, outputs[^1].Y, 0.01f);
        Assert.Equal(knob, new Vector2(stick.handleRect!.LocalPosition.X, stick.handleRect.LocalPosition.Y).Length(), 0.1f);
    }

    [Theory]
    [InlineData(60, -50)]
    [InlineData(-40, 70)]
    public void The_knob_goes_where_the_finger_goes(float right, float down)
    {
        var (stick, _) = Stick();
        var middle = stick.containerRect.LocalToScreen(new Vector2(100, 100));
        stick.Follow(middle + new Vector2(right, down));
        Step();

        var knob = stick.handleRect!;
        // Compares the knob's centre on screen, not its LocalPosition, so a flipped vertical axis
        // would be caught. Only the signs matter here; the distances are covered by the test
        // above.
        var moved = knob.LocalToScreen(knob.Size / 2) - middle;
        Assert.Equal(MathF.Sign(right), MathF.Sign(moved.X));
        Assert.Equal(MathF.Sign(down), MathF.Sign(moved.Y));
    }

    [Fact]
    public void A_second_menu_releases_the_stick_while_the_finger_is_still_down()
    {
        var (stick, outputs) = Stick();
        stick.Follow(stick.containerRect.LocalToScreen(new Vector2(190, 100)));
        // Follow is not called again and no finger is lifted, so the zero output and the centred
        // knob can come only from this event.
        EventManager.TriggerEvent(Events.ForceJoystickRelease);
        Assert.Equal(Vector2.Zero, outputs[^1]);
        Assert.Equal(Vector3.Zero, stick.handleRect!.LocalPosition);
    }

    [Fact]
    public void Controls_that_hide_while_a_finger_holds_them_let_go()
    {
        var (stick, outputs) = Stick();
        var states = new List<bool>();
        var button = new Widget().Sized(80).With(new UIVirtualButton { buttonStateOutputEvent = states.Add });
        Spawn(new Widget().With(new Canvas(), button));
        Step();
        // The point (40, 40) is the middle of the 80 unit button, so the press that follows lands
        // on it. The stick is held separately, through Follow.
        Devices.Mouse.ReportPosition(button.LocalToScreen(new Vector2(40, 40)));
        Devices.Mouse.Report(MouseButton.Left, true);
        stick.Follow(stick.containerRect.LocalToScreen(new Vector2(190, 100)));
        Step();
        Assert.True(states[^1]);

        // As when the player boards a ship with the stick and sprint held, and the walking controls give way.
        (button.Active, stick.containerRect.Active) = (false, false);
        Step();
        // The release comes only after a frame in which both controls are hidden, so a control
        // that waited for the pointer to come up on it could stay stuck.
        Devices.Mouse.Report(MouseButton.Left, false);
        Step();
        Assert.False(states[^1]);
        Assert.Equal(Vector2.Zero, outputs[^1]);
    }

    [Fact]
    public void The_interact_button_stays_while_an_interaction_holds_it_and_goes_when_it_ends()
    {
        var controls = Controls();
        Assert.False(controls.actionButton.Active);

        EventManager.TriggerEvent(Events.InteractableInRange);
        // The lock has to be set before the target goes out of range, since that event would
        // otherwise hide the button at once.
        EventManager.TriggerEvent(Events.MobileInteractionLockToggle, true);
        EventManager.TriggerEvent(Events.InteractableNotInRange);
        Assert.True(controls.interactButton.Active);
        // No second out-of-range event is sent: releasing the lock must itself act on the one that
        // came while the button was held.
        EventManager.TriggerEvent(Events.MobileInteractionLockToggle, false);
        Assert.False(controls.interactButton.Active);

        EventManager.TriggerEvent(Events.ShipEntered);
        Assert.True(controls.boatModeContainer.Active);
        Assert.False(controls.defaultModeContainer.Active);
        EventManager.TriggerEvent(Events.ControlReset);
        Assert.False(controls.boatModeContainer.Active);
    }

    (UIVirtualJoystick, List<Vector2>) Stick()
    {
        // Collects each output in order, so outputs[^1] is the latest; reading it before the stick
        // has put anything out would throw.
        var outputs = new List<Vector2>();
        // The knob is anchored at the container's centre, so a LocalPosition of zero means at
        // rest, and (100, 100) is the middle in container coordinates.
        var knob = new Widget().Sized(40).Floating(Anchor.Center);
        var container = new Widget().Sized(200).With(knob);
        var stick = new UIVirtualJoystick { containerRect = container, handleRect = knob, joystickOutputEvent = outputs.Add };
        Spawn(new Widget().With(new Canvas(), container.With(stick)));
        Step();
        return (stick, outputs);
    }

    PlayerMobileUIController Controls()
    {
        Widget Part(string name) => new Widget().Named(name);
        // The interact button and both highlights start hidden, as the tests expect to see them
        // appear only through events.
        var controls = new PlayerMobileUIController
        {
            defaultModeContainer = Part("Walking"),
            boatModeContainer = Part("Sailing"),
            interactButton = Part("Interact").Inactive(),
            actionButton = Part("Use"),
            actionButtonImage = new Image(),
            actionHighlight = Part("Fits").Inactive(),
            sprintHighlight = Part("Sprinting").Inactive(),
        };
        Spawn(new Widget().With(new Canvas(), controls.defaultModeContainer, controls.boatModeContainer,
            controls.interactButton, controls.actionButton, controls.actionHighlight, controls.sprintHighlight, controls));
        Step();
        return controls;
    }
}
