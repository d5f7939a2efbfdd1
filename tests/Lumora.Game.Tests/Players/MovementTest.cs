using Lumora.Engine.Hosting;
using Lumora.Engine.Input;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

/// <summary>
/// A room of one with a flat shore at y = 1 for x below 10, sea beyond it, and the local player's avatar: controller,
/// input and an avatar node, steered through the devices.
/// </summary>
public abstract class MovementTest : LoopTest
{
    protected static readonly Vector3 OnLand = new(0, 1, 0);
    protected static readonly Vector3 AtSea = new(20, 0.5f, 0);

    readonly NetworkRunner _runner;

    protected MovementTest(bool mobile = false) : base(folder => new Host(folder) { Seed = 1, IsMobile = mobile })
    {
        _runner = PlayerRig.OpenRoom();
        Step();
    }

    protected List<string> Heard { get; } = [];

    /// <summary>Spawns the avatar; by default past the intro, as a returning player is.</summary>
    protected PlayerSimpleKCC SpawnPlayer(Vector3 at, bool introDone = true, Action<Node>? fit = null)
    {
        var player = _runner.Spawn(PlayerRig.Template(fit), at, Quaternion.Identity, _runner.LocalPlayer).Node.Require<PlayerSimpleKCC>();
        PlayerRig.LaySeabed(player.Node);
        Step();
        if (!introDone)
            return player;

        EventManager.TriggerEvent(Events.IntroSequence, 3);
        Step();
        return player;
    }

    protected void Hear(params Events[] ids)
    {
        foreach (var id in ids)
            EventManager.StartListening(id, payload => Heard.Add(payload is null ? $"{id}" : $"{id} {payload}"));
    }

    /// <summary>Holds keys for a while, then lets them go.</summary>
    protected void Hold(float seconds, params Key[] keys)
    {
        Report(keys, true);
        Run(seconds);
        Report(keys, false);
        Step(2);
    }

    protected void Press(params Key[] keys) => Hold(0.05f, keys);

    protected static void Report(Key[] keys, bool down)
    {
        foreach (var key in keys)
            Devices.Keyboard.Report(key, down);
    }

    /// <summary>The level speed over a stretch of steady running.</summary>
    protected float Speed(PlayerSimpleKCC player, float seconds, params Key[] keys)
    {
        Report(keys, true);
        Run(2);
        var start = player.Node.Position;
        Run(seconds);
        var speed = (player.Node.Position - start).Level.Length() / seconds;
        Report(keys, false);
        Step(2);
        return speed;
    }

    protected static NetworkedInput Take(PlayerInputSimpleKCC input)
    {
        Assert.True(input.OnInput(out var record));
        return record;
    }
}
