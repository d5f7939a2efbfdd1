/*
 * Tests how a ship handles, takes damage and lets go of its sailor, and how a spawner finds room
 * for a new one. The handling tests call the controller's methods with their own time step, so
 * speeds and angles follow from plain arithmetic. The spawner tests read _gizmoTransforms, where
 * each tried position and rotation is recorded in order, the accepted one last.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Activities;
using Lumora.Game.Items;

namespace Lumora.Game.Tests.Activities;

public class ShipHandlingTests : LoopTest
{
    static ShipController Ship(Vector3 at, ShipAttributes? handling = null) =>
        Spawn(new Node("Ship").At(at)).Add(new ShipController { shipAttributes = handling ?? new ShipAttributes() });

    [Theory]
    [InlineData(true, false, -25)]
    [InlineData(false, true, 25)]
    [InlineData(true, true, -25)]
    [InlineData(false, false, 0)]
    public void A_held_turn_swings_the_bow_at_the_turning_speed_and_left_wins(bool left, bool right, float degrees)
    {
        var ship = Ship(Vector3.Zero);
        // A full second of turning makes the angle equal to the turning speed, 25 degrees, with
        // left negative.
        ship.SteerBoat(left, right, 1);
        AssertNear(Quaternion.Euler(0, degrees, 0) * Vector3.Forward, ship.Node.Forward, 0.001f);
    }

    [Fact]
    public void Beyond_the_travel_radius_the_pull_grows_with_the_overshoot_and_within_it_there_is_none()
    {
        var ship = Ship(Vector3.Zero);
        const float dt = 0.02f;
        var far = new Vector3(120, 0, 160);
        // The point is 200 from the origin, and the result fits a radius of 150: the overshoot of
        // 50 is a third of it, hence the division by 3. The point (90, 0, 120) lies at exactly 150
        // and is not pulled.
        AssertNear(new Vector3(far.X, 0, far.Z) * -(4 * dt) / 3, ship.PullBack(far, dt), 1e-5f);
        Assert.Equal(Vector3.Zero, ship.PullBack(new Vector3(90, 0, 120), dt));
    }

    [Fact]
    public void Forward_speed_eases_up_to_the_top_and_dies_away_ten_times_faster_out_of_the_water()
    {
        var ship = Ship(new Vector3(0, -0.04f, 0), new ShipAttributes { maxSpeed = 5, acceleration = 1 });
        // Each tick closes 0.02 of the gap to 5, so after 50 ticks the speed is 5 * (1 - 0.98^50),
        // about 3.18.
        for (var tick = 0; tick < 50; tick++)
            ship.MoveBoat(forward: true, 0.02f);
        // A second of sail closes about two thirds of the gap, never more than the top speed.
        Assert.InRange(ship.appliedSpeed, 3.1f, 3.3f);

        ship.MoveBoat(forward: false, 0.02f);
        var afloat = ship.appliedSpeed;
        ship.Node.Position = new Vector3(0, 0.5f, 0);
        ship.MoveBoat(forward: false, 0.02f);
        // Out of the water one tick takes 10 * 0.02 = 0.2 of the speed, where afloat it would take
        // 0.02.
        Assert.Equal(afloat * (1 - 0.2f), ship.appliedSpeed, 0.001f);
    }

    [Fact]
    public void Ten_hits_sink_the_ship_and_the_lantern_reddens_on_the_way()
    {
        var lantern = new PointLight(Palette.Cream, 5);
        var ship = Ship(Vector3.Zero);
        ship.lantern = lantern;
        Spawn(new Node("Lantern").With(lantern));
        var colours = new List<Color>();
        for (var hit = 0; hit < 9; hit++)
        {
            ship.TakeHit();
            colours.Add(lantern.Color);
        }
        // Nine hits leave 10 points, which the tenth uses up; each hit so far must also have given
        // the lantern a new colour.
        Assert.Equal(10, ship.hitPoints, 0.001f);
        Assert.Equal(9, colours.Distinct().Count());
        Assert.True(ship.IsAlive);

        ship.TakeHit();
        Step();
        Assert.False(ship.IsAlive);
    }

    [Fact]
    public void A_ship_that_goes_from_under_its_sailor_sets_them_down_with_the_controls_back()
    {
        var exits = 0;
        Loop.Invoke(() => GameCore.EventManager.StartListening(Events.ShipExited, _ => exits++));
        var ship = Ship(Vector3.Zero);
        // Boarding is what makes the loss of the ship count as an exit; the moored ship in the
        // next test is never entered and raises none.
        Assert.True(ship.EnterShip());
        // Left behind by travel, or gone with the room.
        ship.Node.Destroy();
        Step();
        Assert.Equal(1, exits);
        Assert.False(ship.IsBoarded);
    }

    [Fact]
    public void A_moored_ship_that_sinks_leaves_its_owner_where_they_stand()
    {
        var exits = 0;
        Loop.Invoke(() => GameCore.EventManager.StartListening(Events.ShipExited, _ => exits++));
        var ship = Ship(Vector3.Zero);
        for (var hit = 0; hit < 10; hit++)
            ship.TakeHit();
        Step();
        Assert.Equal(0, exits);
    }
}

/// <summary>
/// Looks for a free place with a simple hull, first at the launch point, then turned in steps, then
/// at other spots within maxDistance.
/// </summary>
public class ShipSpawnerTests : LoopTest
{
    // A hull two metres wide and four long, with its keel at the waterline.
    static readonly Template Hull = new("Test Hull", () => new Node("Test Hull").With(new MeshRenderer(new Mesh("Hull",
        [new(new Vector3(-1, 0, -2), Vector3.Up, Color.White), new(new Vector3(1, 1, 2), Vector3.Up, Color.White)],
        [0, 1, 0]))));

    static readonly ItemShip Boat = new() { Title = "Test Boat" };

    static ShipSpawner Spawner(Vector3 at, float yaw = 0) =>
        Spawn(new Node("Launch").At(at).Turned(yaw)).Add(new ShipSpawner { maxDistance = 20 });

    static ItemShip Item()
    {
        // Sets the prefab by reflection on the shared Boat; each call writes the same Hull, so
        // tests do not disturb each other.
        typeof(ItemShip).GetProperty(nameof(ItemShip.ShipPrefab))!.SetValue(Boat, Hull);
        return Boat;
    }

    [Fact]
    public void On_open_water_the_ship_is_placed_at_the_launch_point_turned_as_it_is()
    {
        var spawner = Spawner(new Vector3(10, 0, 5), yaw: 30);
        spawner.SpawnShip(Item());
        var (position, rotation) = Assert.Single(spawner._gizmoTransforms);
        // The hull is one metre high, so its centre lies 0.5 above the launch point, plus the
        // small offset.
        AssertNear(new Vector3(10, 0.5f + ShipSpawner.OffsetFromGround, 5), position);
        Assert.True(Quaternion.Dot(Quaternion.Euler(0, 30, 0), rotation) > 0.9999f);
    }

    [Fact]
    public void A_spot_blocked_straight_on_but_free_turned_gets_the_ship_turned_by_the_step()
    {
        // A post just inside the bow's corner; turned by ten degrees, the bow swings clear of it.
        Spawn(new Node("Post").At(0.95f, 0.5f, 1.95f).With(new BoxCollider(0.06f, 1, 0.06f)));
        var spawner = Spawner(Vector3.Zero);
        spawner.SpawnShip(Item());
        // Two entries mean one refusal straight on and then success at the first turn, without
        // leaving the spot.
        Assert.Equal(2, spawner._gizmoTransforms.Count);
        var (position, rotation) = spawner._gizmoTransforms[^1];
        AssertNear(new Vector3(0, 0.51f, 0), position);
        Assert.True(Quaternion.Dot(Quaternion.Euler(0, 10, 0), rotation) > 0.9999f);
    }

    [Fact]
    public void With_no_room_anywhere_near_the_search_ends_having_tried_each_spot_once()
    {
        Spawn(new Node("Shore").With(new BoxCollider(200, 4, 200)));
        var spawner = Spawner(Vector3.Zero);
        Assert.Null(spawner.SpawnShip(Item()));
        var spots = spawner._gizmoTransforms.Select(tried => tried.Position).ToList();
        // Each spot is tried at 36 headings, a full circle in steps of ten degrees, so distinct
        // spots make up one in 36 of the entries. A spot visited twice would break the equality.
        Assert.Equal(spots.Count / 36, spots.Distinct().Count());
        // The extra 0.01 allows for rounding at the 20 m limit.
        Assert.All(spots, spot => Assert.True(spot.Level.Length() <= 20.01f));
    }
}
