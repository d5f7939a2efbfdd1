/*
 * Serves the two guide-chat calls. A send checks the question, finds the caller's conversation or
 * starts one, stores the question and its scripted answer, and returns the messages kept; an end
 * removes the conversation. Both find a chat by id and caller together, among the chats the server
 * holds in memory.
 */
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Guide;

/// <summary>The chat with the guide: each question answered from the guide's script, in one conversation per chat.</summary>
static class GuideEndpoints
{
    const int LongestQuestion = 500;

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.DodizAISendMessage, Send);
        routes.Add(Endpoint.DodizAIEndConversation, End);
    }

    static Reply Send(Call call)
    {
        var question = call.Args.Text("message", LongestQuestion).Trim();
        // The text is already trimmed, so a message of spaces alone is refused here, before a chat
        // is started or changed.
        if (question.Length == 0)
            return Reply.Refused("Ask the guide something.");

        var chats = call.Server.GuideChats;
        // A missing id, an unknown one and another player's all find nothing and start a chat
        // under a new id, so the client must go on with the id in the reply.
        var chat = chats.Find(call.Args.Optional("conversationId"), call.CallerId)
            ?? chats.Start(call.NewId(), call.CallerId, call.Now);
        // The question goes in before its answer, since list order is the order shown. Each add
        // may drop the oldest message: with 40 kept, this pair pushes out the first two.
        GuideChats.Add(chat, "user", question, call.Now);
        GuideChats.Add(chat, "assistant", call.Server.GuideAnswers.Answer(question), call.Now);
        return Reply.Done("", Conversation(chat));
    }

    /// <summary>Ending is the same whether the chat was known or not: either way none runs afterwards.</summary>
    static Reply End(Call call) => call.Server.GuideChats.End(call.Args.Optional("conversationId"), call.CallerId)
        ? Reply.Done("Conversation ended")
        : Reply.Done("No such conversation was running");

    static object Conversation(GuideChat chat) => new
    {
        id = chat.Id,
        userId = chat.PlayerId,
        status = "open",
        messages = chat.Messages.Select(message => new
        {
            role = message.Role,
            content = new { message = new { message = message.Text, threadId = chat.Id }, threadId = chat.Id },
            timestamp = message.At.UtcDateTime,
        }).ToList(),
        createdAt = chat.CreatedAt.UtcDateTime,
        updatedAt = chat.UpdatedAt.UtcDateTime,
        message = "",
    };
}
