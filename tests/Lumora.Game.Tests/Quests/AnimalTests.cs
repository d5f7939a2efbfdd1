/*
 * Checks the animals of the world: a gull flying between perches, a pet that follows its player
 * and boards ships, a dolphin's pauses, and animals carried by a slide. The constructor lays a
 * ground, a player with a follow point and the managers that the pet tests use. Tests either let
 * the loop run and look at where an animal ended up, or trigger ship events and slide callbacks
 * themselves and check which components are switched on.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Activities;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Quests;

public class AnimalTests : LoopTest
{
    static readonly Template Puppy = new("Test Puppy", () => new Node().With(
        new NavMeshAgent(), new CharacterController(), new PetLogic()));

    readonly Node _player;

    public AnimalTests()
    {
        // The box is 1 high and centred at 1.5, so its top is at y = 2. The heights of the player,
        // perches and waypoints below are chosen to match.
        Spawn(new Node("Ground").With(new BoxCollider(40, 1, 40)).At(0, 1.5f, 0));
        _player = Spawn(new Node("Player").At(0, 2.1f, 0).With(new Node("Follow").With(new PetWaypointController())));
        Spawn(new Node("Managers").With(new CharacterManager(), new ObjectPoolManager(), new ActionPet()))
            .Require<CharacterManager>().SpawnLocalPlayerUtilities(_player);
    }

    /// <summary>
    /// The position serves as the GUID, so perches in different places get different ones.
    /// </summary>
    static Node Perch(Vector3 at) => new Node("Perch").At(at).With(
        new GridObjectInfo { GUID = at.ToString() }, new Node("Point").With(new Waypoint()));

    [Fact]
    public void A_seagull_with_one_perch_under_it_keeps_sitting_and_one_with_two_flies_between_them()
    {
        var island = Spawn(new Node("Island").With(new IslandSettings(), Perch(new Vector3(4, 2, 0)),
            new Node("Gull").With(new NpcFlightMovement { idleTimeMin = 0.2f, idleTimeMax = 0.3f })));
        var gull = island.GetInChildren<NpcFlightMovement>()!;
        // The only perch is at the gull's goal already, so even after idle times of at most 0.3
        // seconds it has nowhere else to go.
        Run(3);
        Assert.True(gull.IsReady);
        AssertNear(new Vector3(4, 2, 0), gull.Node.Position);
        Run(2);
        Assert.Equal(NpcFlightMovement.NpcState.Idle, gull.State);

        island.Add(Perch(new Vector3(-4, 2, 0)));
        Run(1.1f);
        // Tells the gull that its set of waypoints is out of date, now that a second perch has
        // been added to the island.
        gull.waypointsChanged = true;
        Run(3);
        Assert.NotNull(gull.NextWaypoint);
        // The first perch is at x = 4 and the new one at -4, so an x below 3.9 shows that the gull
        // has left.
        Assert.True(gull.Node.Position.X < 3.9f);
    }

    /// <summary>
    /// Both limits are excluded: 2 and 2.5 bring no pet, while 2.1 does.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(2.5f, false)]
    [InlineData(2.1f, true)]
    public void A_pet_comes_only_to_a_player_strictly_between_two_and_two_and_a_half_up(float height, bool comes)
    {
        _player.Position = _player.Position with { Y = height };
        var action = SceneDirector.Find<ActionPet>()!;
        action.SpawnPet(Puppy);
        Step();

        Assert.Equal(comes, action.Pet != null);
        // The pet appears 2.5 units away from the player, not on top of them.
        if (comes)
            Assert.Equal(2.5f, Vector3.Distance(action.Pet!.Position, _player.Position), 2);
    }

    [Fact]
    public void A_pet_off_a_ship_walks_again_and_a_dismissed_one_no_longer_boards()
    {
        var action = SceneDirector.Find<ActionPet>()!;
        action.SpawnPet(Puppy);
        Run(1.2f);
        var pet = action.Pet!;
        var (agent, logic) = (pet.Require<NavMeshAgent>(), pet.Require<PetLogic>());
        Assert.True(agent.Enabled);

        // The controller is never added to a node; it only carries the seat as the payload of the
        // ship events.
        var ship = new ShipController { playerTransformParent = Spawn(new Node("Seat").At(5, 0.5f, 5)) };
        EventManager.TriggerEvent(Events.ShipEntered, ship);
        Assert.True(logic.OnBoat);
        // On board both movers are off, so neither can pull the pet from its seat.
        Assert.False(agent.Enabled || pet.Require<CharacterController>().Enabled);
        EventManager.TriggerEvent(Events.ShipExited, ship);
        Assert.False(logic.OnBoat);
        Assert.True(agent.Enabled);

        action.DismissPet();
        Assert.Null(action.Pet);
        // The pet's logic is still held here after the dismissal, which lets the test see that it
        // no longer reacts to the event.
        EventManager.TriggerEvent(Events.ShipEntered, ship);
        Assert.False(logic.OnBoat);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(5.5f, true)]
    [InlineData(6f, false)]
    public void A_dolphin_plays_only_for_a_pause_strictly_between_five_and_six_seconds(float pause, bool plays) =>
        Assert.Equal(plays, dolphinWaypointNavigation.IsPlayPause(pause));

    [Fact]
    public void A_slide_carries_a_walking_animal_to_its_foot_and_lets_it_walk_on_from_there()
    {
        var pasture = Spawn(new Node("Pasture"));
        // Spawned outside the pasture on purpose: the exit must put the goat under defaultParent,
        // whatever its parent was before.
        var goat = Spawn(new Node("Goat") { Layer = GameLayers.Animals }.At(0, 2, 0).With(
            new SphereCollider(0.3f), new NavMeshAgent(),
            new NpcWaypointNavigation { waypoints = [Spawn(new Node("Grass").At(0, 2, 0))] }));
        var foot = Spawn(new Node("Foot").At(0, 2, 6));
        var slide = Spawn(new Node("Slide").With(
            new SlideController { slideSpeed = 2, slideTarget = foot, defaultParent = pasture }))
            .Require<SlideController>();
        Step();
        var (walker, body) = (goat.Require<NpcWaypointNavigation>(), goat.Require<Collider>());

        // The slide has no collider in this test, so the callbacks are called by hand, in the
        // order enter, stay, exit.
        Loop.Invoke(() => slide.OnTriggerEnter(body));
        Assert.False(walker.Enabled || goat.Require<NavMeshAgent>().Enabled);
        Assert.Equal(slide.Node, goat.Parent);
        for (var step = 0; step < 50; step++)
            Loop.Invoke(() => slide.OnTriggerStay(body));
        // Each stay call moves the goat by slideSpeed times the fixed step towards the foot, so 50
        // calls give 50 * 2 * FixedDelta along z.
        Assert.Equal(50 * 2 * Time.FixedDelta, goat.Position.Z, 3);
        Assert.True(goat.Forward.Z > 0.99f);

        Loop.Invoke(() => slide.OnTriggerExit(body));
        Assert.Equal(pasture, goat.Parent);
        Assert.True(walker.Enabled && goat.Require<NavMeshAgent>().Enabled);
    }
    [Fact]
    public void A_walker_with_a_kinematic_body_sets_off_the_slide_across_its_way_and_walks_on_from_its_foot()
    {
        var pasture = Spawn(new Node("Pasture"));
        // The trigger sphere and kinematic body sit on a child, so the slide has to find the
        // walker above the collider that touches it. At 0.25 above the ground with a radius of
        // 0.22, the sphere lies within the height of the slide's box.
        var feet = new Node("Feet") { Layer = GameLayers.Animals }.At(0, 0.25f, 0).With(
            new SphereCollider(0.22f) { IsTrigger = true }, new Rigidbody { IsKinematic = true, UseGravity = false });
        var goat = pasture.Add(new Node("Goat") { Layer = GameLayers.Animals }.With(feet,
            new NavMeshAgent { Speed = 2, Acceleration = 8 },
            new NpcWaypointNavigation
            {
                waypoints = [Spawn(new Node("North").At(0, 2, 5)), Spawn(new Node("South").At(0, 2, -5))],
                idleTimeMin = 0.5f,
                idleTimeMax = 1,
            }));
        var foot = Spawn(new Node("Foot").At(4, 2, 0));
        // The box covers x from -2 to 2 and z from -0.5 to 0.5, right across the walk between z =
        // 5 and -5. The foot at x = 4 lies beyond its edge, so the ride carries the goat out of
        // the trigger.
        Spawn(new Node("Slide").At(0, 2.5f, 0).With(new BoxCollider(4, 1, 1) { IsTrigger = true },
            new SlideController { slideSpeed = 3, slideTarget = foot, defaultParent = pasture }));

        var (rode, walker) = (false, goat.Require<NpcWaypointNavigation>());
        // Waits at most ten seconds. The goat starts in the pasture, so being there ends the wait
        // only after it has ridden.
        for (var frame = 0; frame < 60 * 10 && !(rode && goat.Parent == pasture); frame++)
        {
            Step();
            rode |= goat.Parent?.Name == "Slide";
        }

        Assert.True(rode);
        Assert.Equal(pasture, goat.Parent);
        Assert.True(walker.Enabled && goat.Require<NavMeshAgent>().Enabled);
        // The goat is let go between the edge of the box at x = 2 and the foot at 4, with a little
        // room for rounding.
        Assert.InRange(goat.Position.X, 2, 4.01f);
        Run(2.5f);
        Assert.True(Vector3.Distance(goat.Position, foot.Position) > 1, "the goat walks on from the foot");
    }
}
