using System.Text.Json;
using Lumora.Content.Quests;
using Lumora.Game;
using Lumora.Game.LiveEvents;
using Lumora.Game.Quests;
using Lumora.Game.UI;

namespace Lumora.Content.LiveEvents;

/// <summary>
/// The timed events as authored: the events menu with its look for each type of event, the arena's event, which
/// the backend knows by the same id, and the task that lets the events call for the player's attention.
/// </summary>
public static class EventScreens
{
    /// <summary>The guidebook's topic that the help button opens: the events, their boards and prizes.</summary>
    public const string GuidebookTopic = "545819e0-6ce4-484e-96ec-18a513566afe";

    /// <summary>Asking Jolly about the town's events, in the line of the town calendar.</summary>
    public const string UnlockingTask = "0e1ee362-c3c0-42c6-9516-7e950e3832ac";

    public static IEnumerable<Template> Screens =>
    [
        MenuTemplate.Of<IngameEventMenu>(menu =>
        {
            menu.topicToOpen = GuidebookTopic;
            menu.visualSetups =
            [
                new("Arena", InGameEventConfig.EventType.None, Icons.Sword, Icons.Sword, Palette.Berry),
                new("Fishing", InGameEventConfig.EventType.Fishing, Icons.Fish, Icons.Fish, Palette.Denim),
                new("Farming", InGameEventConfig.EventType.Farming, Icons.Sprout, Icons.Sprout, Palette.Fern),
                new("Collecting", InGameEventConfig.EventType.Collecting, Icons.Bag, Icons.Bag, Palette.Mango),
            ];
        }),
    ];

    /// <summary>The task of <see cref="UnlockingTask"/> among the quest files.</summary>
    public static QuestTaskAsset Unlocking => QuestBook.Lines.SelectMany(line => line.Quests)
        .SelectMany(quest => quest.TaskAssets).Single(task => task.GUID == UnlockingTask);

    /// <summary>The arena's event, whose id and title are those of the backend's event of data/events.json.</summary>
    public static InGameEventConfig Arena { get; } = ReadArena();

    static InGameEventConfig ReadArena()
    {
        using var stream = typeof(EventScreens).Assembly.GetManifestResourceStream("data/events.json")
            ?? throw new InvalidDataException("data/events.json is not in the build.");
        var arena = JsonDocument.Parse(stream).RootElement.GetProperty("arena");
        return new InGameEventConfig
        {
            GUID = arena.GetProperty("id").GetString()!,
            name = "ArenaEvent",
            title = arena.GetProperty("title").GetString(),
            description = arena.GetProperty("description").GetString(),
            eventClass = InGameEventConfig.Class.Diamond,
            enabled = true,
            leaderboardLength = arena.GetProperty("leaderboardLength").GetInt32(),
            dataPoint = Lumora.Protocol.DataPoint.EventAttemptEnd,
            dataPointInAttempt = Lumora.Protocol.DataPoint.EnemyKilled,
            dataCollectionType = InGameEventConfig.DataCollectionType.Max,
            attemptLength = arena.GetProperty("attemptSeconds").GetInt32(),
            gameMode = InGameEventConfig.GameMode.Timed,
        };
    }
}
