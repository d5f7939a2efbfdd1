/*
 * Keeps what a spot shows in step with its record. OnStart, the timer in Update and the player
 * actions all go through RefreshDataFromServer to UpdateVisualState, which stores the record in
 * res and, when its state differs from lastState, runs the handler for that state. The handlers
 * switch the child nodes on and off and spawn the crop's model. The action methods of the class
 * share res, collectable and _collectedEffectLaunched with them, and PlayPooled serves both for
 * effects.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Particles;
using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.World;
using State = Lumora.Game.Building.ResourceSpawnPoint.State;

namespace Lumora.Game.Building;

/// <summary>
/// A spot where a resource grows: it shows the backend's state of the spot with its children, keeps it fresh from
/// the world's cache every few seconds and from the backend after each action, and collects, cultivates and plants.
/// </summary>
public sealed partial class ResourceSpawnPointHandler : Interactable
{
    /// <summary>
    /// In seconds, while DespawnWait below is in milliseconds and is divided by 1000 before use.
    /// </summary>
    const float EffectCheck = 0.1f;
    const int DespawnWait = 500;

    public ResourceSpawnPoint.Type type;
    /// <summary>
    /// Set at the start of a handler, whereas lastState follows only once the handler has finished;
    /// between the two they can differ.
    /// </summary>
    public State state { get; private set; }
    public ResourceSpawnPointModel? res { get; private set; }
    /// <summary>
    /// Identifies a scene point. When null or empty, the record is looked up by the GUID of
    /// gridObjectInfo.
    /// </summary>
    public string? resourceSpawnPointId;

    /// <summary>
    /// Indexed by the island's biome, as is resourceAnimators; OnStart picks one entry of each.
    /// </summary>
    public List<Template> lootCollectEffects = [];
    public Node? collectEffectPosition;
    /// <summary>
    /// Milliseconds, as is collectableAnimationDelay; Collect scales both by the animator's speed
    /// multiplier.
    /// </summary>
    public int collectEffectDelay;
    public int collectableAnimationDelay;
    public Template? despawnEffect;
    public Node? despawnEffectPosition;
    public List<Animator> resourceAnimators = [];
    public float collisionInterval = 5;
    public float collisionTimer;
    public float fetchStatusInterval = 5;
    public float fetchStatusTimer;
    /// <summary>
    /// Raised by HandleCollectableState and lowered by Collect once a reply with items has come;
    /// MayCollect refuses while it is false.
    /// </summary>
    public bool collectable = true;
    public GridObjectInfo? gridObjectInfo;
    public Node? collectableGameObject;
    public Node? collectableSpawnedItemContainer;
    public Node? growingGameObject;
    public Node? growingSpawnedItemContainer;
    public Node? uncultivatedGameObject;
    public Template? cultivateEffect;
    public int cultivateEffectDelay;
    public Node? idleGameObject;
    public bool collectableByWalkingOver;
    public bool requiresTool;
    public ItemTool.Type requiredToolType = ItemTool.Type.None;
    /// <summary>
    /// None means that no state has been shown yet, so the first record with another state runs its
    /// handler.
    /// </summary>
    public State lastState = State.None;
    public ProximityEnabledEffect? spawnPointTimer;
    /// <summary>
    /// Collect compares each received asset id with this one and on a match refreshes the
    /// inventories at once.
    /// </summary>
    public string WormBaitGUID = "585be3b6-7d85-4218-bca2-7ae0a92029e5";

    /// <summary>Called as each collected item is shown, with the hit's look and sound.</summary>
    public Action? onCollectedHit;

    bool _collectedEffectLaunched;
    Animator? _resourceAnimator;
    Template? _lootCollectEffect;

    public ResourceSpawnPoint.Type Type => type;
    public State State => state;
    public ResourceSpawnPointModel? Res => res;
    public string? ResourceSpawnPointId => resourceSpawnPointId;

    // The base's own first-frame set-up does not run: a spawn point is used through items, never by the button.
    protected override void OnStart()
    {
        // Has to be set before the refresh below: a cached read runs on without yielding and finds
        // a grid point by this component's GUID.
        gridObjectInfo = Node.Get<GridObjectInfo>();
        RefreshDataFromServer(false);
        AllowInteraction = false;
        if (WorldLoaderController.Instance.IfAlive() is not { } loader)
            return;
        var biome = loader.Island.BiomeIndex;
        // An index outside the list falls back to the first entry: with three effects, biome 2
        // takes the third, while 5 or -1 takes the first.
        if (lootCollectEffects.Count > 0)
            _lootCollectEffect = lootCollectEffects[biome >= 0 && biome < lootCollectEffects.Count ? biome : 0];
        if (resourceAnimators.Count > 0)
            _resourceAnimator = resourceAnimators[biome >= 0 && biome < resourceAnimators.Count ? biome : 0];
    }

    protected override void Update()
    {
        fetchStatusTimer += Time.Delta;
        // Reads once the sum exceeds the interval, then starts again from zero. Forced reads after
        // an action leave this timer alone.
        if (fetchStatusTimer <= fetchStatusInterval)
            return;
        RefreshDataFromServer(false);
        fetchStatusTimer = 0;
    }

    public void RefreshDataFromServer(bool forceFromServer) =>
        UpdateVisualState(forceFromServer).Forget("Refreshing a spawn point");

    /// <summary>Reads the record and shows its state; false when there was none.</summary>
    public async Task<bool> UpdateVisualState(bool forceFromServer)
    {
        // Cleared before the wait, so during a backend read MayCollect and the timer display find
        // no record. If the read throws, res stays null and the looks stay as they were.
        res = null;
        var found = forceFromServer ? await ReadFromServer() : FromCache();
        res = found;
        // A missing record changes neither the looks nor lastState, so the spot keeps showing what
        // it last showed.
        if (found == null || !IsAlive)
            return false;
        // The handlers are skipped for an unchanged state, yet res already holds the fresh record,
        // with for instance a new planting time.
        if (found.state == lastState.ToString())
            return true;

        switch (found.state)
        {
            case nameof(State.Collectable):
                HandleCollectableState();
                break;
            case nameof(State.Growing):
                await HandleGrowingState();
                break;
            case nameof(State.Idle):
                await HandleIdleState();
                break;
            case nameof(State.Uncultivated):
                HandleUncultivatedState();
                break;
        }
        // Must follow the switch, because HandleIdleState still needs the previous state. TryParse
        // also accepts a member's number as text; comparing with ToString, which gives the name,
        // turns that down. A text that fails is stored as None.
        lastState = Enum.TryParse<State>(found.state, out var shown) && shown.ToString() == found.state
            ? shown
            : State.None;
        return true;
    }

    bool HasFixedId => !string.IsNullOrEmpty(resourceSpawnPointId);

    /// <summary>
    /// Without a WorldManager the result is a finished task holding null, which UpdateVisualState
    /// treats as no record.
    /// </summary>
    Task<ResourceSpawnPointModel?> ReadFromServer() => WorldManager.Instance.IfAlive() is { } world
        ? HasFixedId
            ? world.GetResourceSpawnPointByGridObjectIdFromServer(resourceSpawnPointId!, true)
            : world.GetResourceSpawnPointByGridObjectIdFromServer(gridObjectInfo?.GUID ?? "", false)
        : Task.FromResult<ResourceSpawnPointModel?>(null);

    ResourceSpawnPointModel? FromCache()
    {
        var cache = WorldManager.Instance.IfAlive()?.ResourceSpawnPoints;
        if (cache == null)
            return null;
        if (HasFixedId)
            return cache.Find(point => point.resourceSpawnPointId == resourceSpawnPointId);
        return gridObjectInfo == null ? null : cache.Find(point => point.gridObjectId == gridObjectInfo.GUID);
    }

    /// <summary>
    /// A null anywhere along the chain compares unequal, so a spot without a grid object is no farm
    /// plot.
    /// </summary>
    bool IsFarmPlot => gridObjectInfo?.GridObjectAsset?.Category == GridObjectAsset.ObjectCategory.ResourceSpawnPointFarm;

    public void HandleCollectableState()
    {
        // Removes the model of the previous harvest, or a second one would stand in the same
        // container.
        collectableSpawnedItemContainer?.DestroyChildren();
        state = State.Collectable;
        Show(growingGameObject, false);
        Show(collectableGameObject, true);
        if (collectableGameObject != null)
            RegrowthFooting.MakeRoom(collectableGameObject);
        collectable = true;
        // Readies the next harvest; while this is up ShowCollected leaves out the collect effect.
        _collectedEffectLaunched = false;
        // The mirror of ShowCollected: a pending "Collected" is cleared so that it cannot follow
        // "Reset".
        _resourceAnimator?.ResetTrigger("Collected");
        _resourceAnimator?.SetTrigger("Reset");
        // Decided by the grid object's category, whereas the other handlers look at type.
        if (IsFarmPlot)
        {
            Show(idleGameObject, false);
            Show(uncultivatedGameObject, false);
        }

        // Without an asset id, or with one the catalogue lacks, only the collectable child itself
        // is shown.
        if (res?.assetId is not { Length: > 0 } assetId || !TryFindItem(assetId, out var item))
            return;
        // A food's full-grown prefab wins whatever the spot's type. Otherwise the "or" joins just
        // the two types, so the model test applies to both, and the model is turned at random.
        if (item is ItemFood { PrefabFullyGrown: { } grown })
            grown.Instantiate(collectableSpawnedItemContainer).At(Vector3.Zero);
        else if (type is ResourceSpawnPoint.Type.Dynamic or ResourceSpawnPoint.Type.V2 && item.Model3D is { } model)
            model.Instantiate(collectableSpawnedItemContainer).At(Vector3.Zero)
                .Turned(SupportClass.Rand.Next(0, 360));
    }

    public async Task HandleGrowingState()
    {
        state = State.Growing;
        Show(growingGameObject, true);
        Show(collectableGameObject, false);
        if (type != ResourceSpawnPoint.Type.Farm)
            return;

        growingSpawnedItemContainer?.DestroyChildren();
        Show(idleGameObject, false);
        Show(uncultivatedGameObject, false);
        // Looked up before the wait below, since another refresh may clear res in the meantime. An
        // item that is not food gives null and no growing model.
        var food = res?.assetId is { Length: > 0 } assetId && TryFindItem(assetId, out var item) ? item as ItemFood : null;
        await Wait.Seconds(DespawnWait / 1000.0);
        // The wait is half a second, in which the spot may have been destroyed.
        if (!IsAlive)
            return;
        PlayDespawnEffect();
        if (food?.PrefabGrowing is { } growing && growingSpawnedItemContainer != null)
            growing.Instantiate(growingSpawnedItemContainer).At(Vector3.Zero);
    }

    public Task HandleIdleState()
    {
        state = State.Idle;
        Show(growingGameObject, false);
        Show(collectableGameObject, false);
        if (type != ResourceSpawnPoint.Type.Farm)
            return Task.CompletedTask;

        // lastState is still the previous state here, so a plot that is already idle when first
        // shown plays no cultivate effect.
        if (lastState != State.None && cultivateEffect != null)
            PlayPooled(cultivateEffect, (collectEffectPosition ?? Node).Position, Quaternion.Identity);
        Show(idleGameObject, true);
        Show(uncultivatedGameObject, false);
        return Task.CompletedTask;
    }

    public void HandleUncultivatedState()
    {
        state = State.Uncultivated;
        Show(growingGameObject, false);
        Show(collectableGameObject, false);
        if (type != ResourceSpawnPoint.Type.Farm)
            return;

        Show(idleGameObject, false);
        if (uncultivatedGameObject is not { } plot)
            return;
        Show(plot, true);
        // Read before the plot is flattened, as it is the tween's target; read afterwards it would
        // have no height to grow to.
        var scale = plot.LocalScale;
        plot.LocalScale = new Vector3(1, 0, 1);
        plot.TweenScale(scale, 0.3f).Eased(Ease.OutBack);
    }

    /// <summary>Plays an effect and calls back once it has stopped or is gone, looking every tenth of a second.</summary>
    public IEnumerable<Wait> CheckIfParticlesAreFinished(ParticleEmitter particles, Action callback)
    {
        // The emitter must not act on itself when it stops, because the callback decides what
        // becomes of it; PlayPooled returns the copy to the pool there.
        particles.StopAction = StopAction.None;
        particles.Play();
        // An emitter destroyed meanwhile also ends the loop, and the callback still runs.
        while (particles.Exists() && particles.IsPlaying)
            yield return Wait.Seconds(EffectCheck);
        callback();
    }

    void PlayDespawnEffect()
    {
        if (despawnEffect != null)
            PlayPooled(despawnEffect, (despawnEffectPosition ?? Node).Position,
                (despawnEffectPosition ?? Node).Rotation);
    }

    /// <summary>
    /// Borrows a copy from the pool, and CheckIfParticlesAreFinished gives it back when the effect
    /// ends. A copy without particles has no end to wait for and goes back at once; without a pool
    /// nothing is played.
    /// </summary>
    void PlayPooled(Template effect, Vector3 position, Quaternion rotation)
    {
        if (ObjectPoolManager.Instance.IfAlive() is not { } pool)
            return;
        var copy = pool.GetObject(effect);
        (copy.Position, copy.Rotation) = (position, rotation);
        if (copy.GetInChildren<ParticleEmitter>() is { } particles)
            StartRoutine(CheckIfParticlesAreFinished(particles, () => pool.ReturnObject(copy)));
        else
            pool.ReturnObject(copy);
    }

    static bool TryFindItem(string assetId, out Item item)
    {
        // Holds null when there is no catalogue, so callers may read it only after a true result.
        item = null!;
        return MasterCatalogManager.Instance.IfAlive() is { } catalog && catalog.GetItemAsset(out item, assetId);
    }

    static void Show(Node? node, bool shown)
    {
        if (node != null)
            node.Active = shown;
    }
}
