using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>The site's stages, and the swap for the finished building once every unit is built.</summary>
public sealed partial class InteractableConstructionScript
{
    /// <summary>
    /// The last object of the list is the finished look and leaves the list; the n stages left start at 0, 1/n, …
    /// of the work. It runs once, however often it is asked.
    /// </summary>
    public void SetupVisualConstructionStateThresholds()
    {
        if (_stagesSetUp)
            return;
        _stagesSetUp = true;
        if (visualConstructionStateGameObjects.Count > 0)
        {
            _finishedConstructionState = visualConstructionStateGameObjects[^1];
            visualConstructionStateGameObjects.RemoveAt(visualConstructionStateGameObjects.Count - 1);
        }
        var stages = visualConstructionStateGameObjects.Count;
        if (VisualProgressActivationThresholds.Count == 0)
            VisualProgressActivationThresholds.AddRange(Enumerable.Range(0, stages).Select(i => (float)i / stages));
    }

    /// <summary>Passes at most one stage, when the work done is past its threshold.</summary>
    public void CheckVisualConstructionState()
    {
        var i = _currentVisualProgressState;
        if (i >= visualConstructionStateGameObjects.Count || i >= VisualProgressActivationThresholds.Count)
            return;
        if (!(VisualProgressActivationThresholds[i] < _elapsedBuildingTime / _maxBuildingTime))
            return;

        Log.Info("Step constructed " + i);
        visualConstructionStateGameObjects[Math.Max(i - 1, 0)].Active = false;
        if (i > 0)
        {
            anim?.Restart();
            constructionEffect?.Active = true;
            AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.BuildStepComplete, false, 1);
        }
        visualConstructionStateGameObjects[i].Active = true;
        _currentVisualProgressState = i + 1;
    }

    /// <summary>
    /// Asks the server for the finished building, and on its answer swaps the cells. Whatever goes wrong, the site
    /// shows its stage again and can be used, and the next work tick or Build asks again.
    /// </summary>
    public async Task TryCompletingConstruction(object? data)
    {
        if (_completing || building?.BuildingPayload is not { } payload
            || BuildingManager.Instance.IfAlive()?.IsBuildingReady(payload) != true)
            return;

        AllowInteraction = false;
        _completing = true;
        ShowStage(-1);
        anim?.Restart();
        constructionEffect?.Active = true;
        _finishedConstructionState?.Active = true;

        var islandId = PlayerManager.Instance.IfAlive()?.Island?.Id ?? "";
        GridObjectDataContainer? cells = null;
        try
        {
            var reply = await Island.ReplaceGridObject(islandId, _gridGUID);
            var response = reply?.Data == null ? null : reply.DeserializeData<GenericResponse>();
            if (response?.completedSuccessfully == true)
                cells = response.DeserializeData<GridObjectDataContainer>();
            else
                Log.Info("The building was not finished: " + response?.message);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Info("The building was not finished: " + error.Message);
        }
        if (!IsAlive)
            return;
        if (cells?.origin is not { } origin)
        {
            RestoreAfterRefusal();
            return;
        }
        await SwapForBuilding(cells, origin);
    }

    void RestoreAfterRefusal()
    {
        _completing = false;
        AllowInteraction = true;
        _finishedConstructionState?.Active = false;
        constructionEffect?.Active = false;
        ShowStage(Math.Max(_currentVisualProgressState - 1, 0));
    }

    async Task SwapForBuilding(GridObjectDataContainer cells, GridObjectData origin)
    {
        var asset = myBuildingScriptableObject?.ConstructableItem?.GhostObjectAsset;
        var owner = PlayerManager.Instance.IfAlive()?.Player?.Id ?? "";
        var islandId = origin.islandId ?? cells.id ?? "";
        var guid = _gridGUID;
        if (WorldLoaderController.Instance.IfAlive() is { } world && asset != null)
        {
            await world.TryRemoveAsset(origin.Cell, islandId, skipRemoveFromServer: true, showRemovalEffects: true);
            foreach (var cell in cells.json.Where(cell => cell.id != origin.id))
            {
                world.ActivateAsset(cell.id, asset, cell.islandId ?? islandId, cell.Cell, owner, cell.rotation,
                    cell.OriginCell, 0);
            }
            world.ActivateAsset(origin.id, asset, origin.islandId ?? islandId, origin.Cell, owner, origin.rotation,
                origin.Cell, 0);
        }
        BuildingManager.Instance.IfAlive()?.RemoveBuildingData(guid);
        // The foundation is gone by now, but its work ends all the same: its sound, and the player held still.
        StopConstructing();
        EventManager.TriggerEvent(Events.StopInteracting);
        EventManager.TriggerEvent(Events.ConstructionFinished, finishedBuildingGridObjectAsset?.GUID);
    }

    /// <summary>Hides every stage and shows the one given, when there is one.</summary>
    void ShowStage(int index)
    {
        foreach (var stage in visualConstructionStateGameObjects)
            stage.Active = false;
        if (visualConstructionStateGameObjects.Count > 0)
            visualConstructionStateGameObjects[Math.Clamp(index, 0, visualConstructionStateGameObjects.Count - 1)].Active =
                index >= 0;
    }
}
