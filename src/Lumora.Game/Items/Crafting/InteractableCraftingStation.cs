using Lumora.Engine.Animation;
using Lumora.Engine.Hosting;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Items;

/// <summary>
/// A crafting station in the world: a workshop table, a juice bar, a sawmill, a furnace, a cooking station or the
/// totem station. Its owner opens the menu of its kind here, and crafting time passes only while they work it.
/// </summary>
public sealed class InteractableCraftingStation : Interactable
{
    const string AnimatorBool = "isWorking";

    Action<object?>? _stopWorking;
    AudioManager.Sfx _audioClipToPlay;
    float _secondsLeftToSubmitWork;

    /// <summary>Which queue this station works.</summary>
    public RefinementStation stationType { get; init; } = RefinementStation.Workshop;

    public RefinementStation StationType => stationType;

    /// <summary>Seconds between work steps, and the seconds that each step credits.</summary>
    public float workInterval { get; init; } = 1;

    public IReadOnlyList<Animator> animators { get; init; } = [];
    public Node? effects { get; init; }
    public Node? workPosition { get; init; }
    public Item? craftingAnimationTool { get; init; }
    public AnimationSheet.AnimationEnum workAnimation { get; init; } = AnimationSheet.AnimationEnum.UseHammer;
    public CraftingStatusWorldUiScript? craftingStatusScript { get; init; }

    public bool IsWorking { get; private set; }

    Action<object?> StopWorkingListener => _stopWorking ??= StopWorking;

    public override void OnInteract(object? data)
    {
        if (!PlayerIsGridObjectOwner())
            return;
        if (workPosition != null)
            EventManager.TriggerEvent(Events.MoveToWorkPosition, workPosition);
        ActionMapChanger.DisableActiveActionMap();
        After(0.5f, DelayInteraction);
    }

    public void DelayInteraction()
    {
        base.OnInteract(null);
        StartRoutine(ShowMenu());
    }

    // The islander's pose changes in one frame and the menu, the fullest screen that the game opens, is made in the
    // next, so that no frame has to do both.
    IEnumerable<Wait> ShowMenu()
    {
        yield return Wait.NextFrame;
        CraftingTableMenu.Show(this, GetGridObjectInfo());
    }

    /// <summary>Sends a finished entry if there is one; otherwise starts work when there is some. True when work began.</summary>
    public async Task<bool> CheckCraftingQueue()
    {
        var crafting = CraftingManager.Instance!;
        if (await crafting.CheckItemReady(stationType))
            return false;
        if (!IsAlive)
            return false;
        if (crafting.IsAnyToCraft(stationType))
        {
            StartWorking();
            return true;
        }
        UIManager.Instance.IfAlive()?.QueueToast("You don't have any work queued. Add more items to queue!");
        return false;
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        if (CraftingTableMenu.IsOpen)
            CraftingTableMenu.Hide();
        else
            StopWorking(null);
        ActionMapChanger.EnableActiveActionMap();
    }

    public void StartWorking()
    {
        EventManager.TriggerEvent(Events.CraftingToggle, new List<object?> { true, workAnimation });
        EventManager.TriggerEvent(Events.UnequipItem);
        if (craftingAnimationTool != null)
            EventManager.TriggerEvent(Events.EquipItem, craftingAnimationTool);
        EventManager.TriggerEvent(Events.PauseEquip, true);
        HandleAudioEffect();
        (IsWorking, _secondsLeftToSubmitWork) = (true, workInterval);
        effects?.Active = true;
        SetAnimators(true);
        craftingStatusScript?.ShowStatus(CraftingManager.Instance!.GetWorkedItem(stationType), workInterval);
        EventManager.StartListening(Events.StopInteracting, StopWorkingListener);
    }

    /// <summary>Ends the work, and gives the player back what they held before it.</summary>
    public void StopWorking(object? data)
    {
        var wasWorking = IsWorking;
        IsWorking = false;
        EventManager.StopListening(Events.StopInteracting, StopWorkingListener);
        if (!wasWorking)
            return;

        EventManager.TriggerEvent(Events.PauseEquip, false);
        if (craftingAnimationTool != null)
            EventManager.TriggerEvent(Events.UnequipItem);
        EventManager.TriggerEvent(Events.CraftingToggle, new List<object?> { false, workAnimation });
        AudioManager.Instance.IfAlive()?.StopLoopingSfx(_audioClipToPlay);
        effects?.Active = false;
        SetAnimators(false);
        craftingStatusScript?.HideStatus();
        if (InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar() is { Model3D: not null } held)
            EventManager.TriggerEvent(Events.EquipItem, held);
    }

    public void SubmitWork()
    {
        _secondsLeftToSubmitWork = workInterval;
        var crafting = CraftingManager.Instance!;
        crafting.WorkOnItem(workInterval, stationType);
        craftingStatusScript?.ShowStatus(crafting.GetWorkedItem(stationType), workInterval);
        if (crafting.IsAnyToCraft(stationType))
            return;
        EventManager.TriggerEvent(Events.StopInteracting);
        StopWorking(null);
    }

    protected override void OnCreate()
    {
        craftingStatusScript?.HideStatus();
        effects?.Active = false;
    }

    static bool _rehearsed;

    protected override void OnStart()
    {
        base.OnStart();
        // Only the owner opens the menu: the stations of an island visited draw nothing ahead for it.
        if (PlayerIsGridObjectOwner())
            DrawPicturesAhead();
        // The first station of a run shows the menu's details once unseen, mostly while the island comes up.
        if (!_rehearsed && CraftingManager.Instance.IfAlive() != null
            && MasterCatalogManager.Instance.IfAlive()?.GetAllBlueprintsByStation(stationType) is [var first, ..])
        {
            _rehearsed = true;
            SelectedItemViewHandler.Rehearse(first);
        }
    }

    protected override void Update() => Work();

    // The menu opens on its first page, with one of its blueprints in the details: the pictures of those blueprints, and
    // of what they take and make, are drawn ahead in frames with time to spare, so that they are ready as it opens.
    // The other pages' pictures wait until a player turns to them.
    void DrawPicturesAhead()
    {
        var host = Host.Current;
        var blueprints = MasterCatalogManager.Instance.IfAlive()?.GetAllBlueprintsByStation(stationType) ?? [];
        var first = blueprints.Count == 0 ? 0 : blueprints.Min(blueprint => CraftingTableMenu.GetPage(blueprint, stationType));
        foreach (var blueprint in blueprints.Where(blueprint => CraftingTableMenu.GetPage(blueprint, stationType) == first))
        {
            var pictures = blueprint.Items.Select(item => item.Icon).Concat(blueprint.Cost.Select(cost => cost.Item.Icon))
                .Prepend(blueprint.LargeSprite).Prepend(blueprint.Icon);
            foreach (var picture in pictures)
            {
                if (picture != null)
                    host.DrawAhead(picture);
            }
        }
    }

    // Travel in the middle of work leaves no sound looping and no listener of a station that is gone.
    protected override void OnDisable() => StopWorking(null);

    protected override void OnDestroy()
    {
        StopWorking(null);
        base.OnDestroy();
    }

    void Work()
    {
        if (!IsWorking)
            return;
        _secondsLeftToSubmitWork -= Time.Delta;
        if (_secondsLeftToSubmitWork <= 0)
            SubmitWork();
    }

    void HandleAudioEffect()
    {
        _audioClipToPlay = stationType switch
        {
            RefinementStation.JuiceBar or RefinementStation.CookingStation => AudioManager.Sfx.CookingStation,
            RefinementStation.Sawmill => AudioManager.Sfx.Sawmill,
            _ => AudioManager.Sfx.Crafting,
        };
        AudioManager.Instance.IfAlive()?.PlaySfx(_audioClipToPlay, loop: true, volume: 1);
    }

    void SetAnimators(bool working)
    {
        foreach (var animator in animators)
        {
            if (animator.Node.IsActiveInHierarchy)
                animator.SetBool(AnimatorBool, working);
        }
    }
}
