using Lumora.Content.Models;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Content.Tests.Models;

public class MapSignTests : LoopTest
{
    /// <summary>
    /// The camera, drawn round past the chart at a landing, stands in its roof or behind its face: either way the sign
    /// fades instead of filling the view, and it still stops a player who walks into it. A lantern post by a path or a
    /// jetty does the same when the camera looks past it. So does the roof when the player stands just past the
    /// board and the camera looks down steeply over it at their body, over the way from their head.
    /// </summary>
    [Theory]
    [InlineData("Map Board", 0, 2.2f, 0.2f, 7)]
    [InlineData("Map Board", 0.5f, 1.6f, -1.5f, 7)]
    [InlineData("Map Board", 0, 6.5f, -5.5f, 1.6f)]
    [InlineData("Lantern Post", 0, 1.8f, -1.5f, 7)]
    public void The_chart_between_the_camera_and_the_player_fades_and_still_stops_the_player(
        string what, float x, float y, float z, float playerZ)
    {
        var sign = Spawn((what == "Lantern Post" ? Lights.LanternPost : Signboards.MapBoard).Build());
        var camera = Spawn(new Node("Camera").With(new Camera())).At(x, y, z);
        var player = Spawn(new Node("Player") { Layer = GameLayers.Player }
            .With(new CharacterController(height: 1.5f), new PlayerAvatar())).At(0, 0, playerZ);
        Spawn(new Node("Character Manager").With(new CharacterManager()));
        Spawn(new Node("Player Manager").With(new PlayerManager()));
        PlayerManager.Instance!.Initialize();
        CharacterManager.Instance!.SpawnLocalPlayerUtilities(player);
        camera.LookAt(player.Position + Vector3.Up);
        Step();
        Spawn(new Node("Occlusion").With(new TransparencyController())).Require<TransparencyController>().Initialize(null);
        Run(0.4f);

        Assert.True(sign.Require<FadingObject>().IsFaded);
        Assert.True(Colliders.Raycast(new Ray(new Vector3(0, 1, 0.7f), Vector3.Back), 5, out var hit, triggers: Triggers.Ignore));
        Assert.Contains(hit.Node, sign.SelfAndDescendants());
    }
}
