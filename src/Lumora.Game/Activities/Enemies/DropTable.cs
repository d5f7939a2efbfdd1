using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Game.Activities.Enemies;

/// <summary>
/// What a kill, a chest or a gathering may yield, as the server's configuration knows it. The client never rolls a
/// table: the server does, and sends what came of it.
/// </summary>
public sealed class DropTable : ScriptableObjectWithGuid
{
    public string dtName = "";
    bool enabledInGame;
    readonly List<DropTableItem> items = [];
    public bool guaranteedDrop;
    public NFTTrait? requiredTrait;
    public List<SceneLoaderManager.GameScene> requiredScene = [];
    public List<ItemTool.Type> requiredToolType = [];
    public List<BiomeType> requiredBiome = [];
    public bool ignoreToolLuck;
    public bool requireDTName;
    public string requiredDtName = "";
    public List<SpecialLocation.Modifier> requiredSpecialLocation = [];

    // Mirrors of the fields above in the form the server's configuration takes.
    public List<string> requiredToolTypeJson = [];
    public List<string> requiredSceneJson = [];
    public List<int> requiredBiomeJson = [];
    public string requiredTraitGUID = "";
    public List<string> requiredSpecialLocationJson = [];
    public string json = "";
    public float totalPercentage;
    public Dictionary<string, float> rarityPercentages = [];
    public string rarityPercentagesJson = "";

    public bool EnabledInGame
    {
        get => enabledInGame;
        set => enabledInGame = value;
    }

    public List<DropTableItem> Items => items;
}

/// <summary>One line of a drop table: an item, its chance and how many drop.</summary>
public sealed class DropTableItem
{
    public float DropChance;
    public Item? DropItem;
    public uint minDropAmount = 1;
    public uint maxDropAmount = 1;

    public string assetId => DropItem?.GUID ?? "";
    public Rarity rarity => DropItem?.Rarity ?? Rarity.Common;
}

/// <summary>The drop tables of the game, with their export.</summary>
public sealed class DropTableContainer
{
    public List<DropTable> droptables = [];
    public string json = "";
}
