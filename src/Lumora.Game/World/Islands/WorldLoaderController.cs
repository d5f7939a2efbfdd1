using Lumora.Engine.Assets;
using Lumora.Engine.Tweening;
using Lumora.Game.Backend;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.World;

/// <summary>
/// Builds an island in its scene from the backend's grid document and its layout, and keeps the island's record,
/// its owner and its grid. It lives beside the managers, so that the record outlasts the island's scene, while the
/// island's objects live in that scene's world container and go with it.
/// </summary>
public sealed partial class WorldLoaderController : Singleton<WorldLoaderController>
{
    public const string WelcomeTitle = "Welcome";
    public const string OwnIslandText = "This is your own island";
    const float WelcomeDelay = 2;
    const float PopIn = 0.1f;

    // Counts the loads begun, so that a record read for one load is known as that load's.
    int loads;

    public CatalogAsset? masterCatalog { get; set; }

    /// <summary>The parent of everything a load makes; the island scene hands over its own.</summary>
    public Node? worldContainer { get; set; }

    public Template? ReservedSpacePrefab { get; set; }
    public IslandContainer? islandContainer { get; set; }

    public Dictionary<string, IslandGrid> IslandGrids { get; set; } = [];
    public PlayerModel? IslandOwner { get; set; }
    public IslandModel Island { get; set; } = new();

    /// <summary>Raised once a load has set its island's record, before the island's objects are made.</summary>
    public Signal<IslandModel> IslandRecordSet { get; } = new();

    /// <summary>The load under way, or the last one, has already set its island's record.</summary>
    public bool IsRecordOfThisLoad { get; private set; }

    CatalogAsset? Catalog => masterCatalog ?? MasterCatalogManager.Instance.IfAlive()?.MasterCatalog;

    /// <summary>
    /// Builds the island from scratch. A failed read or a layout that the game does not have leaves no empty scene
    /// behind: the player goes back to the start menu.
    /// </summary>
    public async Task<bool> LoadWorld(string? islandId, int islandIndex)
    {
        worldContainer.IfAlive()?.DestroyChildren();
        IslandGrids.Clear();
        string? fault;
        try
        {
            fault = await InitializeLand(islandId, islandIndex);
        }
        catch (BackendException error)
        {
            fault = error.Message;
        }

        if (fault != null)
        {
            Log.Error($"The island {islandId ?? "#" + islandIndex} could not be loaded: {fault}");
            // An entry from the start menu goes back there by its own way, which also drops what waits on it.
            if (GameManager.Instance.IfAlive()?.AbandonPendingEntry() != true)
                SceneLoaderManager.Instance.IfAlive()?.LoadStartMenu();
            return false;
        }

        if (WorldManager.Instance.IfAlive() is { } world)
            await world.UpdateAllSpawnPoints(Island.Id ?? "", IslandOwner?.Id ?? "");
        return true;
    }

    /// <returns>Why the island could not be built, or nothing once it is under way.</returns>
    async Task<string?> InitializeLand(string? islandId, int islandIndex)
    {
        var load = ++loads;
        var container = Container;
        IsRecordOfThisLoad = false;
        var reply = await Backend.Island.Load(islandId, islandIndex);
        var document = reply?.Data == null ? null : reply.DeserializeData<GridObjectDataContainer>();
        if (string.IsNullOrEmpty(document?.id))
            return "the backend knows no such island";
        var layout = islandContainer?.islands.FirstOrDefault(candidate => candidate.id == document.template);
        if (layout == null)
            return $"the layout \"{document.template}\" is not in this build";

        SetIslandRecord(document);

        IslandOwner = await Backend.Player.Load(document.userId ?? "");
        var grid = IslandGrids[document.id] = new IslandGrid { Id = document.id };

        // A player who has moved on meanwhile, to another island or to a place without one, finds nothing of this
        // island there: its scene has gone with its grid, or a later load has made its own.
        bool MovedOn() => load != loads || Container != container || IslandGrids.GetValueOrDefault(document.id) != grid;

        // Read before the room is entered: the intro saves the key as soon as the avatar starts.
        var introDone = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.IntroCutSceneCompleted, false) == true;
        // Nor does it enter the island's room: the next place's travel has left the rooms already, and a room
        // started now would run on beside that place's own, with a second self of the player in it.
        if (MovedOn())
            return null;
        if (PhotonFusionManager.Instance.IfAlive() is { } rooms)
            await rooms.StartGame("LVWorld-" + document.islandIndex);
        if (MovedOn())
            return null;

        PlaceIsland(document, layout);

        await Wait.Seconds(WelcomeDelay);
        if (MovedOn())
            return null;
        Welcome(introDone);
        WelcomeSign.Instance.IfAlive()?.UpdateWelcomeSign();
        UIManager.Instance.IfAlive()?.HideLoadingOverlay();

        // The island stands whatever becomes of this report, so a reply that cannot be read costs only the report.
        try
        {
            await Core.Call(Endpoint.SendDataPoint, Core.APIMethod.GET, new()
            {
                ["playerId"] = PlayerManager.CurrentId,
                ["name"] = nameof(DataPoint.IslandLoaded),
                ["param1"] = document.id,
            });
        }
        catch (BackendException error)
        {
            Log.Warning("The island's visit was not reported: " + error.Message);
        }
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.IslandLoaded);
        EventManager.TriggerEvent(Events.GridUpdated, GetFurnitureItemGuidsForActiveIsland());
        return null;
    }

    /// <summary>The loaded island's record, from its document: what biome scenery and the island menu read.</summary>
    public void SetIslandRecord(GridObjectDataContainer document)
    {
        Island = new IslandModel
        {
            IslandIndex = document.IslandIndexNumber,
            Id = document.id,
            Template = document.template,
            BiomeIndex = document.biome,
        };
        IsRecordOfThisLoad = true;
        IslandRecordSet.Raise(Island);
    }

    /// <summary>
    /// Puts down the layout's land and starts the load of every entry at once, the document's before the layout's,
    /// into the grid already made for the island.
    /// </summary>
    public void PlaceIsland(GridObjectDataContainer document, IslandLayout layout)
    {
        layout.landPrefab?.Instantiate(Vector3.Zero, Quaternion.Identity, Container);
        foreach (var entry in document.json.Concat(layout.TemplateGrid))
        {
            LoadAssetAndPlace(entry.id, entry.Cell, entry.assetId, document.id ?? "", document.userId ?? "",
                entry.rotation, entry.OriginCell, entry.level).Forget("Placing an island's object");
        }
    }

    /// <summary>The owner's name goes in as plain text: a name is never markup.</summary>
    void Welcome(bool introDone)
    {
        if (!introDone)
        {
            EventManager.TriggerEvent(Events.ToggleUI, false);
            return;
        }

        var own = IslandOwner?.Id == PlayerManager.Instance.IfAlive()?.Player?.Id;
        UIManager.Instance.IfAlive()?.ShowFullScreenNotification(WelcomeTitle,
            own ? OwnIslandText : $"You have discovered {IslandOwner?.Name}'s island");
    }

    Node? Container => worldContainer.IfAlive();

    /// <summary>Every entry's load starts in the same frame; the first to arrive on a cell keeps it.</summary>
    public async Task LoadAssetAndPlace(string id, Vector3Int cell, string assetId, string islandId, string ownerId,
        int rotation, Vector3Int origin, uint level)
    {
        var entry = Catalog?.AddressablePaths.Find(path => path.GUID == assetId);
        if (entry == null)
            return;

        var grid = IslandGrids.GetValueOrDefault(islandId);
        await Wait.NextFrame;
        if (!AssetLibrary.Current.TryLoad(entry.path, out var loaded) || loaded is not GridObjectAsset asset)
        {
            Log.Error("Asset load failed for " + assetId);
            return;
        }

        // Only into the grid of the load that started it: a later load of the same island has its own entries.
        if (grid != null && IslandGrids.GetValueOrDefault(islandId) == grid && !grid.IsCoordinateReserved(cell))
            ActivateAsset(id, asset, islandId, cell, ownerId, rotation, origin, level);
    }

    /// <summary>Puts one cell of an object into the scene and the grid: the object itself on its origin, a block elsewhere.</summary>
    public GridObjectInfo? ActivateAsset(string id, GridObjectAsset asset, string islandId, Vector3Int cell,
        string ownerId, int rotation, Vector3Int origin, uint level)
    {
        if (!IslandGrids.TryGetValue(islandId, out var grid))
            return null;

        var isOrigin = cell == origin;
        var template = isOrigin ? asset.Prefab : ReservedSpacePrefab;
        if (template == null)
            return null;

        var node = template.Instantiate(cell.ToVector3(), Quaternion.Identity, Container);
        var info = node.Get<GridObjectInfo>();
        if (info == null)
            Log.Error("GridObjectInfo was null, this should not happen");
        else
        {
            (info.GUID, info.userId, info.OriginCoordinates, info.BuildingLevel) = (id, ownerId, origin, level);
            if (isOrigin)
            {
                if (info.RotateTarget != null)
                    info.RotateTarget.LocalRotation = Quaternion.Euler(0, rotation, 0);
                info.InvokeSpawningActions();
            }
        }

        grid.Coordinates[cell] = asset;
        if (info != null)
            grid.GameObjectRefs[cell] = info;
        if (isOrigin)
        {
            node.LocalScale = Vector3.Zero;
            node.TweenScale(1, PopIn);
        }
        return info;
    }

    /// <summary>A block that reserves a cell, at a position of the world container, unturned. Nothing calls it.</summary>
    public Node? CreateReservedSpaceBlock(Vector3 position) =>
        ReservedSpacePrefab?.Instantiate(position, Quaternion.Identity, Container);
}
