/*
 * Turns the JSON quest files embedded in the assembly into linked assets: quest lines, their
 * quests and tasks, and the conversations they refer to. The first use of Lines or Conversations
 * runs Files, which reads the texts, then Parse, and the resulting Book is kept for later calls.
 * Parse reads the files, then builds the conversations, then the lines, so a line may name a
 * conversation from a later file. The private records give the JSON its shape.
 */
using System.Text.Json;
using Lumora.Content.Items;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using Lumora.Protocol;

namespace Lumora.Content.Quests;

/// <summary>
/// The quest lines as authored in data/quests, which the server reads too: each file holds lines, their quests and
/// tasks, and the conversations that they name by GUID. The first line of the first file starts by itself.
/// </summary>
public static class QuestBook
{
    /// <summary>
    /// Also the prefix by which Files picks resources, so the quest files must be embedded under
    /// names that start with data/quests/.
    /// </summary>
    public const string Folder = "data/quests";

    /// <summary>The task whose completion lets the in-game events show their notices: the town has been met.</summary>
    public const string EventsUnlockingTask = "ed39ad0a-57e7-48e2-815e-acc778d55167";

    /// <summary>
    /// The web defaults ignore case in property names, so questLines in a file fills QuestLines.
    /// </summary>
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web);

    /// <summary>
    /// One thread parses while others that ask wait, which matters because AheadOfMain asks from a
    /// worker thread. If Parse throws, the same exception comes back at each later access, with no
    /// second try.
    /// </summary>
    static readonly Lazy<Book> Read = new(() => Parse(Files()));

    public static IReadOnlyList<QuestLineAsset> Lines => Read.Value.Lines;

    /// <summary>Every conversation of the quest files, by GUID.</summary>
    public static IReadOnlyDictionary<string, Conversation> Conversations => Read.Value.Conversations;

    /// <summary>
    /// Follows from the file names: a new file that sorts ahead of the others and holds a line
    /// takes this place. With no lines, the index throws.
    /// </summary>
    public static QuestLineAsset FirstRun => Lines[0];

    /// <summary>The quest files that the build carries, by name, in order.</summary>
    public static IReadOnlyList<(string Name, string Text)> Files()
    {
        var assembly = typeof(QuestBook).Assembly;
        // Sorted by character code, so 10.json would come before 2.json; FirstRun depends on this
        // order.
        return [.. assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(Folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(name =>
            {
                using var stream = assembly.GetManifestResourceStream(name)!;
                return (name, new StreamReader(stream).ReadToEnd());
            })];
    }

    /// <summary>Builds the assets of the files; a reference to a GUID that no file or item has fails with its name.</summary>
    public static Book Parse(IEnumerable<(string Name, string Text)> files)
    {
        // ToList reads each file once, although the documents are walked twice below.
        var documents = files.Select(file => (file.Name, Document: JsonSerializer.Deserialize<FileData>(file.Text, Options)
            ?? throw new InvalidDataException($"{file.Name} is empty."))).ToList();
        // A GUID used by two conversations throws here, even across files. A file needs its
        // conversations list even if it is empty, since a missing one is null and can't be walked.
        var conversations = documents.SelectMany(file => file.Document.Conversations)
            .ToDictionary(talk => talk.Guid, Conversation);
        var items = ItemCatalog.Data.items.ToDictionary(item => item.GUID, item => (ScriptableObjectWithGuid)item);
        // ToList builds the lines at once, so a bad reference fails inside Parse and not when
        // someone later walks the list.
        var lines = documents.SelectMany(file => file.Document.QuestLines.Select(line => Line(line, file.Name))).ToList();
        return new Book(lines, conversations);

        // A null GUID means that no conversation was authored and gives null; a GUID that is given
        // but unknown throws.
        Conversation? Talk(string? guid, string where) => guid is null ? null
            : conversations.GetValueOrDefault(guid) ?? throw new InvalidDataException($"{where} names no conversation {guid}.");

        // Conversations are looked up before items, so a conversation would win if both had the
        // same GUID.
        ScriptableObjectWithGuid Target(string guid, string where) =>
            conversations.GetValueOrDefault(guid) as ScriptableObjectWithGuid ?? items.GetValueOrDefault(guid)
            ?? throw new InvalidDataException($"{where} names {guid}, which is no item or conversation.");

        SerializableItemInfo Stack(StackData stack, string where) =>
            new() { targetAsset = Target(stack.Item, where), amount = stack.Amount, targetId = stack.Item };

        // Enum.Parse minds case and throws on unknown names, so Npc, DataPoint and Timeframe must
        // be spelled as in their enums.
        QuestLineAsset Line(LineData line, string file) => new()
        {
            GUID = line.Guid,
            DisplayName = line.Title,
            TaskStartNpc = Enum.Parse<NPCType>(line.Npc),
            AutomaticActivation = line.Automatic,
            QuestLineOfferConversation = Talk(line.Offer, file),
            QuestLineStartConversation = Talk(line.Start, file),
            QuestLineEndConversation = Talk(line.End, file),
            Quests = [.. line.Quests.Select(quest => new QuestAsset
            {
                GUID = quest.Guid,
                QuestStartConversation = Talk(quest.Start, file),
                QuestEndConversation = Talk(quest.End, file),
                Rewards = [.. quest.Rewards.Select(stack => Stack(stack, file))],
                ItemsToGive = [.. quest.ItemsToGive.Select(stack => Stack(stack, file))],
                TaskAssets = [.. quest.Tasks.Select(task => new QuestTaskAsset(
                    task.Targets.Select(target => Target(target, $"{file}, task {task.Title}")), task.Amount)
                {
                    GUID = task.Guid,
                    Title = task.Title,
                    DataPoint = Enum.Parse<DataPoint>(task.DataPoint),
                    TargetParameterStrings = task.Parameters,
                    RequestedItems = [.. task.RequestedItems.Select(stack => Stack(stack, file))],
                    Timeframe = Enum.Parse<Timeframe>(task.Timeframe),
                    QuestTaskStartConversation = Talk(task.Start, file),
                    QuestTaskEndConversation = Talk(task.End, file),
                    QuestTaskFailedConversation = Talk(task.Failed, file),
                })],
            })],
        };
    }

    static Conversation Conversation(ConversationData talk)
    {
        // The portrait goes by the conversation's NPC, not by the speaker: in a talk of Dodiz each
        // sentence gets it, whoever speaks.
        var npc = Enum.Parse<NPCType>(talk.Npc);
        return new Conversation([.. talk.Sentences.Select(sentence =>
            new Conversation.Sentence(sentence.Speaker, sentence.Text, sentence.Side)
            {
                SpeakerSprite = npc == NPCType.Dodiz ? Guide.Portrait : null,
            })])
        {
            GUID = talk.Guid,
            NPCType = npc,
        };
    }

    /// <summary>The lines and conversations of the quest files.</summary>
    public sealed record Book(IReadOnlyList<QuestLineAsset> Lines, IReadOnlyDictionary<string, Conversation> Conversations);

    sealed record FileData(List<LineData> QuestLines, List<ConversationData> Conversations);

    sealed record LineData(string Guid, string Title, string Npc, bool Automatic, List<string> Requires,
        List<QuestData> Quests, string? Offer = null, string? Start = null, string? End = null);

    sealed record QuestData(string Guid, List<TaskData> Tasks, string? Start = null, string? End = null)
    {
        /// <summary>
        /// Starts empty so that the JSON may leave it out, whereas Tasks, a constructor parameter
        /// without a default, would be null.
        /// </summary>
        public List<StackData> Rewards { get; init; } = [];
        public List<StackData> ItemsToGive { get; init; } = [];
    }

    sealed record TaskData(string Guid, string Title, string DataPoint, int Amount = 1)
    {
        public List<string> Targets { get; init; } = [];
        public List<string> Parameters { get; init; } = [];
        public List<StackData> RequestedItems { get; init; } = [];
        /// <summary>
        /// Text that Line parses later. The enum's name is qualified because plain Timeframe would
        /// mean this string property here.
        /// </summary>
        public string Timeframe { get; init; } = nameof(Game.Quests.Timeframe.TaskStart);
        public string? Start { get; init; }
        public string? End { get; init; }
        public string? Failed { get; init; }
    }

    sealed record StackData(string Item, int Amount);

    sealed record ConversationData(string Guid, string Npc, List<SentenceData> Sentences);

    sealed record SentenceData(string Speaker, string Text, int Side = 0);
}
