namespace Lumora.Protocol;

/// <summary>How rare an item, a set, an enemy or a layout is, from the most common up.</summary>
public enum Rarity { Common, Uncommon, Rare, Epic, Legendary, Mythical }
