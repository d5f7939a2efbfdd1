namespace Lumora.Game.Quests;

/// <summary>A scene's holder of the conversations of one place or contest.</summary>
public abstract class ConversationHandler : Component
{
    public abstract void StartConversation();
}

/// <summary>The ruins guide's conversations, kept for the course that will use them.</summary>
public sealed class VudadirAmuruConversationHandler : ConversationHandler
{
    public Conversation? intro { get; init; }
    public Conversation? chestOpened { get; init; }
    public Conversation? chestNotOpened { get; init; }
    public Conversation? practiceDone { get; init; }
    public Conversation? warning { get; init; }
    public Conversation? challengeStart { get; init; }
    public bool debugFinishedRun { get; init; }
    public bool debugChestOpened { get; init; }
    public bool debugPracticeDone { get; init; }

    public override void StartConversation() { }
}

/// <summary>The fishing contest's conversations, kept for the contest that will use them.</summary>
public sealed class FishingConversationHandler : Component
{
    public Conversation? firstTimeEntryConversation { get; init; }
    public Conversation? entryConversation { get; init; }
    public Conversation? contestRulesConversation { get; init; }
    public Conversation? startContestConversation { get; init; }
    public Conversation? contestTimerFailConversation { get; init; }
    public Conversation? contestSubmitEntryConversation { get; init; }
    public Conversation? contestDeclineConversation { get; init; }
    public Conversation? contestNoTriesLeftConversation { get; init; }
    public Conversation? contestNoEventConversation { get; init; }
    public Conversation? contestNoUrgencyConversation { get; init; }
}
