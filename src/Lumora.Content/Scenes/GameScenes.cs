using Lumora.Content.Menus;
using Lumora.Content.Showcase;
using Lumora.Content.Sound;
using Lumora.Engine.Cameras;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Content.Scenes;

/// <summary>
/// The scenes of the game in build order: the splash, the first scene, the main scene that holds every manager and
/// the interface, then one scene for each place.
/// </summary>
public static class GameScenes
{
    public static IEnumerable<SceneDefinition> All =>
    [
        new("Splash", Splash),
        new(nameof(GameScene.Initialization), Initialization),
        new(nameof(GameScene.Main), Main),
        new(nameof(GameScene.PlayerIsland), Cove.Build),
        new(nameof(GameScene.PortVerod), Cove.Build),
        new(nameof(GameScene.Rurezo), Cove.Build),
        new(nameof(GameScene.StartMenu), StartMenu),
        new(nameof(GameScene.CharacterCreation), Cove.Build),
        new(nameof(GameScene.TheArena), Cove.Build),
    ];

    /// <summary>What the loader can load, and whether players meet there.</summary>
    public static List<SceneMapping> Places =>
    [
        new(GameScene.Initialization, nameof(GameScene.Initialization)),
        new(GameScene.PlayerIsland, nameof(GameScene.PlayerIsland), isGameplayScene: true),
        new(GameScene.PortVerod, nameof(GameScene.PortVerod), isGameplayScene: true),
        new(GameScene.Rurezo, nameof(GameScene.Rurezo), isGameplayScene: true),
        new(GameScene.StartMenu, nameof(GameScene.StartMenu)),
        new(GameScene.CharacterCreation, nameof(GameScene.CharacterCreation)),
        new(GameScene.TheArena, nameof(GameScene.TheArena), isGameplayScene: true),
    ];

    /// <summary>At the splash's end the first scene takes over, as the one after it in the build.</summary>
    static IEnumerable<Node> Splash()
    {
        var splash = SplashAnimation.Build();
        splash.Require<SplashAnimation>().Ended.Listen(splash.WhileAlive, () => SceneDirector.Load(1));
        return [splash];
    }

    static IEnumerable<Node> Initialization() => [new Node("Initialization").With(new InitializationManager())];

    static IEnumerable<Node> Main() =>
    [
        new Node("Managers").With(
            new Node(nameof(EventManager)).With(new EventManager()),
            new Node(nameof(SaveManager)).With(new SaveManager()),
            new Node(nameof(ObjectPoolManager)).With(new ObjectPoolManager()),
            new Node(nameof(SceneLoaderManager)).With(new SceneLoaderManager { sceneMappings = Places }),
            new Node(nameof(GameManager)).With(new GameManager()),
            GameAudio.Build(),
            new Node(nameof(AnalyticsManager)).With(new AnalyticsManager()),
            new Node(nameof(QuestManager)).With(new QuestManager()),
            new Node(nameof(PhotonFusionManager)).With(new PhotonFusionManager())),
        MenuContent.Interface(),
    ];

    /// <summary>For now the cove seen from the water with the game's name over it.</summary>
    static IEnumerable<Node> StartMenu()
    {
        foreach (var node in CoveScenery.Build())
        {
            if (node.Name == "Spawn")
            {
                var focus = new Node("Focus").At(node.Position + new Vector3(0, 1, 0)).Turned(node.Forward.Yaw);
                yield return focus;
                yield return CoveCamera.Around(focus);
            }
            yield return node;
        }
        yield return new Node("Camera").With(new Camera(), new CameraBrain());
        yield return Kit.Screen(Kit.Text(SplashAnimation.Title, Theme.Lettering(Palette.DarkWood, 64))
            .Anchored(Anchor.Top)).Named("Title").With(new Canvas());
    }
}
