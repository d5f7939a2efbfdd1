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
    }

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
