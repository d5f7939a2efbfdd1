namespace Lumora.Game.Items;

/// <summary>One entry of the catalogue: an asset's GUID and the address it is loaded from.</summary>
public sealed record ItemSyncData(string GUID, string path);

/// <summary>A named group of items. Nothing in the game gives it behaviour.</summary>
public sealed class ItemBundle : GameCore.ScriptableObjectWithGuid
{
    public string Title { get; init; } = "";
    public Texture? Icon { get; init; }
    public string Description { get; init; } = "";
    public IReadOnlyList<Item> Items { get; init; } = [];
}
