using Lumora.Content.Terrain;
using Lumora.Engine.Cameras;
using Lumora.Game.Players;
using Lumora.Game.World;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Content.Scenes;

/// <summary>
/// What every place of play holds besides its land: its settings with the points where the player may appear, and the
/// camera that the room's avatar brings its own follow rig to.
/// </summary>
static class Arrival
{
    /// <param name="spawns">The first is where the player lands; the others are where they may come back.</param>
    public static IEnumerable<Node> At(GameScene scene, string title, Land land, params (float X, float Z, float Yaw)[] spawns)
    {
        var points = spawns.Index().Select(entry => new Node($"Spawn Point {entry.Index + 1}")
            .At(land.Ground(new Vector3(entry.Item.X, 0, entry.Item.Z))).Turned(entry.Item.Yaw)
            .With(new PlayerSpawnPoint())).ToArray();
        var settings = new LevelSettings
        {
            scene = scene,
            levelTitle = title,
            showWelcomeMessage = scene != GameScene.PlayerIsland,
            playerDefaultSpawnPoint = points[0].Require<PlayerSpawnPoint>(),
        };
        yield return new Node("Level Settings").With(settings).With(points);

        yield return new Node("Camera").With(new Camera(), new CameraBrain(), new CameraKeepAboveSurface());
    }
}
