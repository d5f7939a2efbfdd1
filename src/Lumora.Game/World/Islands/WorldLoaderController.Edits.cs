using Lumora.Engine.Particles;
using Lumora.Engine.Tweening;
using Lumora.Game.Backend;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.World;

// Placing and removing objects on the loaded island: the backend decides, and its answer is applied here.
public sealed partial class WorldLoaderController
{
    public const string CannotRemove = "You can't use a shovel here";

    public async Task<bool> TryPlaceObject(GridObjectAsset asset, Vector3Int cell, string islandId, string forcePlace)
    {
        if (SceneLoaderManager.Instance.IfAlive()?.IsOnlineScene != true || !IsObjectPlaceable(asset, cell, islandId))
            return false;
        Log.Info("TryPlaceObject");
        return await PlaceAssetManually(asset, islandId, cell, PlayerInteractionHandler.Instance.IfAlive()?.Rotation ?? 0,
            forcePlace);
    }

    public bool IsObjectPlaceable(GridObjectAsset asset, Vector3Int cell, string islandId) =>
        islandId == PlayerManager.Instance.IfAlive()?.Player?.ActiveIsland;

    /// <summary>
    /// A reply that comes after the player has left the island is dropped: its grid is gone, or, back on the island,
    /// the new load has read the object from the backend already.
    /// </summary>
    public async Task<bool> PlaceAssetManually(GridObjectAsset asset, string islandId, Vector3Int cell, int rotation,
        string forcePlace)
    {
        // Without the island's grid the answer could not be shown, and the item would go for something out of sight.
        if (IslandGrids.GetValueOrDefault(islandId) is not { } asked)
        {
            Log.Info("The island to place on is not the one loaded.");
            return false;
        }

        var reply = await Backend.Island.PlaceGridObject(islandId, asset.GUID, (cell.X, cell.Y, cell.Z), forcePlace,
            rotation);
        var response = reply?.Data == null ? null : reply.DeserializeData<GenericResponse>();
        if (response?.completedSuccessfully != true)
        {
            // A refusal carries its reason in the message and nothing in the data.
            Log.Info(response == null ? "The placement had no reply."
                : $"The placement at {Text(cell)} was refused: {Reason(response)}");
            return false;
        }

        Log.Info(response.data);
        var placed = response.DeserializeData<GridObjectDataContainer>();
        var originId = placed.origin?.id;
        Log.Info($"Created grid objects: {placed.json.Count} Origin id: {originId}");
        if (IslandGrids.GetValueOrDefault(islandId) != asked)
            return false;

        var owner = PlayerManager.CurrentId;
        var info = ActivateAsset(originId ?? "", asset, islandId, cell, owner, rotation, cell, 0);
        foreach (var entry in placed.json.Where(entry => entry.id != originId))
        {
            ActivateAsset(entry.id, asset, entry.islandId ?? islandId, entry.Cell, owner, entry.rotation,
                entry.OriginCell, 0);
        }

        if (info?.ObjectSpawnEffect is { } spawnEffect)
            spawnEffect.Instantiate(cell.ToVector3(), Quaternion.Identity).Get<ParticleEmitter>()?.Play();

        if (InventoryManager.Instance.IfAlive() is { } inventory)
            await inventory.FetchInventory(InventoryType.@default);
        EventManager.TriggerEvent(Events.GridUpdated, GetFurnitureItemGuidsForActiveIsland());
        return true;
    }

    /// <summary>
    /// Removes the object whose origin is the cell. Land, spawn points and whatever is meant to stay answer with a
    /// toast and no call; the effects play unless the caller has its own.
    /// </summary>
    public async Task<bool> TryRemoveAsset(Vector3Int origin, string islandId, bool skipRemoveFromServer,
        bool showRemovalEffects)
    {
        Log.Info($"Removing asset at {Text(origin)}");
        if (!IslandGrids.TryGetValue(islandId, out var grid) || !grid.Coordinates.TryGetValue(origin, out var asset))
        {
            Log.Info("Not found");
            return false;
        }

        if (asset.Indestructible || asset.Category is GridObjectAsset.ObjectCategory.ResourceSpawnPoint
                or GridObjectAsset.ObjectCategory.ResourceSpawnPointFarm)
        {
            UIManager.Instance.IfAlive()?.QueueToast(CannotRemove);
            return false;
        }

        if (!skipRemoveFromServer && !await RemoveAsset(asset, islandId, origin))
        {
            UIManager.Instance.IfAlive()?.QueueToast(CannotRemove);
            return false;
        }

        // The player may have left while the backend answered; the island is gone with its grid.
        if (!IslandGrids.TryGetValue(islandId, out grid))
            return false;
        if (showRemovalEffects && grid.GameObjectRefs.GetValueOrDefault(origin) is { } shown && shown.Exists())
            PlayRemovalEffect(asset, shown);

        // A building covers scores of cells, and a line for each of them would bury the rest of the log.
        var covered = grid.GameObjectRefs.Keys.Where(cell => grid.GameObjectRefs[cell].OriginCoordinates == origin).ToList();
        if (covered.Count > 0)
        {
            var more = covered.Count > 1 ? $" and {covered.Count - 1} more cells" : "";
            Log.Info($"============= Gridobject found {Text(origin)} == {Text(covered[0])}{more}");
        }
        foreach (var cell in covered)
            DeactivateAssetAtCoordinates(islandId, cell);
        EventManager.TriggerEvent(Events.GridUpdated, GetFurnitureItemGuidsForActiveIsland());
        return true;
    }

    public async Task<bool> RemoveAsset(GridObjectAsset asset, string islandId, Vector3Int cell)
    {
        Log.Info("==== REMOVING ASSET");
        var reply = await Backend.Island.RemoveGridObject(islandId, asset.GUID, (cell.X, cell.Y, cell.Z));
        Log.Info(reply?.Data ?? "The removal had no reply.");
        var done = reply?.Data != null && reply.DeserializeData<GenericResponse>().completedSuccessfully;
        Log.Info(done.ToString());
        return done;
    }

    public void DeactivateAssetAtCoordinates(string islandId, Vector3Int cell)
    {
        if (!IslandGrids.TryGetValue(islandId, out var grid) || !grid.GameObjectRefs.Remove(cell, out var info))
            return;
        grid.Coordinates.Remove(cell);
        info.Node.Destroy();
    }

    /// <summary>Foliage only bursts; anything else also shrinks and hops into the player's arms.</summary>
    void PlayRemovalEffect(GridObjectAsset asset, GridObjectInfo placed)
    {
        var pool = ObjectPoolManager.Instance.IfAlive();
        var turn = (placed.RotateTarget ?? placed.Node).Rotation;
        var at = placed.OriginCoordinates.ToVector3();
        if (pool != null && placed.ObjectPickupEffect is { } pickup)
        {
            var effect = pool.GetObject(pickup);
            (effect.Position, effect.Rotation) = (at, turn);
            if (effect.Get<ParticleEmitter>() is { } particles)
                StartRoutine(placed.CheckIfParticlesAreFinished(particles, () => pool.ReturnObject(effect)));
        }
        if (asset.Category == GridObjectAsset.ObjectCategory.Foliage || pool == null || asset.Prefab == null)
            return;

        var copy = pool.GetObject(asset.Prefab);
        if (copy.Get<GridObjectInfo>() is { } info)
            info.IsGhost = true;
        (copy.LocalScale, copy.Position, copy.Rotation) = (Vector3.One, at, turn);
        if (copy.Get<GridObjectInfo>()?.RotateTarget is { } rotateTarget)
            rotateTarget.LocalRotation = placed.RotateTarget?.LocalRotation ?? Quaternion.Identity;
        SupportClass.DisableChildColliders(copy);
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.RemoveDecoration);

        var eyes = CharacterManager.Instance.IfAlive()?.GetEyeLevelPivot();
        var target = eyes?.Position ?? at + Vector3.Up * 1.5f;
        copy.TweenSequence()
            .AppendInterval(0.1f)
            .Append(copy.TweenScale(0.2f, 0.5f).Eased(Ease.InOutBack))
            .Append(copy.TweenJump(target, 2, 0.5f).Eased(Ease.InCirc))
            .Join(copy.TweenScale(0.05f, 0.5f).Eased(Ease.InCubic))
            .OnComplete(() => pool.ReturnObject(copy));
    }

    static string Text(Vector3Int cell) => $"({cell.X}, {cell.Y}, {cell.Z})";

    static string Reason(GenericResponse response)
    {
        if (!string.IsNullOrWhiteSpace(response.message))
            return response.message;
        return string.IsNullOrWhiteSpace(response.data) ? "no reason given" : response.data;
    }
}
