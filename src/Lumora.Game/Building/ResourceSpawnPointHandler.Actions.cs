/*
 * Turns a player's request at a spot into a backend call and then into effects, sounds and events.
 * The public entry points start an async method without waiting for it and wrap it in Guarded, so
 * a refused call ends in the log. Collect, CultivatePlot and Plant check what is known locally,
 * call ResourceSpawnPoint, stop if the component died during the wait, and then use
 * RefreshDataFromServer to show the new state. Walking into the trigger ends in the same Collect
 * as a tool swing, only without a tool.
 */
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Building;

// The three things a player does at a spot: collect it, work a plot with a scythe, and plant a seed in it.
public sealed partial class ResourceSpawnPointHandler : ITriggerListener
{
    /// <summary>
    /// Milliseconds, handed to ShowCollected for the second and later items of one reply; the first
    /// item uses the scaled collectEffectDelay.
    /// </summary>
    const int LaterEffectDelay = 250;
    const int CollectSoundWait = 500;

    static readonly DataPoint[] CollectPoints =
    [
        DataPoint.ResourceCollected, DataPoint.ResourceHarvested, DataPoint.FarmedResourceCollected,
        DataPoint.ExtraResourceReceived, DataPoint.ResourcesCollectedById,
    ];

    public void TryCollect(string interactingUserId, Item? equippedItem, float animatorSpeedMultiplier) =>
        Guarded(Collect(interactingUserId, equippedItem, animatorSpeedMultiplier)).Forget("Collecting a spawn point");

    // A swing of a tool refreshes the bag when its animation ends; a pick by walking over has no swing, so it does.
    async Task PickByWalkingOver(string userId)
    {
        // Guarded swallows a backend refusal, so the bags are refreshed even when the collect
        // failed.
        await Guarded(Collect(userId, null, 1));
        if (IsAlive)
            await (InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false) ?? Task.CompletedTask);
    }

    public void Cultivate(string? interactingUserId, Item? equippedItem) =>
        Guarded(CultivatePlot(equippedItem)).Forget("Cultivating a plot");

    public void PlantAsset(Item? seed, string? inventoryItemId) =>
        Guarded(Plant(seed, inventoryItemId)).Forget("Planting a seed");

    async Task Collect(string interactingUserId, Item? equippedItem, float multiplier)
    {
        // Both delays are in milliseconds and stretch with the swing: a multiplier of 1.5 turns
        // 300 into 450.
        var firstDelay = (int)Math.Round(multiplier * collectEffectDelay, MidpointRounding.ToEven);
        var firstAnimationDelay = (int)Math.Round(multiplier * collectableAnimationDelay, MidpointRounding.ToEven);
        // An empty hand gives a null tool type, which differs from the required one and so ends
        // here too.
        if (requiresTool && (equippedItem as ItemTool)?.ToolType != requiredToolType)
        {
            Toast("You need to use " + requiredToolType + " instead");
            return;
        }
        // The server refuses a tool too plain for the spot without a word the player would see.
        if (requiresTool && Node.Get<ToolRequirementScript>() is { } requirement && !requirement.IsToolMatched(equippedItem))
        {
            Toast(requirement.TooPlain);
            return;
        }
        // A refusal here may come from an outdated local record, so the spot is read again instead
        // of showing a toast.
        if (!MayCollect(interactingUserId))
        {
            RefreshDataFromServer(true);
            return;
        }

        var (toolId, isNftTool) = ToolOf(equippedItem, requiresTool);
        // The last argument tells the backend which kind of id it gets: true for a scene point's
        // own id, false for a grid object's GUID.
        var reply = HasFixedId
            ? await ResourceSpawnPoint.CollectResourceSpawnPointByGridObjectId(resourceSpawnPointId!, toolId, isNftTool, true)
            : await ResourceSpawnPoint.CollectResourceSpawnPointByGridObjectId(gridObjectInfo?.GUID ?? "", toolId,
                isNftTool, false);
        // Raised as soon as the call returns, before the reply is examined; an exception from the
        // call skips them.
        foreach (var point in CollectPoints)
            EventManager.TriggerEvent(Events.DatapointUpdated, point);
        if (!IsAlive)
            return;
        if (reply?.items == null)
        {
            RefreshDataFromServer(true);
            return;
        }

        // Makes MayCollect refuse another collect while the effects below still play;
        // HandleCollectableState sets it again.
        collectable = false;
        collisionTimer = 0;
        foreach (var item in reply.items)
        {
            if (item == null)
                continue;
            // Awaited, so the items appear one after another. With first delays of 1000 and 400,
            // item one waits by those and item two by 250 and 0.
            await ShowCollected(item, firstDelay, firstAnimationDelay);
            if (!IsAlive)
                return;
            if (item.assetId == WormBaitGUID)
                InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false).Forget("Refreshing the bait");
            (firstDelay, firstAnimationDelay) = (LaterEffectDelay, 0);
            EventManager.TriggerEvent(Events.ItemReceived, new ItemReceivedData(item.assetId, item.amount));
        }
        RefreshDataFromServer(true);
    }

    /// <summary>
    /// With an animator the effect comes before the "Collected" trigger and the swap of children
    /// follows the animation; without one the swap comes first. Both ways show the growing child
    /// ahead of the backend read that ends Collect.
    /// </summary>
    async Task ShowCollected(CollectedItem item, int effectDelay, int animationDelay)
    {
        if (_resourceAnimator is { } animator)
        {
            // HandleCollectableState sets "Reset"; one still pending must not fire after
            // "Collected" and bring the ripe look back.
            animator.ResetTrigger("Reset");
            await Wait.Seconds(effectDelay / 1000.0);
            // The flag goes up only when the sound has played, so an item whose turn comes within
            // that half second launches the effect as well.
            if (!_collectedEffectLaunched)
                CollectItemEffect(item);
            animator.SetTrigger("Collected");
            await Wait.Seconds(animationDelay / 1000.0);
            PlayDespawnEffect();
            Show(growingGameObject, true);
            Show(collectableGameObject, false);
            return;
        }

        if (type != ResourceSpawnPoint.Type.Farm)
            await Wait.Seconds(effectDelay / 1000.0);
        Show(growingGameObject, true);
        Show(collectableGameObject, false);
        if (!_collectedEffectLaunched)
            CollectItemEffect(item);
    }

    // A scene point goes by its record, which must be the local player's on their own island; a grid point by the
    // island's owner.
    bool MayCollect(string interactingUserId)
    {
        if (!collectable)
            return false;
        if (resourceSpawnPointId != null && res != null && PlayerManager.Instance.IfAlive()?.Player is { } player
            && interactingUserId == player.Id && res.islandId == player.ActiveIsland)
            return true;
        // Without a GridObjectInfo there is no owner to compare with, and the answer is no.
        return gridObjectInfo != null && gridObjectInfo.userId == interactingUserId;
    }

    /// <summary>An NFT goes by its GUID; any other tool by the stack in the selected slot, when a tool is asked for.</summary>
    internal static (string? Id, bool IsNft) ToolOf(Item? item, bool toolNeeded)
    {
        // Comes before the toolNeeded test, so an NFT is reported even at a spot that asks for no
        // tool.
        if (item is { IsNft: true })
            return (item.GUID, true);
        if (!toolNeeded || InventoryManager.Instance.IfAlive() is not { } inventory)
            return (null, false);
        // The id is that of the stack in the hotbar, not of the item passed in; an empty slot
        // gives null.
        return (inventory.GetHotbarItemIdAtIndex(inventory.GetHotbarSelectedIndex())?.id, false);
    }

    public void CollectItemEffect(CollectedItem? item) => LaunchCollectEffect().Forget("Playing a collect effect");

    /// <summary>
    /// Calls the hit callback first, so that runs even when no loot effect was chosen for the
    /// biome. In that case the method ends there: no sound is played and _collectedEffectLaunched
    /// stays down.
    /// </summary>
    async Task LaunchCollectEffect()
    {
        onCollectedHit?.Invoke();
        if (_lootCollectEffect == null)
            return;
        PlayPooled(_lootCollectEffect, (collectEffectPosition ?? Node).Position, Quaternion.Identity);
        await Wait.Seconds(CollectSoundWait / 1000.0);
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.ResourceCollect, false, 1);
        _collectedEffectLaunched = true;
    }

    async Task CultivatePlot(Item? equippedItem)
    {
        // A null item or one that is not a tool gives a null type and is refused like a wrong
        // tool.
        if ((equippedItem as ItemTool)?.ToolType != ItemTool.Type.Scythe)
        {
            Toast("You need to use a Scythe instead");
            return;
        }
        await ResourceSpawnPoint.CultivateResourceSpawnPoint(gridObjectInfo?.GUID ?? "");
        if (!IsAlive)
            return;
        onCollectedHit?.Invoke();
        RefreshDataFromServer(true);
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.FarmCultivated);
    }

    async Task Plant(Item? seed, string? inventoryItemId)
    {
        // Must come before the seed check: an item without an inventory id is named in the toast,
        // while a null item or one that is no seed gets the general message below.
        if (seed != null && inventoryItemId == null)
        {
            Toast("You're missing the seed in your inventory: " + seed.Title);
            return;
        }
        if (seed is not { ItemType: Item.Type.Seed } || inventoryItemId == null)
        {
            Toast("Only Seeds can be planted here");
            return;
        }

        var planted = await ResourceSpawnPoint.PlantResourceSpawnPoint(gridObjectInfo?.GUID ?? "", seed.GUID,
            inventoryItemId);
        if (planted == null)
            return;
        // The reply holds its state as text, so it is matched against the enum member's name. The
        // toast precedes the alive check, so the player learns of the failure even if the spot has
        // gone.
        if (planted.state != nameof(ResourceSpawnPoint.State.Growing))
            Toast("Couldn't plant " + seed.Title + " please try again!");
        if (!IsAlive)
            return;
        // Only starts the read; the timer effect, the event and the inventory refresh below do not
        // wait for it.
        RefreshDataFromServer(true);
        spawnPointTimer?.EnableEffect();
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.SeedPlanted);
        InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false).Forget("Refreshing after planting");
    }

    public void OnTriggerEnter(Collider other)
    {
        // The state handlers switch collectableGameObject, so a spot that is still growing ignores
        // the player here.
        if (!collectableByWalkingOver || other.Node.Layer != GameLayers.Player || collectableGameObject is not
            { IsActiveInHierarchy: true })
            return;
        // Only this device's own avatar picks, for its own player; one not yet in a room has no id to read.
        if (other.Node.GetInParents<PlayerAvatar>() is not { IsLocalPlayer: true } avatar)
            return;
        // Stops a visitor at someone else's grid point before any animation plays; scene points
        // are left to MayCollect.
        if (resourceSpawnPointId == null && avatar.UserId != gridObjectInfo?.userId)
            return;

        EventManager.TriggerEvent(Events.TransitionToAnimatorLayer, new List<float> { 1, 0.5f });
        EventManager.TriggerEvent(Events.PlayAnimation, AnimationSheet.AnimationEnum.PickUp);
        PickByWalkingOver(avatar.UserId).Forget("Picking by walking over");
    }

    public void OnTriggerExit(Collider other) { }

    // A refused or unanswered call ends the action as if it had not been asked; the next read shows the truth.
    static async Task Guarded(Task action)
    {
        // The action is already running when it is passed in. As the actions are async methods,
        // even an exception thrown before their first await is kept in the task and surfaces here.
        // Other exception types pass through to the caller's Forget.
        try
        {
            await action;
        }
        catch (Backend.BackendException error)
        {
            Log.Info("A spawn point action came to nothing: " + error.Message);
        }
    }

    static void Toast(string text) => UIManager.Instance.IfAlive()?.QueueToast(text);
}
