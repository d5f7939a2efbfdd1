using Lumora.Content.Players;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Together;

/// <summary>
/// A returning player on their island, as the networked avatar of the player template. The island's own loading
/// starts its room and spawns the avatar so; until that flow is built, those steps are taken here.
/// </summary>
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
        await player.Arrange(SpawnLocalAvatar);
        await player.Until(() => PlayerManager.Instance!.playersOnline.Count == 1, within: 10);
        await player.Wait(1);
        return player;
    }

    /// <summary>The local avatar that this client steers.</summary>
    public static PlayerAvatar Avatar => SceneDirector.FindAll<PlayerAvatar>().Single(avatar => avatar.IsLocalPlayer);

    static async Task Initialize(PlayerAvatar avatar)
    {
        await avatar.Initialize(PlayerManager.Instance!.Player!.Id!);
        PlayerManager.Instance.SetLocalPlayer(avatar);
    }

    static void SpawnLocalAvatar()
    {
        var walker = SceneDirector.FindByTag("Player")!;
        var focus = walker.FindDescendant("Focus")!;
        (walker.Tag, walker.Active) = ("", false);

        var rooms = PhotonFusionManager.Instance!;
        var runner = SceneDirector.Active.Add(new Node("Network Runner").With(new NetworkRunner())).Require<NetworkRunner>();
        rooms.networkRunner = runner;
        runner.StartGame(new StartGameArgs(GameMode.Shared, "LVWorld-12")).Forget();

        var avatarObject = runner.Spawn(PlayerTemplate.Template, walker.Position, walker.Rotation, runner.LocalPlayer);
        var node = avatarObject.Node;
        CharacterManager.Instance!.SpawnLocalPlayerUtilities(node);
        node.Require<NetworkPlayer>().Initialize();
        Initialize(node.Require<PlayerAvatar>()).Forget("Initializing the avatar");
        focus.SetParent(node, keepWorldPose: false);
        focus.LocalPosition = Vector3.Up;
    }
}
