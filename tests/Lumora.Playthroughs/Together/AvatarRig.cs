using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Together;

/// <summary>A returning player on their island, as the networked avatar that the island's room spawns.</summary>
static class AvatarRig
{
    public static async Task<Playtester> OnTheirIsland()
    {
        var player = await StartMenuSteps.Returning();
        await StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Until(() => GameUIMenu.Instance.Exists() && SceneDirector.GetLoaded("PlayerIsland") != null, within: 20);
        await player.Until(() => PlayerManager.Instance!.playersOnline.Count == 1, within: 10);
        await player.Wait(1);
        return player;
    }

    /// <summary>
    /// The island's greeting comes a moment after the arrival and darkens the screen for a moment after its words
    /// have gone; the news of what is on, which came with it, goes a little later.
    /// </summary>
    public static async Task AfterTheWelcome(Playtester player)
    {
        await player.Wait(2.5f);
        await player.DoesNotSee(WorldLoaderController.OwnIslandText, within: 10);
        await player.Wait(1);
        await Islands.TravelSteps.UntilToastsAreGone(player);
    }

    /// <summary>The local avatar that this client steers.</summary>
    public static PlayerAvatar Avatar => SceneDirector.FindAll<PlayerAvatar>().Single(avatar => avatar.IsLocalPlayer);
}
