using Lumora.Content.Characters;
using Lumora.Content.Items;
using Lumora.Content.Sound;
using Lumora.Content.StartMenu;

namespace Lumora.Content.Scenes;

/// <summary>
/// What the main scene is slowest to make, made off the main loop while the splash plays, so that the counter starts
/// sooner. Whatever is not ready in time, the main scene waits for or makes itself.
/// </summary>
static class AheadOfMain
{
    public static void Start()
    {
        Task.Run(ItemCatalog.ReadAhead).Forget("Reading the items ahead");
        Task.Run(BuildBackdrop).Forget("Building the start menu's stage ahead");
        Task.Run(ScoreSounds).Forget("Scoring the music and sounds ahead");
    }

    // Models and controllers are made once and shared; whoever needs one while it is being made waits for it.
    static void BuildBackdrop()
    {
        _ = Planet.Globe.Mesh;
        _ = Clouds.Ring.Mesh;
        _ = BodyController.Shared;
        _ = FaceController.Shared;
        foreach (var part in Outfits.Wanderer.PartInfos)
            _ = Closet.Catalog.GetAssetById(part.Id)?.Mesh?.Joints;
    }

    // Only the scores: the clips play them into sound on threads of their own once asked to.
    static void ScoreSounds()
    {
        _ = Tunes.Launcher;
        _ = Ambiences.Shore;
        _ = SoundEffects.InOrder;
    }
}
