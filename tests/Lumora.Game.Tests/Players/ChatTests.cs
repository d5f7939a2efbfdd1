/*
 * Checks the chat history and the avatar call that feeds it. Some cases hand lines straight to
 * Chat with a made-up RpcInfo; others go through RPC_SendMessage on a spawned avatar, where a
 * foreign sender id or an oversized message keeps the line out of the history. Chat is static, so
 * the cases read results from it and not from the avatar.
 */
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Text;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class ChatTests : AvatarTest
{
    /// <summary>
    /// Colour and name are decided separately: the RpcInfo's local flag picks the colour and the
    /// sender id picks the name. The second row therefore shows Ana in the others' colour, and the
    /// unknown id falls back to "Player".
    /// </summary>
    [Theory]
    [InlineData(true, LocalId, "Ana")]
    [InlineData(false, LocalId, "Ana")]
    [InlineData(false, "p9", "Player")]
    public void A_line_shows_who_said_it_in_their_colour_and_their_words_as_typed(bool local, string sender, string name)
    {
        SpawnAvatar();
        var heard = Hear(Events.ChatUpdated);

        Loop.Invoke(() => Chat.SendChatMessage(sender, "<b>hi</b>", new RpcInfo(Runner.LocalPlayer, local)));

        var (history, added) = Chat.GetMessages();
        Assert.True(added);
        var color = local ? Chat.playerColor : Chat.othersColor;
        Assert.Equal(Markup.Of($"<color={color}>[{name}]: {"<b>hi</b>"}</color>"), history);
        // The colour tag is gone from the plain text while the typed tags remain, so the message
        // was taken as text and not as markup.
        Assert.Equal($"[{name}]: <b>hi</b>", history.PlainText);
        Assert.Equal(new ChatData(sender, "<b>hi</b>"), Assert.Single(heard).Payload);
        // Reading the messages clears the new flag, so a second read reports nothing new.
        Assert.False(Chat.GetMessages().NewMessages);
    }

    [Fact]
    public void A_line_break_in_a_message_cannot_forge_a_line_and_the_oldest_of_a_hundred_and_one_goes()
    {
        var info = new RpcInfo(Runner.LocalPlayer, false);
        Loop.Invoke(() =>
        {
            Chat.SendChatMessage("p9", "one\n[Ana]: two\r\u2028three", info);
            for (var i = 1; i <= 100; i++)
                Chat.SendChatMessage("p9", $"line {i}", info);
        });

        // One message and a hundred more make 101, so the first is dropped. Splitting on line
        // breaks counts messages only as long as none carries a break of its own.
        var lines = Chat.GetMessages().History.PlainText.Split('\n');
        Assert.Equal(100, lines.Length);
        Assert.Equal("[Player]: line 1", lines[0]);
        Assert.Equal("[Player]: line 100", Chat.GetLatestMessage().PlainText);

        Loop.Invoke(() => Chat.SendChatMessage("p9", "one\n[Ana]: two\r\u2028three", info));
        // Each of the three break characters becomes one space, which is why two spaces stand
        // before "three".
        Assert.Equal("[Player]: one [Ana]: two  three", Chat.GetLatestMessage().PlainText);
    }

    [Fact]
    public void Only_the_avatars_own_player_may_speak_through_it()
    {
        var avatar = SpawnAvatar();
        var sender = avatar.Node.Require<NetworkPlayer>();

        Loop.Invoke(() => sender.RPC_SendMessage("p9", "I am Ana"));
        Assert.Equal(Markup.Empty, Chat.GetLatestMessage());

        Loop.Invoke(() => sender.RPC_SendMessage(LocalId, "hello"));
        Assert.Equal("[Ana]: hello", Chat.GetLatestMessage().PlainText);
    }

    [Fact]
    public void The_field_holds_at_most_what_one_call_can_carry_with_a_full_length_id()
    {
        var id = new string('7', 36);
        var sender = SpawnAvatar(id).Node.Require<NetworkPlayer>();
        var limit = ChatWindow.MessageByteLimit(id);

        // The letter é takes two bytes in UTF-8, so 230 of them fill the 460 bytes exactly and
        // still arrive. One byte more is refused with an error, and the é line remains the latest.
        Loop.Invoke(() => sender.RPC_SendMessage(id, new string('é', limit / 2)));
        Assert.Equal(460, limit);
        Assert.EndsWith(new string('é', limit / 2), Chat.GetLatestMessage().PlainText);

        Loop.Invoke(() => sender.RPC_SendMessage(id, new string('a', limit + 1)));
        Assert.Contains("payload size", Assert.Single(TakeErrors()));
        Assert.EndsWith("é", Chat.GetLatestMessage().PlainText);
    }
}
