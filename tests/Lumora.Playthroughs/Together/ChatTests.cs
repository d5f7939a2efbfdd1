using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Playthroughs.Together;

[Chapter("together")]
public class ChatTests
{
    [Fact]
    public async Task Words_said_in_the_chat_show_as_typed_in_the_window_and_over_the_speaker()
    {
        await using var player = await AvatarRig.OnTheirIsland();
        await AvatarRig.AfterTheWelcome(player);
        // Looking north from the spawn, the crown of a tree to the left stands too far from the camera to fade and covers
        // a third of the view; looking south-west, the trees stand beyond the islander.
        await IslandSteps.TurnCameraTo(player, -135);

        await player.Click("Chat");
        await player.Click("Say something…");
        await player.Type("<b>hi</b>");
        await player.Press(Key.Enter);
        await player.Sees("[Marisol]: <b>hi</b>");
        Assert.Equal("<b>hi</b>", await player.Read(() =>
            AvatarRig.Avatar.Node.GetInChildren<ChatBubble>()!.messageText.Text.PlainText));
        Assert.InRange(await player.Read(() => AvatarRig.Avatar.Node.GetInChildren<ChatBubble>()!.TimeLeft ?? 0), 0.8f, 1.09f);
        await player.Wait(0.3f);
        await player.Picture("chat-said-as-typed");
        await player.Wait(1.2f);
        Assert.Equal(0, await player.Read(() => AvatarRig.Avatar.Node.GetInChildren<ChatBubble>()!.canvasGroup.Alpha));

        await player.Click("Chat");
        await player.Wait(0.5f);
        // Another islander's line, until a second client shares the room.
        await player.Arrange(() => ChatManager.Instance!.SendChatMessage("p9", "<size=90>aloha</size>",
            new RpcInfo(default, IsInvokeLocal: false)));
        await player.Sees("[Player]: <size=90>aloha</size>");
        Assert.True(await player.Read(() => SceneDirector.FindByName("Unread")!.IsActiveInHierarchy));
        await player.Wait(0.3f);
        await player.Picture("chat-popup-and-badge");

        // Escape shuts what lies over the HUD, the topmost first, before it opens the settings.
        await player.Click("Chat");
        await player.Click("Emote Wheel");
        await player.Press(Key.Escape);
        Assert.False(await player.Read(() => GameUIMenu.Instance!.emoteWheelVisualParent.IsActiveInHierarchy));
        Assert.True(await player.Read(() => SceneDirector.Find<ChatWindow>()!.IsOpen));
        await player.Press(Key.Escape);
        Assert.False(await player.Read(() => SceneDirector.Find<ChatWindow>()!.IsOpen));
        Assert.False(await player.Read(() => SettingsMenu.Instance.Exists()));
        await player.Press(Key.Escape);
        await player.Until(() => SettingsMenu.Instance.Exists(), within: 2);
    }

    [Fact]
    public async Task A_lost_room_offers_the_way_back_to_the_start_menu()
    {
        await using var player = await AvatarRig.OnTheirIsland();
        await Islands.TravelSteps.UntilToastsAreGone(player);

        // The multiplayer manager hands the watchdog its runner as the player joins; then the relay goes down.
        Assert.True(await player.Read(() => SceneDirector.Find<DisconnectCheck>()!.IsArmed));
        Assert.True(await player.Read(() => PhotonFusionManager.Instance!.Runner!.IsConnectedToServer));
        player.Lockstep.Server.StopRelay();
        await player.Until(() => PhotonFusionManager.Instance!.Runner is not { IsConnectedToServer: true }, within: 2);
        await player.Sees(DisconnectCheck.Message, within: 5.2f);
        await player.Sees(DisconnectCheck.Header);
        await player.Picture("disconnected");
        await player.Click(DisconnectCheck.Button);
        await player.Until(() => Game.UI.StartMenu.Instance.Exists() && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!),
            within: 20);
    }
}
