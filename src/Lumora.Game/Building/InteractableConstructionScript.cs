using Lumora.Engine.Input;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>
/// A placed foundation: it opens its menu to its owner and, while the player stands working at it, builds one queued
/// unit a second through its stages until the server swaps it for the finished building.
/// </summary>
public sealed partial class InteractableConstructionScript : Interactable
{
    bool _completing;
    bool _constructing;
    Node? _finishedConstructionState;
    int _currentVisualProgressState;
    string _gridGUID = "";
    float _secondsLeftToSubmitWork;
    float _maxBuildingTime;
    float _elapsedBuildingTime;
    Identifiable? _id;
    bool _mobilePlatform;
    bool _stagesSetUp;

    public List<Node> visualConstructionStateGameObjects { get; init; } = [];
    public Engine.Tweening.Tween? anim { get; set; }
    public Node? constructionEffect { get; set; }
    public Vector3 effectScale { get; set; } = Vector3.One;
    public GridObjectAsset? finishedBuildingGridObjectAsset { get; set; }
    public Building? building { get; set; }
    public BuildingScriptableObject? myBuildingScriptableObject { get; set; }
    public Item? craftingAnimationTool { get; set; }
    public BuildingStatusScript? buildingStatusScript { get; set; }
    public AnimationSheet.AnimationEnum constructAnimationEnum { get; set; } = AnimationSheet.AnimationEnum.UseHammer;
    public Key[] keycodes { get; init; } = [Key.W, Key.A, Key.S, Key.D, Key.E, Key.F, Key.Space];
    public float _workInterval { get; init; } = 1;

    public List<float> VisualProgressActivationThresholds { get; } = [];
    public int CurrentVisualProgressState => _currentVisualProgressState;
    public bool Constructing => _constructing;
    public bool Completing => _completing;
    public string GridGUID => _gridGUID;

    protected override void OnStart()
    {
        base.OnStart();
        Initialize();
        _mobilePlatform = Platforms.IsMobile;
    }

    public void PlatformCheck() => _mobilePlatform = Platforms.IsMobile;

    public void Initialize()
    {
        // The site is known by its grid object's id, given before the identity reads itself, which would log a
        // missing one as an error.
        _id = Node.Get<Identifiable>();
        _gridGUID = GetGridObjectInfo()?.GUID ?? _id?.GUID ?? "";
        // A copy that only shows the object, as the one that flies off when it goes, is no foundation of anyone's.
        if (_gridGUID.Length > 0 && GetGridObjectInfo()?.IsGhost != true)
        {
            _id?.ForceSetGUID(_gridGUID);
            _id?.Initialize();
            building?.Initialize(this, false, _gridGUID);
        }
        SetupVisualConstructionStateThresholds();
        GetElapsedBuildingTime();
        CheckVisualConstructionState();

        if (constructionEffect != null)
        {
            constructionEffect.Active = false;
            constructionEffect.LocalScale = effectScale;
        }
        _finishedConstructionState?.Active = false;
        // The stage to pass next, clamped: after a reload the first check has passed one already.
        ShowStage(_currentVisualProgressState);
    }

    /// <summary>Only the island's owner opens the foundation's menu: a visitor's materials could never finish it.</summary>
    public override void OnInteract(object? data)
    {
        if (_constructing || !PlayerIsGridObjectOwner())
            return;
        building?.ShowFoundationMenu();
    }

    public override void StopInteracting(object? data)
    {
        StopConstructing();
        base.StopInteracting(data);
    }

    public void StartConstructing()
    {
        if (building?.BuildingPayload is not { } payload || BuildingManager.Instance.IfAlive() is not { } manager)
            return;
        if (manager.IsBuildingReady(payload))
        {
            TryCompletingConstruction(null).Forget("Finishing a building");
            return;
        }
        if (!manager.HasResourcesInQueue(_gridGUID))
            return;

        EventManager.TriggerEvent(Events.CraftingToggle, new List<object?> { true, constructAnimationEnum });
        EventManager.TriggerEvent(Events.UnequipItem);
        EventManager.TriggerEvent(Events.EquipItem, craftingAnimationTool);
        EventManager.TriggerEvent(Events.PauseEquip, true);
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.Crafting, true, 1);
        _constructing = true;
        _secondsLeftToSubmitWork = _workInterval;
        ShowStatus();
    }

    public void StopConstructing()
    {
        _constructing = false;
        buildingStatusScript?.HideStatus();
        EventManager.TriggerEvent(Events.PauseEquip, false);
        EventManager.TriggerEvent(Events.UnequipItem);
        EventManager.TriggerEvent(Events.CraftingToggle, new List<object?> { false, constructAnimationEnum });
        EventManager.TriggerEvent(Events.StopInteracting);
        AudioManager.Instance.IfAlive()?.StopLoopingSfx(AudioManager.Sfx.Crafting);
        EventManager.TriggerEvent(Events.ChangeCharacterPose, "Emote_Wave_Trigger");
        // The hammer goes, and what the player had chosen on the hotbar is back in hand, as after a station's work.
        if (InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar() is { Model3D: not null } held)
            EventManager.TriggerEvent(Events.EquipItem, held);
    }

    protected override void Update()
    {
        if (_constructing)
            Construct(Time.Delta);
    }

    // Travel, or the swap for the finished building, in the middle of work leaves no sound looping and no player
    // held still.
    protected override void OnDisable()
    {
        if (_constructing)
            StopConstructing();
    }

    /// <summary>One frame of work: any of the stop keys ends it, and each interval that runs out builds a unit.</summary>
    public void Construct(float delta)
    {
        _secondsLeftToSubmitWork -= delta;
        if (StopRequested())
            StopConstructing();
        if (_secondsLeftToSubmitWork <= 0)
            SubmitWork();
    }

    public void SubmitWork()
    {
        // The countdown starts again whatever this unit does, so that a refused completion is asked again a second
        // later rather than every frame.
        _secondsLeftToSubmitWork = _workInterval;
        if (building?.BuildingPayload is not { } payload || BuildingManager.Instance.IfAlive() is not { } manager)
            return;
        if (!manager.IsBuildingReady(payload))
        {
            if (!manager.HasResourcesInQueue(_gridGUID))
            {
                StopConstructing();
                return;
            }
            manager.BuildResource(_gridGUID);
            ShowStatus();
            CheckVisualConstructionState();
        }
        TryCompletingConstruction(null).Forget("Finishing a building");
    }

    public float GetElapsedBuildingTime()
    {
        _maxBuildingTime = _workInterval * CalculateRequirementsCount();
        _elapsedBuildingTime = _workInterval * CalculateMaterialsInBuildingCount();
        return _elapsedBuildingTime;
    }

    public long CalculateRequirementsCount() => myBuildingScriptableObject?.RequiredUnits ?? 0;

    public long CalculateMaterialsInBuildingCount() =>
        BuildingManager.Instance.IfAlive()?.GetResourcesBuiltWithGUID(_gridGUID).Values.Sum(count => (long)count) ?? 0;

    bool StopRequested()
    {
        if (_mobilePlatform)
            return false;
        return keycodes.Any(Devices.Keyboard.WasPressed);
    }

    void ShowStatus()
    {
        var elapsed = GetElapsedBuildingTime();
        if (buildingStatusScript != null && myBuildingScriptableObject != null)
            buildingStatusScript.ShowStatus(elapsed, _workInterval, myBuildingScriptableObject, _maxBuildingTime);
    }
}
