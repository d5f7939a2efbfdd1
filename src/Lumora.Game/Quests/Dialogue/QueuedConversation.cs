namespace Lumora.Game.Quests;

/// <summary>A conversation waiting to be shown, with what its last sentence offers.</summary>
public sealed record QueuedConversation(
    Conversation Conversation,
    Action? approveCallback = null,
    Action? disapproveCallback = null,
    Action? extraCallback = null,
    string? approveButtonString = null,
    string? disapproveButtonString = null,
    string? extraButtonString = null);
