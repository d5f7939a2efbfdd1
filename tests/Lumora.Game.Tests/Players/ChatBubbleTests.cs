/*
 * Sends chat lines and lets time pass, then reads the bubble's opacity, text and remaining time.
 * Lines enter through the avatar's NetworkPlayer or directly through Chat, and the bubble picks
 * them up without being called by the test. The last case checks that the bubble's height follows
 * the name tag's.
 */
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

        // Fifty letters give 1 + 50 × 0.01 = 1.5 seconds, so the bubble is still fully opaque
        // after 1.45.
        Loop.Invoke(() => sender.RPC_SendMessage(LocalId, new string('a', 50)));
        Run(1.45f);
        Assert.Equal(1, bubble.canvasGroup.Alpha);
        Assert.Equal(new string('a', 50), bubble.messageText.Text.PlainText);

        Loop.Invoke(() => sender.RPC_SendMessage(LocalId, "<b>hi</b>"));
        // The tags count as typed characters: nine of them give 1.09 seconds. The 0.05 or so left
        // from the first line is dropped, not added.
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

        // The sender id belongs to no spawned avatar.
        Loop.Invoke(() => Chat.SendChatMessage("p9", "hello", new RpcInfo(Runner.LocalPlayer, false)));

        Assert.Null(bubble.TimeLeft);
        Assert.Equal(0, bubble.canvasGroup.Alpha);
    }

    // The farther tag rises over the nearer one; its bubble goes up with it rather than covering it.
    [Fact]
    public void A_bubble_stands_over_its_own_tag_when_that_tag_is_lifted_clear_of_a_nearer_one()
    {
        Ground(Vector3.Zero, size: 12);
        var near = SpawnAvatar();
        AnswerRecord("p2", "Tomas");
        var far = SpawnAvatar("p2", at: new Vector3(0.1f, 0, 3));
        // The camera stands at tag height and the far avatar is only 0.1 to the side, so the two
        // tags nearly coincide in view and one has to give way.
        Spawn(new Node("Camera").With(new Camera()).At(0, PlayerTagUI.Height, -6));
        Step();
        Step();

        var (nearTag, farTag) = (near.Node.GetInChildren<PlayerTagUI>()!, far.Node.GetInChildren<PlayerTagUI>()!);
        Assert.True(farTag.Node.LocalPosition.Y > nearTag.Node.LocalPosition.Y + 0.1f);
        // The gap between bubble and tag must equal the difference of their two height constants,
        // for the lifted tag and the unlifted one alike.
        foreach (var (avatar, tag) in new[] { (near, nearTag), (far, farTag) })
            Assert.Equal(tag.Node.LocalPosition.Y + ChatBubble.Height - PlayerTagUI.Height,
                avatar.Node.GetInChildren<ChatBubble>()!.Node.LocalPosition.Y, 0.001f);
    }
}
