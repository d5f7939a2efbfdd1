/*
 * Counts hits on a scene resource and collects it when they suffice. Damage lowers hitpoints and,
 * at zero or below, starts Collect, which checks the tool, the record and the island before it
 * calls the backend. Separately, Update reads the record every few seconds through
 * RefreshDataFromServer, which stores it in res and lets UpdateVisualState set the collider and
 * the animators. A successful collect runs the same refresh, so the harvested look comes from the
 * backend's record and not from the hit.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
using Lumora.Game.Activities.Combat;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Protocol;
using State = Lumora.Game.Building.ResourceSpawnPoint.State;

namespace Lumora.Game.Building;

/// <summary>
/// A tree or rock group of a scene that takes hits until its hit points are spent and is then collected. It reads its
/// state from the backend itself and switches its collider and its looks between ripe and harvested.
/// </summary>
public sealed class ResourceSpawnPointHandlerWithHitpoints : Component, IDamageable
{
    static readonly DataPoint[] CollectPoints =
    [
        DataPoint.ResourceCollected, DataPoint.ResourceHarvested, DataPoint.FarmedResourceCollected,
        DataPoint.ExtraResourceReceived, DataPoint.ResourcesCollectedById,
    ];

    public ResourceSpawnPoint.IdPrefix resourceSpawnPointIdPrefix;
    public int resourceSpawnPointIdIndex;
    public string resourceSpawnPointId = "";
    /// <summary>
    /// Null until the first read, during a backend read and after a failed one; Collect therefore
    /// reads again when it finds none.
    /// </summary>
    public ResourceSpawnPointModel? res { get; private set; }
    public int hitpoints;
    public int maxHitpoints;
    /// <summary>
    /// May be null; the spot then changes only its animators.
    /// </summary>
    public Collider? collider;
    /// <summary>
    /// When null, Collect accepts any item and asks ToolOf for no tool.
    /// </summary>
    public ToolRequirementScript? toolRequirementScript;
    public float updateCooldown = 5;
    public float updateCooldownTimer;
    public Node? biomeObjectsParent;

    /// <summary>Authored as <see cref="State.Idle"/> and never changed: the looks are set on every read that differs.</summary>
    public State lastState;

    /// <summary>Called on every hit, with the hit's look and sound.</summary>
    public Action? onHit;

    /// <summary>
    /// res is normally still null here, so this returns at once; the first look comes with the
    /// first read, when the timer passes updateCooldown.
    /// </summary>
    protected override void OnStart() => UpdateVisualState();

    protected override void Update()
    {
        updateCooldownTimer += Time.Delta;
        if (updateCooldownTimer <= updateCooldown)
            return;
        // Reset as the read starts, so the interval runs from start to start and does not include
        // the backend's answer time.
        updateCooldownTimer = 0;
        RefreshDataFromServer(true).Forget("Refreshing a spot with hit points");
    }

    /// <summary>
    /// The result is true even when no record was found; callers must look at res, as Collect does.
    /// </summary>
    public async Task<bool> RefreshDataFromServer(bool forceFromServer)
    {
        res = null;
        res = forceFromServer
            ? await Read()
            : WorldManager.Instance.IfAlive()?.ResourceSpawnPoints
                .Find(point => point.resourceSpawnPointId == resourceSpawnPointId);
        // The record is stored in either case, but a destroyed component must not touch its
        // collider or animators.
        if (IsAlive)
            UpdateVisualState();
        return true;
    }

    // Goes to the backend directly, leaving the world's cache as it is.
    async Task<ResourceSpawnPointModel?> Read()
    {
        // A failed call becomes null, which UpdateVisualState takes as nothing to change, so the
        // last look stays until a later read succeeds.
        try
        {
            return await ResourceSpawnPoint.GetResourceSpawnPointByGridObjectId(resourceSpawnPointId, true);
        }
        catch (Backend.BackendException error)
        {
            Log.Info("A spot with hit points was not read: " + error.Message);
            return null;
        }
    }

    public void UpdateVisualState()
    {
        // With lastState at Idle, an Idle record changes nothing, while Collectable and Growing
        // set the collider and trigger again on each read. A lastState of None would switch the
        // looks off altogether.
        if (res == null || lastState == State.None || res.State == lastState)
            return;
        switch (res.State)
        {
            case State.Collectable:
                // Makes a ripe spot solid again; the Growing case switches the collider off.
                SetCollider(true);
                if (collider != null)
                    RegrowthFooting.MakeRoom(collider.Node);
                Trigger("Reset");
                break;
            case State.Growing:
                SetCollider(false);
                Trigger("Collected");
                break;
        }
    }

    /// <summary>A swing hits with the item in the selected slot, whatever the payload says.</summary>
    public void Damage(DamagePayload payload) => Damage(InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar());

    public void Damage(Item? item)
    {
        // The rarity's number is the strength of the hit, and an empty hand counts as Common. With
        // 5 hit points, an item of rarity number 3 leaves 2, then -1, so the second hit collects.
        var rarity = (int)(item?.Rarity ?? Rarity.Common);
        Log.Info("Damage " + rarity);
        onHit?.Invoke();
        hitpoints -= rarity;
        // Compares with "zero or below" because a strong hit can overshoot zero.
        if (hitpoints <= 0)
            TryCollect(item);
        Log.Info("Hitpoints " + hitpoints);
    }

    public void TryCollect(Item? equippedItem) => Collect(equippedItem).Forget("Collecting a spot with hit points");

    async Task Collect(Item? item)
    {
        // Checked first, since it needs no record and spares the backend a call that would be
        // refused.
        if (toolRequirementScript != null && !toolRequirementScript.IsToolMatched(item))
        {
            Toast("You need to use " + toolRequirementScript.RequiredToolType + " instead");
            return;
        }
        if (res == null)
            await RefreshDataFromServer(true);
        // Tested again because the read above may have failed or found nothing.
        if (res == null)
        {
            Toast("Resource not found");
            return;
        }
        // With no player loaded the island is null, which refuses a record that names one.
        if (res.islandId != PlayerManager.Instance.IfAlive()?.Player?.ActiveIsland)
        {
            Toast("You can't collect this resource");
            return;
        }

        // A requirement script may itself ask for None; then no stack id is sent, only the GUID of
        // an NFT.
        var toolNeeded = toolRequirementScript != null && toolRequirementScript.RequiredToolType != ItemTool.Type.None;
        var (toolId, isNft) = ResourceSpawnPointHandler.ToolOf(item, toolNeeded);
        CollectedItemList? reply;
        try
        {
            reply = await ResourceSpawnPoint.CollectResourceSpawnPointByGridObjectId(resourceSpawnPointId, toolId,
                isNft, true);
        }
        catch (Backend.BackendException error)
        {
            Log.Info("A spot with hit points was not collected: " + error.Message);
            // Ends before the events and the inventory refresh, so a failed collect counts for
            // nothing.
            return;
        }
        foreach (var point in CollectPoints)
            EventManager.TriggerEvent(Events.DatapointUpdated, point);
        UIManager.Instance.IfAlive()?.HandleCollectedItems(reply);
        // The player's bag and display are updated even if the spot has been destroyed meanwhile;
        // only the re-read below needs it alive.
        InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false).Forget("Refreshing after a harvest");
        if (IsAlive)
            RefreshDataFromServer(true).Forget("Refreshing a harvested spot");
    }

    void SetCollider(bool enabled)
    {
        if (collider != null)
            collider.Enabled = enabled;
    }

    void Trigger(string name)
    {
        if (biomeObjectsParent == null)
            return;
        // Reaches the direct children alone and passes over those without an Animator.
        foreach (var child in biomeObjectsParent.Children)
            child.Get<Animator>()?.SetTrigger(name);
    }

    static void Toast(string text) => UIManager.Instance.IfAlive()?.QueueToast(text);
}
