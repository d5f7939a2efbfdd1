using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>The catalogue entry of a placed foundation, and what registers the foundation's progress.</summary>
public sealed class Building : Component
{
    string _guid = "";

    public BuildingScriptableObject? buildingScriptableObject { get; set; }

    public BuildingPayload? BuildingPayload { get; private set; }

    /// <summary>Registers the foundation on this device; a known one keeps its counts.</summary>
    public void Initialize(InteractableConstructionScript site, bool newBuilding, string inputGUID)
    {
        _guid = inputGUID;
        if (BuildingManager.Instance.IfAlive() is { } manager)
        {
            manager.AddBuildingData(_guid, new BuildingData
            {
                BuildingId = _guid,
                ResourcesPutIntoQueue = manager.GetResourcesPutIntoQueueWithGUID(_guid),
                ResourcesBuilt = manager.GetResourcesBuiltWithGUID(_guid),
            });
        }
        BuildingPayload = new(_guid, buildingScriptableObject?.BuildingTypeEnum.ToString() ?? "", site);
    }

    /// <summary>Asks the HUD for the foundation menu of this foundation.</summary>
    public void ShowFoundationMenu() => EventManager.TriggerEvent(Events.FoundationMenuOpened, BuildingPayload);

    public bool IsPhaseCompleted() => true;

    public void HandleAddResourcesButton(object? data) => Log.Info("Adding resources to a building");

    public void HandleBuildButton(object? data) => Log.Info("Building a building");
}
