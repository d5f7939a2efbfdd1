using Lumora.Game.Items;
using Lumora.Protocol;

namespace Lumora.Game.Building;

/// <summary>On something gathered: the kind of tool that gathers it, and how rare that tool must at least be.</summary>
public sealed class ToolRequirementScript : Component
{
    /// <summary><c>None</c> lets any item do.</summary>
    public ItemTool.Type requiredToolType { get; init; } = ItemTool.Type.None;

    public Rarity RequiredRarity { get; init; } = Rarity.Common;

    public ItemTool.Type RequiredToolType => requiredToolType;

    public bool IsToolMatched(Item item)
    {
        if (requiredToolType != ItemTool.Type.None && (item as ItemTool)?.ToolType != requiredToolType)
            return false;
        return item.Rarity >= RequiredRarity;
    }
}
