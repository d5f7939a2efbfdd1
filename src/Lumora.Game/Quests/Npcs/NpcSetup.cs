using Lumora.Game.Building;

namespace Lumora.Game.Quests;

/// <summary>What the town knows of one kind of islander: the stall they keep, if any, and their small talk.</summary>
public sealed class NpcSetup
{
    /// <summary>A label for whoever authors the list; the game never reads it.</summary>
    public string Name { get; init; } = "";

    public NPCType NpcType { get; init; }

    /// <summary>The vendor object this islander stands for, when they keep one.</summary>
    public GridObjectAsset? gridObjectAsset { get; init; }

    /// <summary>The vendor's identity on the backend: the GUID of <see cref="gridObjectAsset"/>.</summary>
    public string gridObjectId { get; set; } = "";

    public IReadOnlyList<Conversation> DefaultConversations { get; init; } = [];

    /// <summary>Copies the vendor object's GUID into <see cref="gridObjectId"/>, for checking authored lists.</summary>
    public NpcSetup Validate()
    {
        if (gridObjectAsset != null)
            gridObjectId = gridObjectAsset.GUID;
        return this;
    }
}
