using Lumora.Content.Look;
using Lumora.Content.Models;
using Lumora.Content.Scenes;
using Lumora.Content.Showcase;
using Lumora.Content.Sound;
using Lumora.Engine.Cameras;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Content.Islands;

/// <summary>
/// The scene of a player's island: sky, sea and shore sounds, the world container that each island load fills,
/// the welcome sign, and the islander, who steps ashore once the land is in.
/// </summary>
public static class PlayerIslandScene
{
    /// <summary>Where the intro's cameras, the guide and its path belong.</summary>
    public const string IntroName = "Intro";

    public static IEnumerable<Node> Build()
    {
        var spawn = new PlayerSpawnPoint();
        var arrival = new Node("Arrival Point").With(spawn);
        // The landing's boards stand on the meadow, where the ground under them is held from building.
        var sign = Landmarks.WelcomeSign().With(new HeldGround());
        var map = Landmarks.MapSign().With(new HeldGround());
        var jetty = Landmarks.Teleport(SceneLoaderManager.GameScene.PortVerod, "Port Verod", Vector3.Zero, 0).Inactive();
        return
        [
            Outdoors.Sky(hour: 11.5f).Turned(25),
            Outdoors.Sea(SeaFloor, new Bounds(new(-62, 0, -34), new(62, 0, 70))),
            Soundscape.Build(Tunes.Island),
            IslandWildlife.Around(new Node("World").With(new IslandWorldContainer())),
            Targeting.Build(),
            sign,
            map,
            jetty,
            new Node("Level").With(new LevelSettings { playerDefaultSpawnPoint = spawn }, new IslandArrival(arrival, sign, map, jetty)).With(arrival),
            new Node("Camera").With(new Camera(), new CameraBrain(), new CameraKeepAboveSurface()),
            new Node(IntroName),
            Horizon(),
            CoveHints.Build(),
            GatheringSpots.Build(),
            Quests.Guidance.OnIsland(map, sign),
            HomeCamp.Build(),
        ];
    }

    static float SeaFloor(float x, float z) => IslandShoreline.Current?.Land.HeightAt(x, z) ?? -6;

    static Node Horizon() => new Node("Horizon").With(
        Islets.Peak.Build().At(150, 0, -130).Turned(130),
        Islets.Mesa.Build().At(-70, 0, 170).Turned(-10),
        Islets.Cay.Build().At(25, 0, -110),
        Islets.Mesa.Build().At(-110, 0, -170).Turned(200),
        Islets.Peak.Build().At(205, 0, 165).Turned(50).Scaled(1.3f),
        Islets.Cay.Build().At(-120, 0, 10).Turned(100));
}
