namespace Lumora.Game.Quests;

/// <summary>The guide's conversation as the backend keeps it: its id and its messages, oldest first.</summary>
public sealed class DodizAIConversation
{
    public string id { get; set; } = "";
    public string userId { get; set; } = "";
    public string status { get; set; } = "";
    public List<DodizAIMessage> messages { get; set; } = [];
    public DateTime createdAt { get; set; }
    public DateTime updatedAt { get; set; }
    public string message { get; set; } = "";

    /// <summary>One message: who wrote it, what it says and when.</summary>
    public sealed class DodizAIMessage
    {
        public string role { get; set; } = "";
        public Content content { get; set; } = new();
        public DateTime timestamp { get; set; }
    }

    public sealed class Content
    {
        public MessageContent message { get; set; } = new();
        public string threadId { get; set; } = "";
    }

    public sealed class MessageContent
    {
        public string message { get; set; } = "";
        public string threadId { get; set; } = "";
    }
}
