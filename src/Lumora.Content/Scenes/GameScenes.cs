/*
 * Describes each scene as a function that builds its nodes, paired with the name it is loaded by.
 * All gives the scenes in build order, and Places tells the scene loader which of them it can load
 * and which are gameplay scenes; Main hands Places to SceneLoaderManager. Main holds the managers
 * and the interface, while the places go through Gameplay, which adds the connection check and the
 * test waters to a place's own nodes. A new place needs its entry in both lists, under the same
 * name.
 */
using Lumora.Content.Activities;
using Lumora.Content.Characters;
using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Content.Menus;
using Lumora.Content.Players;
using Lumora.Content.Quests;
using Lumora.Content.Sound;
using Lumora.Content.StartMenu;
using Lumora.Content.World;
using Lumora.Game;
using Lumora.Game.Backend;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Game.World;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Content.Scenes;

/// <summary>
/// The scenes of the game in build order: the splash, the first scene, the main scene that holds every manager and
/// the interface, then one scene for each place.
/// </summary>
public static class GameScenes
{
    /// <summary>
    /// The entries carry functions, not nodes, so a call such as RurezoScene.Build() inside a
    /// lambda waits until that scene's function is run. The order matters at the start:
    /// Initialization must directly follow Splash, because the splash hands over to the next scene
    /// in the build. The names come from the members of GameScene, as they do in Places, so
    /// renaming a member changes both together. Splash and Main have no entry in Places. Only the
    /// arena passes a mooring to Gameplay; the other places leave it null.
    /// </summary>
    public static IEnumerable<SceneDefinition> All =>
    [
        new("Splash", Splash),
        new(nameof(GameScene.Initialization), Initialization),
        new(nameof(GameScene.Main), Main),
        new(nameof(GameScene.PlayerIsland),
            () => Gameplay(DayAndNight.Around([.. PlayerIslandScene.Build(), IntroRig.OnIsland()], new Vector3(0, 1, 17)))),
        new(nameof(GameScene.PortVerod), () => Gameplay(DayAndNight.Around(PortVerodScene.Build(), new Vector3(0, 1, 15), reach: 1.3f))),
        new(nameof(GameScene.Rurezo), () => Gameplay(DayAndNight.Around(RurezoScene.Build(), new Vector3(1, 1, 18), reach: 1.45f))),
        new(nameof(GameScene.StartMenu), StartMenu),
        new(nameof(GameScene.CharacterCreation), CharacterCreation),
        new(nameof(GameScene.TheArena), () => Gameplay(DayAndNight.Around(ArenaScene.Build(), new Vector3(0, 0.6f, 2), reach: 1.45f),
            ArenaScene.Mooring)),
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

    /// <summary>At the splash's end its handler lets the first scene take over, the one after it in the build.</summary>
    static IEnumerable<Node> Splash()
    {
        // The main scene that follows the splash needs the islands for its catalogue.
        IslandFile.ReadAhead();
        var splash = SplashAnimation.Build();
        // The node is built first because the handler needs the Ended of the SplashAnimation that
        // it already carries. Without that component Require has nothing to give, so the handler
        // can't be made before the animation.
        splash.With(new SplashVideoHandler { videoPlayer = splash.Require<SplashAnimation>().Ended });
        return [splash];
    }

    /// <summary>
    /// Holds a single node with the InitializationManager; the managers that the game plays with
    /// are made in Main.
    /// </summary>
    static IEnumerable<Node> Initialization() => [new Node("Initialization").With(new InitializationManager())];

    /// <summary>
    /// The list is built from top to bottom, and the arguments of the Managers node are all made
    /// before the node takes any of them. Catalogues, templates and outfits named here are
    /// therefore fetched while the scene is being built, which is the work that AheadOfMain tries
    /// to have done beforehand. Settings are given in the initializers, so a manager has them
    /// before it is attached to its node. Most managers get a child node of their own through
    /// Manager, but ActionPet is attached to the Managers node itself, and SharkSpawner shares the
    /// node of GameManager.
    /// </summary>
    static IEnumerable<Node> Main() =>
    [
        new Node("Input").With(new ActionMapChanger()),
        new Node("Managers").With(
            Manager(new EventManager()),
            Manager(new SaveManager()),
            Manager(new ObjectPoolManager()),
            Manager(new SceneLoaderManager { sceneMappings = Places }),
            Manager(new GameManager { placeholderInfoAssets = Menus.InfoSigns.All() }).With(new Game.Activities.SharkSpawner()),
            new ActionPet { spawnEffect = Content.Quests.Pets.Arrival },
            FishingGear.Rod(),
            GameAudio.Build(),
            Manager(new AnalyticsManager()),
            Manager(new AndroidManager()),
            Manager(new Core()),
            Manager(new PlayerManager()),
            Manager(ItemCatalog.Manager()),
            Manager(new IAPManager { products = Menus.StoreContent.GemPacks }),
            Manager(Islands.BuildingCatalog.Manager()),
            Manager(new InGameEventManager { unlockingQuestTask = LiveEvents.EventScreens.Unlocking }),
            Manager(new InventoryManager()),
            Manager(new CharacterManager
            {
                DefaultPlayerOutfit = Outfits.Wanderer,
                playerFollowSeabedPrefab = PlayerSeabed.Template,
                localPlayerUtilitiesPrefab = LocalPlayerUtilities.Template,
                localPlayerCameraPrefab = LocalPlayerCameras.Template,
            }),
            Manager(new WorldManager { rurezoRequiredItem = ItemCatalog.RurezoRequiredItem }),
            Manager(new AuctionHouseManager()),
            Manager(CraftingContent.Manager()),
            Manager(new QuestManager()),
            Manager(new LumoraPassManager { SeasonCalendar = LiveEvents.SeasonBook.SeasonAt }),
            Manager(new ModifierManager()),
            Manager(new PhotonFusionManager { playerPrefabParent = PlayerTemplate.Template }),
            Manager(new ImmutableManager()),
            Manager(new LeaderboardManager()),
            Manager(new DodizAIManager()),
            Manager(new ConversationManager()),
            Manager(new NPCManager { npcSetups = Townsfolk.Roster.Setups }),
            Manager(new VendorManager()),
            Manager(new MintManager()),
            Manager(new ActionCompass { compassPrefab = Townsfolk.CompassPointer.Template }),
            Manager(new ChatManager { playerColor = Palette.DeepSea, othersColor = Palette.DarkWood })),
        new Node("World Loader").With(new WorldLoaderController
        {
            islandContainer = IslandLands.Container,
            ReservedSpacePrefab = GridObjects.ReservedSpace,
        }),
        MenuContent.Interface(),
        new Node("Occlusion").With(new TransparencyController()),
        LoadingCanvasHandler.Build(),
        StartMenuBackdrop.Handler(),
    ];

    /// <summary>The islander stands on a planet like the start menu's while the player names them.</summary>
    static IEnumerable<Node> CharacterCreation()
    {
        // The stage has to be complete before the next step, which searches it for the seat.
        var stage = new Node("Stage").With(StartMenuBackdrop.Build());
        // Puts the islander under the seat, so it comes along when the stage is returned and needs
        // no entry of its own below. The seat is found by name, and the ! asserts that it exists:
        // a backdrop without a node called SeatName would break this scene.
        Islander.Template.Instantiate(stage.FindDescendant(StartMenuBackdrop.SeatName)!);
        // The character catalogue starts with Outfits.Wanderer, the outfit that Main also sets as
        // DefaultPlayerOutfit, and the townsfolk's outfits follow it.
        return
        [
            stage,
            new Node("Character Creation").With(new CharacterCustomizationSceneController
            {
                ClothesCatalog = Closet.Catalog,
                CharacterCatalog = new() { Characters = [Outfits.Wanderer, .. Outfits.Townsfolk] },
            }),
        ];
    }

    /// <summary>A place where players meet watches its room's connection; the main scene never does.</summary>
    static IEnumerable<Node> Gameplay(IEnumerable<Node> place, (Vector3 At, float Yaw)? mooring = null) =>
        place.Append(new Node("Disconnect Check").With(new DisconnectCheck())).Concat(TestWaters.Build(mooring));

    /// <summary>
    /// Names the node after the manager's runtime type, not the declared Component, so new
    /// SaveManager() ends up on a node called SaveManager. The node is returned so that a caller
    /// can attach more to it, as Main does for GameManager.
    /// </summary>
    static Node Manager(Component manager) => new Node(manager.GetType().Name).With(manager);

    /// <summary>The planet and its loading screen live in the main scene; this scene only opens the start menu.</summary>
    static IEnumerable<Node> StartMenu() => [new Node("Start Menu").With(new StartMenuInitializer())];
}
