namespace Lumora.Server.Items;

/// <summary>The items of the files of data/items by GUID, and the ids by which tokens name the NFT items.</summary>
sealed class Catalog(IReadOnlyDictionary<string, ItemInfo> items, IReadOnlyDictionary<string, string>? nftIds = null)
{
    public int Count => items.Count;

    public ItemInfo? Find(string guid) => items.GetValueOrDefault(guid);

    /// <summary>Every item, for the rules that draw from a kind, such as the fish that may bite.</summary>
    public IEnumerable<ItemInfo> All => items.Values;

    /// <summary>The id that a token's "Variant" trait gives for an NFT item; the client maps it back.</summary>
    public string? NftIdOf(string guid) => nftIds?.GetValueOrDefault(guid);

    /// <summary>The first item of a title, for the few rules that name goods rather than entries.</summary>
    public ItemInfo? FindTitled(string title) => items.Values.FirstOrDefault(item => item.Title == title);

    public const string Folder = "items";

    /// <summary>Every file of the content folder's item folder; a folder without one gives no items.</summary>
    public static Catalog Load(string content)
    {
        var folder = Path.Combine(content, Folder);
        var documents = ContentFiles.In(folder).Select(file => ContentFiles.Parse<Document>(file)
            ?? throw new InvalidDataException($"{file} holds no item list.")).ToList();
        return new Catalog(
            documents.SelectMany(document => document.Items).ToDictionary(item => item.Guid, StringComparer.Ordinal),
            documents.SelectMany(document => document.NftIds ?? []).ToDictionary(
                entry => entry.AssetGuid, entry => entry.Id, StringComparer.Ordinal));
    }

    sealed record Document(List<ItemInfo> Items, List<NftId>? NftIds);

    sealed record NftId(string Id, string AssetGuid);
}
