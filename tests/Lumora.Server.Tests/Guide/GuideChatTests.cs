/*
 * Talks to the guide through the chat endpoints and checks which conversation a message lands in
 * and which topic answers it. Send posts a question, with or without a conversation id, and the
 * reply holds the whole conversation, from which LastText takes the newest answer. The id from a
 * first reply must be passed on to continue that chat; an ended id, or one of another player,
 * leads to a new conversation instead.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Guide;

/// <summary>The guide's chat: scripted answers chosen by the question's words, one conversation per chat.</summary>
public class GuideChatTests
{
    [Fact]
    public async Task A_conversation_keeps_its_id_and_answers_each_question_from_its_topic()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        var first = (await Send(player, "Hello Dodiz! What's up?")).Inner;
        var id = first.GetProperty("id").GetString()!;
        Assert.StartsWith("Hello, islander!", LastText(first));

        var second = (await Send(player, "How do I chop down a tree?", id)).Inner;
        Assert.Equal(id, second.GetProperty("id").GetString());
        // Two questions and their two answers: the reply carries the history, not just the latest
        // exchange.
        Assert.Equal(4, second.GetProperty("messages").GetArrayLength());
        Assert.Contains("\"Gathering\"", LastText(second));
        Assert.Contains("\"Crafting\"", LastText((await Send(player, "where can I craft planks", id)).Inner));
        // A question that fits no topic still gets an answer, not an error.
        Assert.StartsWith("Hmm", LastText((await Send(player, "qwzx", id)).Inner));
        // A stem takes every word that it begins: the outer island's are no beginnings of everyday words.
        Assert.Contains("\"The outer island\"", LastText((await Send(player, "How do I get to Rurezo?", id)).Inner));
        Assert.DoesNotContain("outer island", LastText((await Send(player, "Can I farm in the wildwoods?", id)).Inner));

        Assert.True((await player.Call(Endpoint.DodizAIEndConversation, [("userId", player.Id), ("conversationId", id)]))
            .Succeeded);
        // The ended id is accepted but not revived: the message opens a new conversation, which
        // holds just this question and its answer.
        var after = (await Send(player, "and now?", id)).Inner;
        Assert.NotEqual(id, after.GetProperty("id").GetString());
        Assert.Equal(2, after.GetProperty("messages").GetArrayLength());
    }

    [Fact]
    public async Task Another_players_conversation_is_neither_read_nor_ended()
    {
        await using var world = await TestWorld.OfTheGame();
        using var owner = await world.Join();
        using var other = await world.Join("someone-else");
        var id = (await Send(owner, "My secret question about boats")).Inner.GetProperty("id").GetString()!;

        // The stranger gets a fresh conversation and no error, so the check is on the id and on
        // the raw text, where the owner's words must not appear.
        var stranger = (await Send(other, "hello", id)).Inner;
        Assert.NotEqual(id, stranger.GetProperty("id").GetString());
        Assert.DoesNotContain("secret", stranger.GetRawText());
        // This reply is left unchecked; the next line is the proof. Had the conversation ended,
        // the owner's message would have come back under a new id.
        await other.Call(Endpoint.DodizAIEndConversation, [("userId", other.Id), ("conversationId", id)]);
        Assert.Equal(id, (await Send(owner, "still there?", id)).Inner.GetProperty("id").GetString());

        // A message of spaces alone is refused, and so is one of 501 characters.
        Assert.False((await Send(owner, "   ")).Succeeded);
        Assert.False((await Send(owner, new string('a', 501))).Succeeded);
    }

    /// <summary>
    /// Without an id the argument is left out altogether, not sent as null, and the server starts a
    /// new conversation.
    /// </summary>
    static Task<Reply> Send(Client player, string message, string? id = null) => player.Call(Endpoint.DodizAISendMessage,
        id == null
            ? [("userId", player.Id), ("message", message)]
            : [("userId", player.Id), ("message", message), ("conversationId", id)]);

    /// <summary>
    /// The answer follows its question, so the last message is the guide's. An empty list would
    /// make the index -1 and throw.
    /// </summary>
    static string LastText(System.Text.Json.JsonElement conversation)
    {
        var messages = conversation.GetProperty("messages");
        return messages[messages.GetArrayLength() - 1].GetProperty("content").GetProperty("message")
            .GetProperty("message").GetString()!;
    }
}
