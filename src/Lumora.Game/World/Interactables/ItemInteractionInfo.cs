using Lumora.Game.Items;

namespace Lumora.Game.World;

/// <summary>A hotbar item that an object accepts; no item stands for an empty hand.</summary>
public sealed record ItemInteractionInfo(Item? requiredItem)
{
    /// <summary>Authored with the entry; the client never reads them.</summary>
    public List<ExtraDrop> extraDrops { get; init; } = [];
}

/// <summary>An item that an authored use may also drop, by its GUID.</summary>
public sealed record ExtraDrop(string itemId, float dropChance);
