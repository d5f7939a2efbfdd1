/*
 * Follows the local player from a hit to recovery, or to no death at all. The constructor builds a
 * level with a default spawn point at the origin and a second one on a jetty, and the cases move
 * time on with Settle between checks. Health comes from the scripted replies to user/modifyHealth,
 * so each reply has to be set before the request that should receive it. Whether the player has
 * control is read from the static ActionMapChanger.
 */
using Lumora.Game.Activities.Combat;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Players;

public class DeathTests : AvatarTest
{
    readonly PlayerAvatar _avatar;
    readonly LevelSettings _level;

    public DeathTests()
    {
        Spawn(new Node("Input").With(new ActionMapChanger()));
        // The beach around the spawn point, where the fallen player is walked back to, and a jetty with a point of its own.
        Ground(Vector3.Zero, size: 20);
        var home = new Node("Home").With(new PlayerSpawnPoint());
        _level = Spawn(new Node("Level").With(home, new Node("Jetty").At(6, 0, 4).With(new PlayerSpawnPoint())))
            .Add(new LevelSettings { playerDefaultSpawnPoint = home.Require<PlayerSpawnPoint>() });
        _avatar = SpawnAvatar();
    }

    PlayerSimpleKCC Controller => _avatar.Node.Require<PlayerSimpleKCC>();

    static bool ControlsOn => ActionMapChanger.ActiveActionMap!.Enabled;

    /// <summary>
    /// The waits add up to the times in the name: 2.95 seconds is still before the waking and 3.05
    /// after it, 4.05 is after the controls return, and 5.05 is after the healing.
    /// </summary>
    [Fact]
    public void A_killed_player_wakes_at_the_spawn_point_at_three_seconds_moves_at_four_and_is_whole_at_five()
    {
        // Beside the jetty, whose point is now the nearest; and fishing, whose map the death switches off.
        Loop.Invoke(() =>
        {
            Controller.KCC.SetPosition(new Vector3(6, 0, 4));
            CharacterManager.Instance!.SpawnLocalPlayerUtilities(_avatar.Node);
            _level.UpdateProximitySpawnPoints();
            ActionMapChanger.EnableFishingActionMap();
        });
        Assert.Equal("Jetty", _level.ActiveSpawnPoint!.Node.Name);
        Server.Answer("user/modifyHealth", Generic(true, data: """{"health":0,"maxHealth":50}"""));
        var states = Hear(Events.PlayerStateChanged);

        Await(() => _avatar.Damage(new DamagePayload(60, Vector3.Forward, 1, false, default)));
        Loop.Invoke(() => EventManager.TriggerEvent(Events.PlayerKilled, LocalId));
        Assert.True(Controller.IsDying);
        Assert.False(ControlsOn);
        Assert.Equal([PlayerModel.PlayerState.Dead], States(states));

        // The reply is changed after the hit has been answered, so the later healing request gets
        // full health.
        Server.Answer("user/modifyHealth", Generic(true, data: """{"health":50,"maxHealth":50}"""));
        Settle(1);
        // A second killing hit that was already on its way is the same death.
        Loop.Invoke(() => EventManager.TriggerEvent(Events.PlayerKilled, LocalId));
        // The repeated event one second in must not restart the clock: waking still comes three
        // seconds after the first one.
        Settle(1.95f);
        Assert.NotEqual(Vector3.Zero, _avatar.Node.Position);
        Settle(0.1f);
        // The player wakes at the level's default point at the origin, although the jetty's point
        // was the active one at death.
        AssertNear(Vector3.Zero, _avatar.Node.Position, 0.01f);
        Assert.Equal([PlayerModel.PlayerState.Dead, PlayerModel.PlayerState.Alive], States(states));
        Assert.False(ControlsOn);

        Settle(1);
        // Control comes back as the walking map, even though fishing was active when the player
        // died.
        Assert.True(ActionMapChanger.Inputs!.Player.enabled);
        Assert.False(ActionMapChanger.Inputs.Fishing.enabled);
        // Counted after control has returned, so the one extra request must fall in the last
        // second, and there must be only one.
        var heals = Server.Requests.Count(request => request.Path == "user/modifyHealth");
        Settle(1);
        Assert.False(Controller.IsDying);
        Assert.Equal(heals + 1, Server.Requests.Count(request => request.Path == "user/modifyHealth"));
        Assert.Equal(50, Manager.Player!.GameAttributes!.Health);
    }

    [Fact]
    public void A_hit_that_leaves_health_kills_nobody_and_another_players_death_is_none_of_ours()
    {
        Server.Answer("user/modifyHealth", Generic(true, data: """{"health":30,"maxHealth":50}"""));
        var heard = Hear(Events.PlayerKilled);

        Await(() => _avatar.Damage(new DamagePayload(20, Vector3.Forward, 1, false, default)));
        Loop.Invoke(() => EventManager.TriggerEvent(Events.PlayerKilled, "p9"));

        // The list also holds the "p9" event raised by the test itself, so it is searched for the
        // local id and not expected to be empty.
        Assert.DoesNotContain(heard, e => (string?)e.Payload == LocalId);
        Assert.False(Controller.IsDying);
        Assert.Equal(30, Manager.Player!.GameAttributes!.Health);
    }

    /// <summary>
    /// The event carries a dictionary, and the new state is the value under its "state" key.
    /// </summary>
    static List<PlayerModel.PlayerState> States(List<(Events Id, object? Payload)> heard) =>
        [.. heard.Select(e => (PlayerModel.PlayerState)((Dictionary<string, object?>)e.Payload!)["state"]!)];
}
