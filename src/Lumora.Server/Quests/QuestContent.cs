using Lumora.Protocol;

namespace Lumora.Server.Quests;

/// <summary>
/// The quest lines of the files of data/quests, as the game's own assets have them: what each task counts, what
/// qualifies, how many, and what a quest hands over and pays.
/// </summary>
sealed class QuestContent(IReadOnlyList<QuestContent.Line> lines)
{
    public const string Folder = "quests";

    public static QuestContent Empty { get; } = new([]);

    public IReadOnlyList<Line> Lines => lines;

    public Line? Find(string guid) => lines.FirstOrDefault(line => line.Guid == guid);

    /// <summary>The quest that holds a task, in whichever line.</summary>
    public Quest? QuestOf(string taskId) =>
        lines.Select(line => line.QuestOf(taskId)).FirstOrDefault(quest => quest != null);

    public static QuestContent Load(string content)
    {
        var folder = Path.Combine(content, Folder);
        if (!Directory.Exists(folder))
            return Empty;

        var lines = new List<Line>();
        foreach (var file in ContentFiles.In(folder))
        {
            var document = ContentFiles.Parse<Document>(file)
                ?? throw new InvalidDataException($"{file} holds no quest lines.");
            lines.AddRange(document.QuestLines);
        }
        var wrong = lines.SelectMany(line => line.Quests).SelectMany(quest => quest.Tasks)
            .FirstOrDefault(task => !Calls.Args.TryName<DataPoint>(task.DataPoint, out _));
        if (wrong is not null)
            throw new InvalidDataException($"The quest task {wrong.Guid} counts \"{wrong.DataPoint}\", no data point.");
        return new(lines);
    }

    public sealed record Line
    {
        public string Guid { get; init; } = "";
        public string Title { get; init; } = "";
        public bool Automatic { get; init; }

        /// <summary>The lines that must be finished before this one is offered.</summary>
        public List<string> Requires { get; init; } = [];

        public List<Quest> Quests { get; init; } = [];

        /// <summary>The quest of this line that holds a task.</summary>
        public Quest? QuestOf(string taskId) =>
            Quests.FirstOrDefault(quest => quest.Tasks.Any(task => task.Guid == taskId));
    }

    public sealed record Quest
    {
        public string Guid { get; init; } = "";

        /// <summary>Handed over when the quest becomes current.</summary>
        public List<Stack> ItemsToGive { get; init; } = [];

        /// <summary>Paid when its last task is acknowledged.</summary>
        public List<Stack> Rewards { get; init; } = [];

        public List<Task> Tasks { get; init; } = [];
    }

    public sealed record Task
    {
        public string Guid { get; init; } = "";
        public string Title { get; init; } = "";
        public string DataPoint { get; init; } = nameof(Protocol.DataPoint.FoliageCut);
        public int Amount { get; init; } = 1;
        public List<string> Targets { get; init; } = [];
        public List<string> Parameters { get; init; } = [];
        public List<Stack> RequestedItems { get; init; } = [];
        public string Timeframe { get; init; } = "TaskStart";

        public DataPoint Point => Enum.Parse<DataPoint>(DataPoint);

        /// <summary>At least one: a task authored with none needs one achievement.</summary>
        public int Needed => Math.Max(1, Amount);
    }

    public sealed record Stack(string Item, int Amount);

    sealed record Document(List<Line> QuestLines);
}
