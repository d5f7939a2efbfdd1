using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>A line of quests that follow one another, offered by one islander or started by itself.</summary>
public class QuestLineAsset : ScriptableObjectWithGuid
{
    /// <summary>A designer's flag; what is offered comes from the backend alone.</summary>
    public bool Available { get; init; } = true;

    /// <summary>The islander who offers the line.</summary>
    public NPCType TaskStartNpc { get; init; }

    /// <summary>The line's title on its HUD row and on the task-complete menu.</summary>
    public string DisplayName { get; init; } = "";

    /// <summary>The same title, by the name the catalogue first knew it.</summary>
    public string Title
    {
        get => DisplayName;
        init => DisplayName = value;
    }

    public Conversation? QuestLineOfferConversation { get; init; }
    public Conversation? QuestLineStartConversation { get; init; }
    public Conversation? QuestLineEndConversation { get; init; }

    /// <summary>The client starts the line as soon as the backend offers it.</summary>
    public bool AutomaticActivation { get; init; }

    /// <summary>What the designer asks before the line is offered; the backend decides, the client never reads it.</summary>
    public List<QuestRequirement> Requirements { get; init; } = [];

    /// <summary>The line's quests in playing order.</summary>
    public List<QuestAsset> Quests { get; init; } = [];
}
