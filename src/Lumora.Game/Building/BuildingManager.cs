using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Building;

/// <summary>
/// The building catalogue, the progress of every foundation on this device, kept in the save store by grid object
/// id, and the mode in which a foundation is being placed.
/// </summary>
public sealed partial class BuildingManager : Manager<BuildingManager>
{
    Dictionary<string, BuildingData> _buildingDatas = [];
    ItemPlaceableConstructable? _currentlySelectedBuilding;
    Action<object?>? _stopPlacing;

    /// <summary>Every known foundation's progress, by grid object id.</summary>
    public IReadOnlyDictionary<string, BuildingData> Foundations => _buildingDatas;

    public List<BuildingScriptableObject> BuildingScriptableObjects { get; init; } = [];

    /// <summary>The item-removal tool whose use the Destroy buttons fire.</summary>
    public Item? Shovel { get; set; }

    public ItemPlaceableConstructable? LastInitializedItem { get; private set; }
    public string GUID { get; set; } = "";

    /// <summary>True while a foundation is being placed with the ghost preview.</summary>
    public bool Placing { get; private set; }

    public override void Initialize() =>
        _buildingDatas = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.BuildingFoundationData,
            new Dictionary<string, BuildingData>()) ?? [];

    public BuildingScriptableObject? GetBuildingWithBuildingType(string buildingType) =>
        BuildingScriptableObjects.FirstOrDefault(entry => entry.BuildingTypeEnum.ToString() == buildingType);

    public void AddBuildingData(string guid, BuildingData data)
    {
        if (_buildingDatas.TryAdd(guid, data))
            SaveBuildingDatas();
    }

    public void RemoveBuildingData(string buildingId)
    {
        _buildingDatas.Remove(buildingId);
        SaveBuildingDatas();
    }

    public Dictionary<string, uint> GetResourcesPutIntoQueueWithGUID(string guid) =>
        _buildingDatas.TryGetValue(guid, out var data) ? data.ResourcesPutIntoQueue : [];

    public Dictionary<string, uint> GetResourcesBuiltWithGUID(string guid) =>
        _buildingDatas.TryGetValue(guid, out var data) ? data.ResourcesBuilt : [];

    public void AddResourcesToQueue(string buildingGuid, string itemGuid, uint quantity)
    {
        if (!_buildingDatas.TryGetValue(buildingGuid, out var data))
            return;
        data.ResourcesPutIntoQueue[itemGuid] = data.ResourcesPutIntoQueue.GetValueOrDefault(itemGuid) + quantity;
        SaveBuildingDatas();
    }

    public bool HasResourcesInQueue(string buildingGuid) =>
        _buildingDatas.TryGetValue(buildingGuid, out var data) && data.ResourcesPutIntoQueue.Values.Any(count => count != 0);

    /// <summary>Every requirement of the payload's building type is built in full; an unknown type never is.</summary>
    public bool IsBuildingReady(BuildingPayload payload)
    {
        if (GetBuildingWithBuildingType(payload.BuildingType) is not { } entry)
            return false;
        var built = GetResourcesBuiltWithGUID(payload.GUID);
        return entry.MaterialRequirements.All(requirement =>
            built.GetValueOrDefault(requirement.Key.GUID) >= requirement.Value);
    }

    /// <summary>Builds one queued unit, of the material first put in that still has some queued.</summary>
    public void BuildResource(string buildingId)
    {
        if (!HasResourcesInQueue(buildingId))
            return;
        var key = GetItemKeyFound(_buildingDatas[buildingId]);
        if (key.Length == 0)
            return;
        UpdateResourceQueue(buildingId, key);
        UpdateResourcesBuilt(buildingId, key);
        SaveBuildingDatas();
    }

    public static string GetItemKeyFound(BuildingData? data) =>
        data?.ResourcesPutIntoQueue.FirstOrDefault(entry => entry.Value != 0).Key ?? "";

    public void UpdateResourceQueue(string buildingId, string itemKeyFound)
    {
        var queue = _buildingDatas[buildingId].ResourcesPutIntoQueue;
        queue[itemKeyFound] = queue.TryGetValue(itemKeyFound, out var count) && count > 0 ? count - 1 : 0;
    }

    public void UpdateResourcesBuilt(string buildingId, string itemKeyFound)
    {
        var built = _buildingDatas[buildingId].ResourcesBuilt;
        built[itemKeyFound] = built.GetValueOrDefault(itemKeyFound) + 1;
    }

    /// <summary>
    /// Brings the counts up to what the server holds as put in: units that it took but this device never queued (a
    /// reply lost to a crash, or another device) are queued now. Counts above the server's are left alone.
    /// </summary>
    public void CatchUpWithServer(string buildingId, IReadOnlyDictionary<string, uint> supplied)
    {
        if (!_buildingDatas.TryGetValue(buildingId, out var data))
            return;
        var changed = false;
        foreach (var (item, amount) in supplied)
        {
            var known = data.ResourcesBuilt.GetValueOrDefault(item) + data.ResourcesPutIntoQueue.GetValueOrDefault(item);
            if (amount <= known)
                continue;
            data.ResourcesPutIntoQueue[item] = data.ResourcesPutIntoQueue.GetValueOrDefault(item) + amount - known;
            changed = true;
        }
        if (changed)
            SaveBuildingDatas();
    }

    public void SaveBuildingDatas() =>
        SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.BuildingFoundationData, _buildingDatas);

    public bool IsBuildingLearned(BuildingScriptableObject entry) => entry.isAvailableFromStart;

    public void DebugSavedBuildingData() { }
}
