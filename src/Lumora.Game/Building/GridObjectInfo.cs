using Lumora.Engine.Particles;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Protocol;

using KeyValuePair = Lumora.Game.GameCore.KeyValuePair<string, int>;

namespace Lumora.Game.Building;

/// <summary>
/// What every object on an island's grid knows of itself: its asset, its grid id, its owner, its origin cell and,
/// for a building, the level it shows.
/// </summary>
public sealed class GridObjectInfo : Component
{
    const float EffectWait = 1;
    const float ParticleCheck = 0.1f;

    public Node? RotateTarget { get; set; }
    public bool Indestructible { get; init; }
    public Template? ObjectSpawnEffect { get; init; }
    public Template? ObjectPickupEffect { get; init; }
    public Template? buildUpgradeEffect { get; init; }
    public bool serializationIgnore { get; init; }

    /// <summary>A copy that only shows the object: the placing ghost, or the one that flies off when it is removed.</summary>
    public bool IsGhost { get; set; }

    /// <summary>Set on the template; a reserved cell of a larger object has none.</summary>
    public GridObjectAsset? GridObjectAsset { get; set; }

    public string userId { get; set; } = "";
    public string GUID { get; set; } = "";
    public string NFTId { get; } = "";
    public Vector3Int OriginCoordinates { get; set; }

    /// <summary>The parent of every level visual; none on objects without levels.</summary>
    public Node? constructionAndLevelParent { get; init; }

    /// <summary>Element n shows at level n: one more than the asset has upgrades.</summary>
    public List<Node> buildingLevelVisualParents { get; init; } = [];

    public uint BuildingLevel { get; set; }
    public Action? spawningActionsToInvoke { get; set; }

    protected override void OnStart()
    {
        if (GridObjectAsset?.Category == global::Lumora.Game.Building.GridObjectAsset.ObjectCategory.Buildings)
            BuildingLevelCheck().Forget("Showing a building's level");
    }

    public GridObjectAsset.ObjectCategory GetObjectCategory() => GridObjectAsset!.Category;

    public KeyValuePair[] GetUpgradeRequirements() =>
        ((GridObjectAssetBuilding)GridObjectAsset!).GetRequirementsForLevel(BuildingLevel);

    public bool IsUpgradeEligible()
    {
        var inventory = InventoryManager.Instance.IfAlive();
        return GetUpgradeRequirements().All(requirement =>
            (inventory?.GetItemQuantityInInventory(requirement.Key) ?? 0) >= requirement.Value);
    }

    public bool HasAvailableUpgrades() =>
        GridObjectAsset is GridObjectAssetBuilding building && BuildingLevel < building.GetCountOfRequirementLevels();

    /// <summary>Asks the backend for the next level; the level changes only when it agrees.</summary>
    public async Task<bool> TryIncreaseBuildingLevel()
    {
        var args = new Dictionary<string, object?>
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["gridObjectId"] = GUID,
            ["islandId"] = PlayerManager.Instance.IfAlive()?.Island?.Id,
        };
        var reply = await Core.Call(Endpoint.UpgradeBuilding, Core.APIMethod.GET, args);
        var response = reply?.Data == null ? null : reply.DeserializeData<GenericResponse>();
        if (response?.completedSuccessfully != true)
        {
            Log.Info("The building was not upgraded: " + response?.message);
            return false;
        }

        BuildingLevel++;
        RefreshBuilding(true);
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.BuildingUpgraded);
        return true;
    }

    public void RefreshBuilding(bool showEffect) => ShowLevel(showEffect).Forget("Showing a building's level");

    public Task BuildingLevelCheck()
    {
        RefreshBuilding(false);
        return Task.CompletedTask;
    }

    public void InvokeSpawningActions() => spawningActionsToInvoke?.Invoke();

    /// <summary>Plays an effect and calls back once it has stopped or is gone, looking every tenth of a second.</summary>
    public IEnumerable<Wait> CheckIfParticlesAreFinished(ParticleEmitter particles, Action callback)
    {
        particles.StopAction = StopAction.None;
        particles.Play();
        while (particles.Exists() && particles.IsPlaying)
            yield return Wait.Seconds(ParticleCheck);
        callback();
    }

    async Task ShowLevel(bool showEffect)
    {
        if (constructionAndLevelParent == null)
            return;

        if (showEffect && buildUpgradeEffect != null && ObjectPoolManager.Instance.IfAlive() is { } pool)
        {
            var effect = pool.GetObject(buildUpgradeEffect);
            effect.Position = (RotateTarget ?? Node).Position;
            effect.Rotation = Quaternion.Identity;
            if (effect.Get<ParticleEmitter>() is { } particles)
                StartRoutine(CheckIfParticlesAreFinished(particles, () => pool.ReturnObject(effect)));
            await Wait.Seconds(EffectWait);
            if (!IsAlive)
                return;
        }

        foreach (var child in constructionAndLevelParent.Children)
            child.Active = false;
        buildingLevelVisualParents[(int)BuildingLevel].Active = true;
    }
}
