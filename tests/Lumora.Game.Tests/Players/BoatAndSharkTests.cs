/*
 * Checks how the player's controller hands the avatar over to a ship and to a shark, and how it
 * gets it back. The constructor sets up one avatar at the spawn point and one turned ship with a
 * seat and an exit, with ground under both places where the avatar is put down. The boat tests go
 * through Board and Leave. The shark tests raise the attack events or call the end of the attack
 * directly, then let the loop run and check position, facing, toasts and the input map.
 */
using Lumora.Game.Activities;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class BoatAndSharkTests : AvatarTest
{
    readonly PlayerAvatar _avatar;
    readonly ShipController _ship;

    public BoatAndSharkTests()
    {
        Spawn(new Node("Input").With(new ActionMapChanger()));
        _avatar = SpawnAvatar();
        var seat = new Node("Seat").At(0, 0.4f, 0);
        var exit = new Node("Exit").At(3, 0, 0);
        // The ship is turned by 90 degrees, so the exit's local offset and the ship's heading
        // differ from the world's axes, and mixing up the two would show in the tests.
        _ship = Spawn(new Node("Ship").At(20, 0, 5).Turned(90).With(seat, exit))
            .Add(new ShipController { playerTransformParent = seat, exitPoint = exit });
        // The beach at the spawn point and the jetty at the boat's exit.
        Ground(Vector3.Zero);
        // Laid after the ship is placed, because the exit's position in the world depends on where
        // the ship stands and how it is turned.
        Ground(_ship.GetExitPosition());
    }

    PlayerSimpleKCC Controller => _avatar.Node.Require<PlayerSimpleKCC>();
    Node Character => _avatar.Node.FindDescendant(PlayerAvatar.CharacterChild)!;

    /// <summary>
    /// Looked up afresh on each use, and with inactive nodes included, so that parts added by a
    /// test are found too.
    /// </summary>
    List<Lumora.Engine.Graphics.MeshRenderer> Body => Character.GetAllInChildren<Lumora.Engine.Graphics.MeshRenderer>(includeInactive: true);

    [Fact]
    public void Aboard_the_player_sits_hidden_on_the_seat_and_steps_off_at_the_exit_facing_forward()
    {
        var heard = Hear(Events.PlayerExitWater);
        // The player boards out of the water, which is why one PlayerExitWater is expected once
        // aboard.
        Loop.Invoke(() => Controller.PlayerMovementMode = PlayerSimpleKCC.MovementMode.Swimming);
        // A body, and a part of it that was hidden before boarding and stays hidden after.
        var off = new Lumora.Engine.Graphics.MeshRenderer(null) { Enabled = false };
        Loop.Invoke(() => Character.With(new Node("Body").With(new Lumora.Engine.Graphics.MeshRenderer(null)), new Node("Off").With(off)));

        Loop.Invoke(_ship.Board);
        Run(0.1f);
        Assert.Equal(PlayerSimpleKCC.MovementMode.Boat, Controller.PlayerMovementMode);
        AssertNear(_ship.playerTransformParent.Position, _avatar.Node.Position, 0.01f);
        // Hidden, but still active, so that its animator sits down where the others in the room see it.
        Assert.True(Character.Active);
        Assert.NotEmpty(Body);
        Assert.All(Body, renderer => Assert.False(renderer.Enabled));
        Assert.False(_avatar.playerTag!.parentObject!.Active);
        Assert.Single(heard);
        // Carried along as the ship sails, where the others in the room see the sailor.
        Loop.Invoke(() => _ship.Node.Position += new Vector3(6, 0, -4));
        Run(0.1f);
        AssertNear(_ship.playerTransformParent.Position, _avatar.Node.Position, 0.01f);
        // Sails back by the same offset, so that the exit is over the ground laid for it in the
        // constructor when the player steps off.
        Loop.Invoke(() => _ship.Node.Position -= new Vector3(6, 0, -4));

        Loop.Invoke(_ship.Leave);
        Run(0.1f);
        Assert.Equal(PlayerSimpleKCC.MovementMode.Walking, Controller.PlayerMovementMode);
        AssertNear(_ship.GetExitPosition(), _avatar.Node.Position, 0.01f);
        // The avatar faces the world's forward although the ship is turned, so its facing is not
        // taken from the ship.
        AssertNear(Vector3.Forward, Character.Forward, 0.01f);
        Assert.True(_avatar.playerTag.parentObject.Active);
        // Leaving must restore what each renderer had before and not switch them all on: the part
        // that was off stays off.
        Assert.All(Body, renderer => Assert.Equal(renderer != off, renderer.Enabled));
    }

    [Fact]
    public void A_ship_left_under_way_or_nudged_glides_to_rest_instead_of_drifting_on_alone()
    {
        var launched = new Template("Test Sloop", () =>
        {
            var (seat, exit) = (new Node("Seat").At(0, 0.4f, 0), new Node("Exit").At(2, 0, 0));
            // Without gravity the hull keeps the height it is spawned at, its draught below zero,
            // and just the speed along the water is under test.
            var body = new Engine.Physics.Rigidbody { UseGravity = false };
            return new Node("Test Sloop").With(body, seat, exit,
                new ShipController { playerTransformParent = seat, exitPoint = exit, myRigidbody = body });
        });
        var ship = Runner.Spawn(launched, new Vector3(-30, -ShipController.Draught, 0), Quaternion.Identity)
            .Node.Require<ShipController>();
        var hull = ship.myRigidbody!;
        Loop.Invoke(ship.Board);
        Run(0.7f);
        // Stepped off at full speed.
        var left = ship.Node.Position;
        // The controller's own speed and the hull's velocity are set together, so that the two
        // agree on the ship being under way at the moment of leaving.
        Loop.Invoke(() => (ship.appliedSpeed, hull.Velocity) = (5, new Vector3(0, 0, 5)));
        Loop.Invoke(ship.Leave);
        Run(4);
        Assert.True(hull.Velocity.Level.Length() < 0.05f, $"Still moving at {hull.Velocity}.");
        // At an unbroken 5 m/s the ship would cover 20 m in these four seconds. The upper bound
        // proves that it slows down, the lower one that it glides and does not stop dead.
        Assert.InRange(Vector3.Distance(left, ship.Node.Position), 0.5f, 5);
    }

    [Fact]
    public void A_bitten_swimmer_is_washed_up_at_the_spawn_point_told_why_and_gets_the_controls_back_after_four_seconds()
    {
        Loop.Invoke(() => Controller.KCC.SetPosition(new Vector3(8, -1, 8)));
        Loop.Invoke(() => EventManager.TriggerEvent(Events.SharkAttack, new Vector3(9, -1, 8)));
        Loop.Invoke(() => EventManager.TriggerEvent(Events.SharkAttackEnd));
        Assert.False(ActionMapChanger.ActiveActionMap!.Enabled);

        Run(0.1f);
        AssertNear(Vector3.Zero, _avatar.Node.Position, 0.01f);
        Assert.Equal([PlayerSimpleKCC.WashedAshore], Toasts());
        // Together with the 0.1 seconds above this makes 3.9, just short of the four seconds; the
        // next 0.2 pass them. Changing one of these runs shifts both checks.
        Run(3.8f);
        Assert.False(ActionMapChanger.ActiveActionMap!.Enabled);
        Run(0.2f);
        Assert.True(ActionMapChanger.ActiveActionMap!.Enabled);
    }

    [Fact]
    public void A_swimmer_bitten_from_below_turns_on_the_spot_to_face_the_shark_and_stays_upright()
    {
        Loop.Invoke(() => Controller.KCC.SetPosition(new Vector3(8, -1, 8)));
        // The shark is 1 m to the side and 2.5 m below. The expected facing is purely sideways, so
        // the height must be dropped before turning, or the avatar would tip over.
        Loop.Invoke(() => EventManager.TriggerEvent(Events.SharkAttack, new Vector3(9, -3.5f, 8)));
        Run(0.6f);
        AssertNear(Vector3.UnitX, Controller.avatar.Forward, 0.01f);
    }

    [Fact]
    public void Killing_water_washes_the_player_up_without_a_word_of_sharks()
    {
        Loop.Invoke(() => Controller.KCC.SetPosition(new Vector3(8, 0, 8)));
        // The end of the attack is called without an attack before it, so the player is still
        // moved ashore but has no bite to be told about.
        Loop.Invoke(Controller.SharkAttackEnd);
        Run(0.1f);
        AssertNear(Vector3.Zero, _avatar.Node.Position, 0.01f);
        Assert.Empty(Toasts());
    }

    /// <summary>
    /// Adds the toast on show to those waiting, and OfType drops it when it is null, so an empty
    /// list means that nothing was said at all.
    /// </summary>
    List<string> Toasts() => [.. Menus.ToastHandler!.Waiting.Append(Menus.ToastHandler.Showing).OfType<Game.UI.Toast>()
        .Select(toast => toast.Message.PlainText)];
}
