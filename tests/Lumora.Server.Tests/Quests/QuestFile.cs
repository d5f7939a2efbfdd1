/*
 * Reads every JSON file of a folder and joins their quest lines into one list, sorted by file path
 * in ordinal order, so that a line's position is the same on every machine and tests can pick
 * lines by index.
 */
using System.Text.Json;

namespace Lumora.Server.Tests.Quests;

/// <summary>The game's quest files as the tests read them: lines, quests and tasks with what each asks.</summary>
sealed record QuestFile(List<QuestFile.LineData> All)
{
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web);

    public static QuestFile Read(string folder) => new([.. Directory.GetFiles(folder, "*.json")
        .Order(StringComparer.Ordinal)
        .SelectMany(file => JsonSerializer.Deserialize<Document>(File.ReadAllText(file), Options)!.QuestLines)]);

    /// <summary>
    /// Single throws on an unknown guid and also on one that two tasks share.
    /// </summary>
    public TaskData Task(string guid) => All.SelectMany(line => line.Quests).SelectMany(quest => quest.Tasks)
        .Single(task => task.Guid == guid);

    public sealed record LineData(string Guid, string Title, List<QuestData> Quests);

    public sealed record QuestData(string Guid, List<TaskData> Tasks)
    {
        public List<StackData> Rewards { get; init; } = [];
    }

    public sealed record TaskData(string Guid, string Title, string DataPoint, int Amount = 1)
    {
        public List<string> Targets { get; init; } = [];
        public List<string> Parameters { get; init; } = [];
        public List<StackData> RequestedItems { get; init; } = [];
        /// <summary>
        /// An amount of 0 or less still needs one; an amount left out is already 1.
        /// </summary>
        public int Needed => Math.Max(1, Amount);
    }

    public sealed record StackData(string Item, int Amount);

    sealed record Document(List<LineData> QuestLines);
}
