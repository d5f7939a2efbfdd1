namespace Lumora.Game.Items;

/// <summary>One granted item: how many of which asset.</summary>
public sealed class CollectedItem
{
    public int amount;
    public string assetId = "";
    public string? collectedAt;
}

/// <summary>The items that an action granted, as collect, loot and kill replies list them.</summary>
public sealed class CollectedItemList
{
    public List<CollectedItem> items = [];
}
