using Lumora.Game.Items;
using Lumora.Protocol;

namespace Lumora.Game.Building;

/// <summary>The tool, and the least rarity of it, that a gatherable thing asks for.</summary>
public sealed class ToolRequirementScript : Component
{
    public ItemTool.Type requiredToolType { get; set; } = ItemTool.Type.None;
    public Rarity RequiredRarity { get; set; } = Rarity.Common;

    public ItemTool.Type RequiredToolType => requiredToolType;

    /// <summary>Any item when no tool is named, else a tool of that type; in every case of the rarity or above.</summary>
    public bool IsToolMatched(Item? item) =>
        item != null
        && (requiredToolType == ItemTool.Type.None || item is ItemTool tool && tool.ToolType == requiredToolType)
        && item.Rarity >= RequiredRarity;

    /// <summary>What the player is told when a tool of the right kind is not rare enough.</summary>
    public string TooPlain => RequiredRarity + " " + RequiredToolType + " is required to collect this resource";
}
