using Lumora.Content.Characters;
using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Content.Quests;
using Lumora.Content.Sound;
using Lumora.Content.StartMenu;
using Lumora.Engine.Animation;
using Lumora.Engine.Input;
using Lumora.Engine.Net;
using Lumora.Engine.Particles;
using Lumora.Engine.Storage;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Content.Scenes;

/// <summary>
/// What the main scene is slowest to make, made off the main loop while the splash plays, so that the counter starts
/// sooner. Whatever is not ready in time, the main scene waits for or makes itself.
/// </summary>
static class AheadOfMain
{
    public static void Start()
    {
        Task.Run(ReadCatalogueAhead).Forget("Reading the items ahead");
        Task.Run(BuildBackdrop).Forget("Building the start menu's stage ahead");
        Task.Run(ScoreSounds).Forget("Scoring the music and sounds ahead");
        Task.Run(ReadRepliesAhead).Forget("Making the readers of the server's first replies ahead");
        CompileOnceShown().Forget("Compiling the first scenes' code ahead");
    }

    /// <summary>
    /// Compiles the code that runs first once the splash ends, from its first frame on, so as not to hold that frame
    /// back: the main scene's parts and input, start-up's calls and the start menu.
    /// </summary>
    static async Task CompileOnceShown()
    {
        await Wait.NextFrame;
        CodeWarmUp.Start(typeof(Node), typeof(Widget), typeof(ControlStyle), typeof(ProgressBar), typeof(Camera),
            typeof(Sky), typeof(MeshRenderer), typeof(MeshIndex), typeof(Animator), typeof(ParticleEffect),
            typeof(CatalogAsset), typeof(Item), typeof(GridObjectAsset), typeof(GridObjectRecord),
            typeof(BuildingScriptableObject), typeof(BuildingCatalog), typeof(CharacterCustomizationManager),
            typeof(OutfitFigure), typeof(SkinnedPieceRenderer), typeof(CharacterAnimEventController), typeof(Theme),
            typeof(Kit), typeof(ToastHandler), typeof(LoadingCanvasInitializationHandler));
        InputActionAsset.CompileAhead();
        CodeWarmUp.Start(typeof(ActionMapChanger), typeof(LumoraVantorInputs), typeof(GameManager),
            typeof(SceneLoaderManager), typeof(SaveManager), typeof(ValueStore), typeof(AudioManager),
            typeof(AnalyticsManager), typeof(PlayerManager), typeof(Player), typeof(Core), typeof(Web),
            typeof(InventoryManager), typeof(ResourceSpawnPoint), typeof(UIManager), typeof(Game.UI.StartMenu),
            typeof(StartMenuInitializer), typeof(Icons));
    }

    // The quest lines link to the items, and the catalogue lists them, and the emotes, as the main scene makes it.
    static void ReadCatalogueAhead()
    {
        ItemCatalog.ReadAhead();
        _ = QuestBook.Lines;
        _ = EmoteSet.Emotes;
    }

    // Models and controllers are made once and shared; whoever needs one while it is being made waits for it.
    static void BuildBackdrop()
    {
        _ = Planet.Globe.Mesh;
        foreach (var (puff, _) in Clouds.Puffs)
            _ = puff.Mesh;
        _ = BodyController.Shared;
        _ = FaceController.Shared;
        foreach (var part in Outfits.Wanderer.PartInfos)
            _ = Closet.Catalog.GetAssetById(part.Id)?.Mesh?.Joints;
        // A copy of the placeholder that sits there, never shown: it has its building compiled for the main scene's.
        _ = StartMenuBackdrop.Sitter.Build();
    }

    static void ReadRepliesAhead()
    {
        Wire.ReadAhead();
        GameSettings.ReadAhead();
    }

    // Only the scores: the clips play them into sound on threads of their own once asked to.
    static void ScoreSounds()
    {
        _ = Tunes.Launcher;
        _ = Ambiences.Shore;
        _ = SoundEffects.InOrder;
    }
}
