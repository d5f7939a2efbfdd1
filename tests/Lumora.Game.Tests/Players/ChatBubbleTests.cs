using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class ChatBubbleTests : AvatarTest
{
    [Fact]
    public void A_bubble_holds_a_second_and_a_hundredth_a_letter_and_a_new_line_restarts_the_wait()
    {
        var avatar = SpawnAvatar();
        var bubble = avatar.Node.GetInChildren<ChatBubble>()!;
        var sender = avatar.Node.Require<NetworkPlayer>();
        Assert.Equal(0, bubble.canvasGroup.Alpha);

        Loop.Invoke(() => sender.RPC_SendMessage(LocalId, new string('a', 50)));
        Run(1.45f);
        Assert.Equal(1, bubble.canvasGroup.Alpha);
        Assert.Equal(new string('a', 50), bubble.messageText.Text.PlainText);

        Loop.Invoke(() => sender.RPC_SendMessage(LocalId, "<b>hi</b>"));
        Assert.Equal(1.09f, bubble.TimeLeft!.Value, 0.001f);
        Run(1.05f);
        Assert.Equal(1, bubble.canvasGroup.Alpha);
        Assert.Equal("<b>hi</b>", bubble.messageText.Text.PlainText);
        Run(0.3f);
        Assert.Null(bubble.TimeLeft);
        Assert.Equal(0, bubble.canvasGroup.Alpha, 0.01f);
    }

    [Fact]
    public void A_line_for_another_player_leaves_this_bubble_alone()
    {
        var bubble = SpawnAvatar().Node.GetInChildren<ChatBubble>()!;

        Loop.Invoke(() => Chat.SendChatMessage("p9", "hello", new RpcInfo(Runner.LocalPlayer, false)));

        Assert.Null(bubble.TimeLeft);
        Assert.Equal(0, bubble.canvasGroup.Alpha);
    }
}
