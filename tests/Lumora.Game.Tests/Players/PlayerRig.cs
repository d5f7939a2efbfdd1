using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

/// <summary>A flat shore at y = 1 for x below 10 with sea beyond, a room of one, and a player to spawn in it.</summary>
static class PlayerRig
{
    static readonly Template Origin = new("Origin", () => new Node("Origin").With(new InteractableSearchRay()));

    public static NetworkRunner OpenRoom()
    {
        var scene = SceneDirector.Active;
        scene.Add(new Node("Input").With(new ActionMapChanger()));
        scene.Add(new Node("Shore").With(new BoxCollider(20, 2, 40)));
        var runner = scene.Add(new Node("Runner").With(new NetworkRunner())).Require<NetworkRunner>();
        runner.StartGame(new StartGameArgs(GameMode.Shared, "Test")).Wait();
        return runner;
    }

    /// <summary>The floor that keeps under a swimmer, as the game lays it for the local player.</summary>
    public static void LaySeabed(Node player) =>
        SceneDirector.Active.Add(new Node("Seabed").With(new BoxCollider(3, 0.5f, 3) { Center = Vector3.Down * 0.25f }))
            .Add(new PlayerFollowObject { yPosition = -0.65f }).Initialize(player);

    /// <summary>The controller, its input and an avatar node; <paramref name="fit"/> adds more to the root.</summary>
    public static Template Template(Action<Node>? fit = null) => new("Player", () =>
    {
        var root = new Node("Player");
        var avatar = new Node("Avatar");
        var body = new CharacterController();
        var input = new PlayerInputSimpleKCC();
        var movement = new PlayerSimpleKCC { KCC = body, avatar = avatar, input = input, InteractionOrigin = Origin };
        root.With(body, input, movement).With(avatar);
        fit?.Invoke(root);
        return root;
    });
}
