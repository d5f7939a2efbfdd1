namespace Lumora.Server.Guide;

/// <summary>
/// The guide's running conversations. They last while the server runs: a chat that ends with the window needs no
/// keeping, and one that the server no longer knows simply starts again under a new id.
/// </summary>
sealed class GuideChats
{
    const int MostChats = 1000;
    const int MostMessages = 40;

    readonly Dictionary<string, GuideChat> _chats = [];

    /// <summary>The caller's conversation of that id, or none: another player's is as good as unknown.</summary>
    public GuideChat? Find(string? id, string playerId) =>
        id != null && _chats.TryGetValue(id, out var chat) && chat.PlayerId == playerId ? chat : null;

    public GuideChat Start(string id, string playerId, DateTimeOffset now)
    {
        if (_chats.Count >= MostChats)
            _chats.Remove(_chats.Values.MinBy(chat => chat.UpdatedAt)!.Id);
        return _chats[id] = new GuideChat(id, playerId, now);
    }

    public bool End(string? id, string playerId) => Find(id, playerId) != null && _chats.Remove(id!);

    public static void Add(GuideChat chat, string role, string text, DateTimeOffset now)
    {
        chat.Messages.Add(new(role, text, now));
        if (chat.Messages.Count > MostMessages)
            chat.Messages.RemoveAt(0);
        chat.UpdatedAt = now;
    }
}

/// <summary>One conversation with the guide, oldest message first.</summary>
sealed class GuideChat(string id, string playerId, DateTimeOffset createdAt)
{
    public string Id => id;
    public string PlayerId => playerId;
    public DateTimeOffset CreatedAt { get; } = createdAt;
    public DateTimeOffset UpdatedAt { get; set; } = createdAt;
    public List<GuideMessage> Messages { get; } = [];
}

sealed record GuideMessage(string Role, string Text, DateTimeOffset At);
