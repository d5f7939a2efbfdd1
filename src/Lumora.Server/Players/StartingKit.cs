namespace Lumora.Server.Players;

/// <summary>
/// What a new player holds, as data/starting-kit.json lists it: the stone tools, the bamboo rod and five coconuts. The
/// content check reads the same file to prove that everything a recipe needs can be reached from it.
/// </summary>
sealed record StartingKit(IReadOnlyList<StartingKit.Entry> Items)
{
    public const string FileName = "starting-kit.json";

    public static StartingKit Empty { get; } = new([]);

    /// <summary>The kit of a content folder; a folder without the file gives a kit with nothing in it.</summary>
    public static StartingKit Load(string content)
    {
        var path = Path.Combine(content, FileName);
        if (!File.Exists(path))
            return Empty;
        var items = ContentFiles.Parse<Document>(path)?.Items
            ?? throw new InvalidDataException($"{path} holds no item list.");
        var wrong = items.FirstOrDefault(entry => string.IsNullOrEmpty(entry.Item) || entry.Amount <= 0);
        if (wrong is not null)
            throw new InvalidDataException($"{path}: \"{wrong.Item}\" x{wrong.Amount} is not an item with an amount.");
        return new(items);
    }

    /// <summary>One stack of the kit.</summary>
    public sealed record Entry(string Item, int Amount);

    sealed record Document(List<Entry> Items);
}
