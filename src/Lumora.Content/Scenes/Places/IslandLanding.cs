using Lumora.Content.Showcase;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Content.Scenes;

/// <summary>
/// An island's landing: the welcome sign with its owner's name, the chart of the isles, and the jetty's head, where
/// boats leave for the port town.
/// </summary>
public static class IslandLanding
{
    public static IEnumerable<Node> Build()
    {
        var land = CoveGround.Land;
        foreach (var node in CoveScenery.Build())
            yield return node;
        yield return Landmarks.WelcomeSign(land, -3.6f, 6.4f, yaw: 235);
        yield return Landmarks.MapSign(land, -4.4f, 0.9f, yaw: 300);
        yield return Landmarks.Teleport(GameScene.PortVerod, "Port Verod", new Vector3(1.47f, 0.62f, -7.74f), yaw: 186);
        foreach (var node in Arrival.At(GameScene.PlayerIsland, "", land, (-7.5f, 3.6f, 91), (8, 4, 200)))
            yield return node;
    }
}
