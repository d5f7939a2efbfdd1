/*
 * Covers two kinds of shark: those that SharkWaterChecker sends after swimmers far from shore, and
 * the patch shark that SharkNavigation runs. The constructor spawns the checker, two shore zones
 * at the origin and the action maps whose enabled state shows whether a bite took the controls.
 * Tests either put a swimmer into the checker's list and call CheckDistance, start a pooled shark
 * through StartShark, or call the patch's trigger methods directly. An avatar spawned with the
 * default input authority plays another client's player.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Activities;
using Lumora.Game.Players;
using Lumora.Game.Tests.Players;

namespace Lumora.Game.Tests.Activities;

/// <summary>The open sea's sharks: who is chased, how fast, and whose controls a bite takes.</summary>
public class SharkTests : AvatarTest
{
    static readonly Template Shark = new("Test Shark", () => new Node("Test Shark").With(new SharkController()));

    readonly SharkWaterChecker _checker;

    public SharkTests()
    {
        Spawn(new Node("Input").With(new ActionMapChanger()));
        _checker = Spawn(new Node("Sea").With(new SharkWaterChecker { enableShark = true, sharkPrefab = Shark }))
            .Require<SharkWaterChecker>();
        Spawn(new Node("Shore").With(new SharkFreeZone()));
        Spawn(new Node("Shore again").With(new SharkFreeZone()));
        Step();
    }

    /// <summary>
    /// Filters on IsHunting, since a shark may be in the scene without chasing anyone.
    /// </summary>
    static List<SharkController> Hunting() => SceneDirector.FindAll<SharkController>().Where(shark => shark.IsHunting).ToList();

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void A_swimmer_is_hunted_only_from_fifty_metres_off_the_shore_and_once_a_stay(float away, bool hunted)
    {
        // Both shore zones lie at the origin, so the x coordinate is the distance from shore; 50
        // itself already counts as far enough.
        var swimmer = Spawn(new Node("Swimmer").At(away, -0.6f, 0));
        Loop.Invoke(() =>
        {
            _checker._playersInWater.Add(swimmer);
            _checker.CheckDistance();
        });

        // Subscribing a zone that is already known must not add it again, so the count stays at
        // two.
        Loop.Invoke(() => _checker.SubscribeSharkFreeZone(_checker.sharkFreeZones[0]));
        Assert.Equal(2, _checker.sharkFreeZones.Count);
        Assert.Equal(hunted ? 1 : 0, Hunting().Count);
        // A hunted swimmer leaves the list, which prevents a second shark in the same stay; one
        // still too near the shore remains for the next check.
        Assert.Equal(!hunted, _checker._playersInWater.Contains(swimmer));
        if (hunted)
            Assert.Equal(10, Vector3.Distance(Hunting()[0].Node.Position.Level, swimmer.Position.Level), 0.01f);
    }

    [Fact]
    public void The_shark_rises_ahead_of_the_way_the_swimmer_faces_which_the_figure_turns_to_and_not_the_body()
    {
        Ground(new Vector3(200, -0.6f, 0), size: 80);
        var local = SpawnAvatar(at: new Vector3(200, -0.6f, 0));
        Loop.Invoke(() =>
        {
            // Turns the figure alone towards negative x and leaves the body as it was. Ten metres
            // ahead of the figure is 200 - 10 = 190, the x expected below.
            local.Node.Require<PlayerSimpleKCC>().avatar.Rotation = Quaternion.LookRotation(-Vector3.UnitX);
            _checker._playersInWater.Add(local.Node);
            _checker.CheckDistance();
        });

        var shark = Assert.Single(Hunting()).Node.Position;
        Assert.True(Vector3.Distance(new Vector3(190, 0, 0), shark.Level) < 0.01f, $"The shark rose at {shark}.");
    }

    [Fact]
    public void A_swimmer_hemmed_in_on_every_side_gets_no_shark_for_that_stay()
    {
        var swimmer = Spawn(new Node("Swimmer").At(80, -0.6f, 0));
        // Four walls stand 5 m from the swimmer, each 12 m long, so they overlap at the corners.
        // The shark's usual place 10 m away lies beyond them in every direction.
        foreach (var (x, z, size) in new[] { (5f, 0f, new Vector3(1, 6, 12)), (-5f, 0f, new Vector3(1, 6, 12)),
                     (0f, 5f, new Vector3(12, 6, 1)), (0f, -5f, new Vector3(12, 6, 1)) })
            Spawn(new Node("Reef").At(80 + x, 0, z).With(new BoxCollider(size)));
        Step();
        Loop.Invoke(() =>
        {
            _checker._playersInWater.Add(swimmer);
            _checker.CheckDistance();
        });

        Assert.Empty(Hunting());
        // The swimmer is taken off the list even without a shark, so the search is not repeated
        // during this stay.
        Assert.Empty(_checker._playersInWater);
    }

    [Fact]
    public void A_chase_gathers_speed_and_a_bite_of_another_clients_player_takes_no_controls_here()
    {
        Ground(new Vector3(200, -0.6f, 0), size: 80);
        var remote = Runner.Spawn(Avatar, new Vector3(200, -0.6f, 0), Quaternion.Identity, inputAuthority: default)
            .Node.Require<PlayerAvatar>();
        Await(() => remote.Initialize(LocalId));
        var heard = Hear(Events.SharkAttack, Events.SharkAttackEnd);
        var shark = StartShark(remote.Node, new Vector3(260, 0, 0));
        Run(12);
        Assert.Equal(6.5f, shark.chaseSpeed, 0.05f);

        // Puts the victim one metre from the shark, so the bite comes at once instead of at the
        // end of the chase.
        Loop.Invoke(() => remote.Node.Position = shark.Node.Position + Vector3.UnitX);
        Run(0.2f);
        Assert.False(shark._isChasing);
        Run(3.5f);
        // The wait outlasts a bite, so neither its start nor its end was announced for another
        // client's player.
        Assert.Empty(heard);
        Assert.True(ActionMapChanger.ActiveActionMap!.Enabled);
    }

    [Fact]
    public void A_bite_of_this_clients_player_takes_the_controls_and_a_swimmer_who_leaves_is_let_go()
    {
        Ground(new Vector3(200, -0.6f, 0), size: 80);
        var local = SpawnAvatar(at: new Vector3(200, -0.6f, 0));
        var heard = Hear(Events.SharkAttack, Events.SharkAttackEnd);
        // From 3 m away the bite falls within 2.3 s, and three seconds later it has ended.
        var shark = StartShark(local.Node, new Vector3(203, 0, 0));
        Run(2.3f);
        Assert.Equal([Events.SharkAttack], heard.Select(e => e.Id));
        Assert.False(ActionMapChanger.ActiveActionMap!.Enabled);
        Run(3);
        Assert.Equal([Events.SharkAttack, Events.SharkAttackEnd], heard.Select(e => e.Id));

        // Starts 60 m off, so the swimmer can leave the water before being reached. The unchanged
        // event list shows that letting go is not announced as an attack.
        var other = StartShark(local.Node, new Vector3(260, 0, 0));
        Run(2.5f);
        Loop.Invoke(() => EventManager.TriggerEvent(Events.PlayerExitWater, local.Node));
        Run(1.2f);
        Assert.False(other.IsHunting);
        Assert.Equal([Events.SharkAttack, Events.SharkAttackEnd], heard.Select(e => e.Id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_patch_shark_bites_any_swimmer_but_holds_and_washes_up_only_this_clients_player(bool own)
    {
        var at = new Vector3(300, -0.6f, 0);
        Ground(at, size: 80);
        var swimmer = own ? SpawnAvatar(at: at)
            : Runner.Spawn(Avatar, at, Quaternion.Identity, inputAuthority: default).Node.Require<PlayerAvatar>();
        if (!own)
            Await(() => swimmer.Initialize(LocalId));
        // The patch listens for colliders, so the swimmer gets a trigger sphere on the player
        // layer to hand to it.
        var skin = new Node("Skin") { Layer = GameCore.GameLayers.Player }.With(new SphereCollider(0.4f) { IsTrigger = true });
        Loop.Invoke(() => swimmer.Node.Add(skin));

        var points = new Node("Points").With(new Node("Point").At(0, 0, 1));
        var patch = new Node("Patch").At(at).With(points, new Node("Nav Shark").With(new Node("Agent").With(new NavMeshAgent())));
        var navigation = new SharkNavigation { spawnPoints = points, playerSpawnPoint = patch };
        navigation.shark = patch.Find("Nav Shark");
        Spawn(patch.With(navigation));
        Step();
        var heard = Hear(Events.SharkAttack, Events.SharkAttackEnd);
        var area = (ITriggerListener)navigation;
        // Enter and Stay arrive in the same loop call, yet the attack may be announced just once.
        Loop.Invoke(() =>
        {
            area.OnTriggerEnter(skin.Require<Collider>());
            area.OnTriggerStay(skin.Require<Collider>());
        });
        // The agent stops for either swimmer, and the shark is hidden at the end in both cases;
        // events go out for this client's own player alone.
        Assert.True(navigation._agent!.IsStopped);
        Assert.Equal(own ? [Events.SharkAttack] : [], heard.Select(e => e.Id));
        Run(5.2f);
        Assert.Equal(own ? [Events.SharkAttack, Events.SharkAttackEnd] : [], heard.Select(e => e.Id));
        Assert.False(navigation.shark!.Active);
    }

    /// <summary>
    /// Takes a shark from the pool and starts it within one loop call, so no frame passes between
    /// the two; the pool manager must already exist.
    /// </summary>
    SharkController StartShark(Node victim, Vector3 at)
    {
        SharkController shark = null!;
        Loop.Invoke(() =>
        {
            shark = GameCore.ObjectPoolManager.Instance!.GetObject(Shark).Require<SharkController>();
            shark.StartTheShark(victim, at);
        });
        return shark;
    }
}
