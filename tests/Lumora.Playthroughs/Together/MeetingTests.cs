using Lumora.Content;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;

namespace Lumora.Playthroughs.Together;

[Chapter("together")]
public class MeetingTests
{
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    [Fact]
    public async Task Two_players_who_enter_one_island_share_its_room_and_see_each_other()
    {
        await using var marisol = await Islander("marisol", "Marisol");
        await using var tomas = await Islander("tomas", "Tomas", beside: marisol);

        foreach (var player in new[] { marisol, tomas })
        {
            await player.Until(() => Lumora.Game.UI.StartMenu.Instance.Exists() &&
                Lumora.Game.UI.UIManager.Instance!.IsMenuOnTop(Lumora.Game.UI.StartMenu.Instance!), within: 30);
            await player.Sees(player == marisol ? "Marisol" : "Tomas");
            await player.Arrange(EnterIsland12);
        }

        foreach (var player in new[] { marisol, tomas })
        {
            await player.Until(() => SceneDirector.FindAll<PlayerAvatar>().Count == 2, within: 20);
            Assert.Equal("LVWorld-12-2030-06-03-13-00", await player.Read(() => PhotonFusionManager.Instance!.Runner!.SessionName));
            Assert.True(await player.Read(() => PhotonFusionManager.Instance!.Runner!.IsConnectedToServer));
            Assert.Equal(1, await player.Read(() => SceneDirector.FindAll<PlayerAvatar>().Count(avatar => !avatar.HasInputAuthority)));
        }

        // A client that writes another player's id into its own avatar cannot speak as that player.
        var marisolId = await marisol.Read(() => PlayerManager.Instance!.Player!.Id ?? "");
        var tomasId = await tomas.Read(() => PlayerManager.Instance!.Player!.Id ?? "");
        await marisol.Until(() => PlayerManager.Instance!.playersOnline.Count == 2);
        await tomas.Arrange(() => OwnAvatar().UserId = marisolId);
        await marisol.Until(() => SceneDirector.FindAll<PlayerAvatar>().Count(avatar => avatar.UserId == marisolId) == 2);
        await tomas.Arrange(() => OwnAvatar().Node.Require<NetworkPlayer>().RPC_SendMessage(marisolId, "forged"));
        await tomas.Wait(0.5f);
        await tomas.Arrange(() => OwnAvatar().UserId = tomasId);
        await tomas.Wait(0.5f);
        await tomas.Arrange(() => OwnAvatar().Node.Require<NetworkPlayer>().RPC_SendMessage(tomasId, "hello"));
        await marisol.Wait(1);
        Assert.Equal("[Tomas]: hello", await marisol.Read(() => ChatManager.Instance!.GetMessages().History.PlainText));
    }

    static PlayerAvatar OwnAvatar() => PhotonFusionManager.Instance!.NetworkPlayer!.Node.Require<PlayerAvatar>();

    internal static Task<Playtester> Islander(string device, string name, Playtester? beside = null) =>
        Play.From(() => GameContent.Start(), beside: beside, account: server =>
        {
            server.PrepareAccount(device, name: name, achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return device;
        });

    /// <summary>The island's own loading starts its room so; until that flow is built, the step is taken here.</summary>
    internal static void EnterIsland12()
    {
        var rooms = PhotonFusionManager.Instance!;
        rooms.playerPrefabParent ??= new Template("Player", () => new Node("Player").With(
            new PlayerAvatar(), new NetworkPlayer(), new NetworkTransform(), new Node("PlayerCharacter")));
        rooms.StartGame("LVWorld-12").Forget();
    }
}
