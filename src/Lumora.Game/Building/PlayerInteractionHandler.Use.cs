using Lumora.Engine.Physics;
using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;
using static Lumora.Game.Building.GridObjectAsset;

namespace Lumora.Game.Building;

// What using an item does to the targeted cell: gather, plant, cut, or dig the object up.
public sealed partial class PlayerInteractionHandler
{
    public const string NotReady = "This is not ready yet!";
    public const string NothingInHand = "Nothing in hand: put a tool from your bag on the hotbar";
    public const string NothingTakenUp = "Nothing in hand: pick a tool on your hotbar";
    public const string UnableToRemove = "Unable to remove this object";

    const string StorageWarning = "<color=#50BAAC>Warning!</color><br><br>If you remove the storage hut, it will lose "
        + "every item inside it. Make sure that the building is empty before removing it.<br><br>"
        + "Are you sure you want to continue?";

    const string BuildingWarning = "<color=#50BAAC>Warning!</color><br><br>If you remove this building, it will lose "
        + "all upgrade levels.<br><br>Are you sure you want to continue?";

    const float RaycastReach = 100;

    /// <summary>Uses the item on whatever stands on the targeted cell; a reserved cell of a larger object does nothing.</summary>
    public void InteractWithCurrentPosition(Item? item) => UseOnCell(item).Forget("Using an item on a cell");

    async Task UseOnCell(Item? item)
    {
        var used = false;
        var info = Grid?.GetGridObjectInfoAt(CurrentPos, ActiveIsland);
        if (info is { GridObjectAsset: null })
            return;
        if (info == null)
            TellToolNeededAhead(item);

        switch (info?.GridObjectAsset?.Category)
        {
            case ObjectCategory.ResourceSpawnPoint or ObjectCategory.ResourceSpawnPointFarm:
                if (info.Node.Get<ResourceSpawnPointHandler>() is not { } handler)
                    break;
                var read = await ReadState(handler, info.GUID);
                if (read == null)
                    return;
                used = UseOnSpawnPoint(handler, read, item);
                break;
            case ObjectCategory.Foliage:
                used = true;
                if (!await CutFoliage(info))
                    return;
                break;
        }
        if (item != null)
            HandleItemUse(item, used);
    }

    /// <summary>The words with which a spot turns down a tool that is not its own.</summary>
    public static string ToolNeeded(ItemTool.Type tool) => "You need to use " + tool + " instead";

    /// <summary>
    /// Tells the player why a use found nothing to work: which tool the rock, tree or bush just ahead asks for when
    /// the item in hand, or the empty hand, is not it; that the one ahead has given its haul; or, on an island, that
    /// the hand is empty. The targeting passes such a spot by, so without this the use would go unanswered.
    /// </summary>
    public void TellToolNeededAhead(Item? held)
    {
        if (!player.Exists())
            return;
        // Scenery ahead asks for no tool, so it is looked for first, and once.
        if (SceneryAhead(held as ItemTool) is { } thing)
            Toast(thing.Why);
        else if (WantedAhead(held as ItemTool) is { } wanted)
            Toast(ToolNeeded(wanted));
        else if (held is ItemTool tool && GrowingAhead(tool.ToolType))
            Toast(NotReady);
        else if (held == null && Grid?.IslandGrids.Count > 0)
            Toast(HotbarHolds() ? NothingTakenUp : NothingInHand);
    }

    bool GrowingAhead(ItemTool.Type tool) =>
        ToolCells().Any(cell => Workable(cell) is { } info && Works(info, tool) && !IsReady(info.Node));

    static bool HotbarHolds() => InventoryManager.Instance.IfAlive() is { } bag
        && Enumerable.Range(0, (int)bag.HotbarSlotCount).Any(bag.GetHotbarSlotHasItem);

    /// <summary>The tool that the tree, rock or bush just ahead asks for, when the item in hand is not it.</summary>
    public ItemTool.Type? ToolWantedAhead() =>
        player.Exists() ? WantedAhead(InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar() as ItemTool) : null;

    ItemTool.Type? WantedAhead(ItemTool? held)
    {
        // What the player faces comes first: facing a grill, a bush beyond it asks for no tool.
        if (player!.GetInChildren<InteractableSearchRay>() is { HasActiveTarget: true })
            return null;
        // A palm the axe is raised at, with flowers at its foot, is what the player means: the flowers ask for
        // nothing then, and the palm says where wood comes from.
        if (SceneryAhead(held) != null)
            return null;
        var cells = ToolCells();
        // The tool in hand passes a bush by for the tree beside it, and the key fells that tree: the bush asks for
        // nothing then.
        if (held is { ToolType: var tool } && cells.Any(cell => Workable(cell) is { } ripe && Works(ripe, tool)
            && IsReady(ripe.Node)))
            return null;
        foreach (var cell in cells)
        {
            // A stump growing back asks for nothing yet: naming the axe there sends the player to the wrong key.
            if (Workable(cell) is not { } info || info.Node.Get<ToolRequirementScript>() is not
                { requiredToolType: var wanted } || wanted == ItemTool.Type.None || !IsReady(info.Node))
                continue;
            return held?.ToolType == wanted || IsBehindSomething(info.Node) ? null : wanted;
        }
        return null;
    }

    // A tree or boulder of the scenery, which gives nothing, that the tool in hand would be raised at.
    Unworkable? SceneryAhead(ItemTool? held) =>
        held is { ToolType: var tool } ? Unworkable.Ahead(player!.Position, PlayerAvatar.Facing(player), tool) : null;

    /// <summary>Whether something solid stands between the player and a workable object, as a busy grill does.</summary>
    bool IsBehindSomething(Node workable)
    {
        var from = player!.Position + Vector3.Up * 0.6f;
        var to = workable.Position with { Y = from.Y };
        var way = to - from;
        return way.Length() > 0.05f
            && Colliders.Raycast(new Ray(from, way.Normalized), way.Length(), out var hit, SolidsAhead, Triggers.Ignore)
            && hit.Collider.Node.GetInParents<GridObjectInfo>() != workable.Get<GridObjectInfo>();
    }

    static LayerMask SolidsAhead => GameLayers.AnimalGround.Without(GameLayers.Ground);

    // A tree, a rock or a bush, found also through a reserved cell of its footprint; plots and buildings are not.
    GridObjectInfo? Workable(Vector3Int cell)
    {
        var info = Holder(Grid?.GetGridObjectInfoAt(cell, ActiveIsland));
        return info?.GridObjectAsset?.Category is ObjectCategory.Foliage or ObjectCategory.ResourceSpawnPoint ? info : null;
    }

    /// <summary>Reads the spot's state from the backend and acts on it; false when the item was not used up in it.</summary>
    public async Task<bool> InteractWithResourceSpawnPoint(ResourceSpawnPointHandler handler, string? gridObjectId,
        Item? item)
    {
        var read = await ReadState(handler, gridObjectId);
        return read != null && UseOnSpawnPoint(handler, read, item);
    }

    static async Task<ResourceSpawnPointModel?> ReadState(ResourceSpawnPointHandler handler, string? gridObjectId)
    {
        var own = handler.ResourceSpawnPointId;
        try
        {
            // A point worked off the grid names no cell; a point that stands on one is read by its own object.
            return string.IsNullOrEmpty(own)
                ? await ResourceSpawnPoint.GetResourceSpawnPointByGridObjectId(
                    gridObjectId ?? handler.gridObjectInfo?.GUID ?? "", false)
                : await ResourceSpawnPoint.GetResourceSpawnPointByGridObjectId(own, true);
        }
        catch (Exception error)
        {
            Log.Info("The spawn point could not be read: " + error.Message);
            return null;
        }
    }

    static bool UseOnSpawnPoint(ResourceSpawnPointHandler handler, ResourceSpawnPointModel read, Item? item)
    {
        var playerId = PlayerManager.CurrentId;
        switch (read.state)
        {
            case "Collectable":
                handler.TryCollect(playerId, item, 1);
                return item?.ItemType == Item.Type.Tool;
            case "Growing":
                Toast(NotReady);
                return false;
            case "Uncultivated":
                if (item != null)
                    handler.Cultivate(playerId, item);
                return true;
            case "Idle":
                var stack = SelectedStack();
                if (item != null)
                    handler.PlantAsset(item, stack?.id);
                return item?.ItemType == Item.Type.Seed;
            default:
                return true;
        }
    }

    async Task<bool> CutFoliage(GridObjectInfo info)
    {
        var island = ActiveIsland;
        CollectedItemList granted;
        try
        {
            granted = await Backend.Island.FoliageCut(island, info.GUID, SelectedStack()?.id ?? "");
        }
        catch (Exception error)
        {
            Log.Info("The foliage was not cut: " + error.Message);
            return false;
        }
        if (Grid is { } grid)
            await grid.TryRemoveAsset(info.OriginCoordinates, island, skipRemoveFromServer: true, showRemovalEffects: false);
        UIManager.Instance.IfAlive()?.HandleCollectedItems(granted);
        return true;
    }

    /// <summary>Plays the item's use, faster for rarer items, or the miss or the look at it that a use without effect shows.</summary>
    public void HandleItemUse(Item item, bool itemUsed)
    {
        if (itemUsed || item.AlwaysPlayHitAnimation)
        {
            var speed = UseSpeed(item.Rarity);
            if (item.ItemType == Item.Type.Tool && InventoryManager.Instance.IfAlive() is { } inventory)
            {
                inventory.SetHotbarToolUsed();
                inventory.RefreshPlayerInventoriesWithDelay(item.AnimationLockTime / speed);
            }
            var locked = new AnimationSheet.AnimationWhileLocked(item.UseAnimation, 0, speed, speed);
            if (item.AlwaysPlayHitAnimation)
                EventManager.TriggerEvent(Events.TransitionToAnimatorLayer, new List<float> { 1, 0 });
            EventManager.TriggerEvent(Events.PlayAnimationLocked, locked);
        }
        else if (item.ItemType == Item.Type.Tool && item.UseOneShotAnimation != AnimationSheet.AnimationEnum.InspectItem)
        {
            EventManager.TriggerEvent(Events.PlayAnimation, item.UseOneShotAnimation);
            CastUseRay();
        }
        else if (item.ItemType == Item.Type.Tool)
            EventManager.TriggerEvent(Events.PlayAnimation, AnimationSheet.AnimationEnum.Default_Miss);
        else
            EventManager.TriggerEvent(Events.PlayAnimation, AnimationSheet.AnimationEnum.InspectItem);
    }

    /// <summary>Rarer items are used a little faster.</summary>
    public static float UseSpeed(Rarity rarity) => rarity switch
    {
        Rarity.Epic => 1.05f,
        Rarity.Legendary => 1.1f,
        Rarity.Mythical => 1.15f,
        _ => 1,
    };

    void CastUseRay()
    {
        var ray = new Ray(Node.Position, Node.Forward);
        foreach (var hit in Colliders.RaycastAll(ray, RaycastReach))
            hit.Node.Get<IRaycastInteractable>()?.OnRaycastHit(hit);
    }

    /// <summary>Digs up the targeted object, or the one whose reserved cell is targeted; buildings ask first.</summary>
    public void RemoveAssetAtCurrentPosition()
    {
        if (Grid is not { } grid || grid.GetGridObjectInfoAt(CurrentPos, ActiveIsland) is not { } info)
            return;
        if (info.GridObjectAsset == null)
        {
            if (grid.GetGridObjectInfoAt(info.OriginCoordinates, ActiveIsland) is not { } origin)
                return;
            info = origin;
        }
        ConfirmRemoval(info);
    }

    /// <summary>Removes this object, after the warning when it is a building.</summary>
    public void ConfirmRemoval(GridObjectInfo info)
    {
        if (info.GridObjectAsset?.Category == ObjectCategory.Buildings)
        {
            GenericDialogMenu.Show(Markup.Trusted(GetWarningMessage(info.GridObjectAsset)), () => HandleAssetRemoval(info));
            return;
        }
        HandleAssetRemoval(info);
    }

    public static string GetWarningMessage(GridObjectAsset asset) =>
        asset.Title.Contains("Storage", StringComparison.Ordinal) ? StorageWarning : BuildingWarning;

    public void HandleAssetRemoval(GridObjectInfo info) => Remove(info).Forget("Removing a grid object");

    static async Task Remove(GridObjectInfo info)
    {
        if (Grid is not { } grid)
            return;
        if (!await grid.TryRemoveAsset(info.OriginCoordinates, ActiveIsland, skipRemoveFromServer: false,
                showRemovalEffects: true))
        {
            Toast(UnableToRemove);
            return;
        }
        EventManager.TriggerEvent(Events.PlayAnimation, AnimationSheet.AnimationEnum.UseShovel);

        // The backend gives back what the object cost; the bag shows it without waiting for another refresh.
        if (InventoryManager.Instance.IfAlive() is { } inventory)
            await inventory.FetchInventory(InventoryType.@default);
    }

    static InventoryItem? SelectedStack() => InventoryManager.Instance.IfAlive() is { } inventory
        ? inventory.GetHotbarItemIdAtIndex(inventory.GetHotbarSelectedIndex())
        : null;
}

/// <summary>Something that answers when an item's use ray passes through it.</summary>
public interface IRaycastInteractable
{
    void OnRaycastHit(RayHit hit);
}
