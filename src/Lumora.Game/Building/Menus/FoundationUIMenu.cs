/*
 * Runs the foundation menu from opening to closing. Show opens it and starts Initialize, which
 * takes the controls away from the player, waits for two reads, and then builds the requirement
 * rows and the progress head from the building's entry. While it is open, FixedUpdate drives the
 * rows, and AddToQueue redraws button and progress after a supply. Build, Destroy and back all
 * leave through Hide, whose Terminate clears the rows and gives the controls back.
 */
using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Building;

/// <summary>Where the player gives a foundation its materials, starts the work, or removes it.</summary>
public sealed partial class FoundationUIMenu : Menu<FoundationUIMenu>
{
    readonly List<BuildingRequirementSlot> _activeBuildingRequirementSlots = [];
    BuildingPayload? _buildingPayload;

    public BuildingPayload? Payload => _buildingPayload;
    public IReadOnlyList<BuildingRequirementSlot> Rows => _activeBuildingRequirementSlots;
    public FoundationProgressBarController Progress => foundationProgressBarController;

    public static void Show(BuildingPayload payload) => Open().Initialize(payload).Forget("Opening a foundation");

    public static void Hide()
    {
        // Terminate comes before Close, while the instance and its widgets are still there to be
        // cleared.
        Instance.IfAlive()?.Terminate();
        Close();
    }

    /// <summary>
    /// Reads the bag and what the server holds as given, then shows the rows. A read that fails leaves the counts
    /// of the cache and the device: the menu opens anyway, and Close works from the start.
    /// </summary>
    public async Task Initialize(BuildingPayload payload)
    {
        loadingParent.Active = true;
        // Set before the first await, because the check after the reads compares against it to
        // tell whether this call is still the current one.
        _buildingPayload = payload;
        ActionMapChanger.DisableActiveActionMap();
        // The two reads are attempted separately, so a failure of the first does not keep the
        // second from running.
        await Attempt(() => InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false) ?? Task.CompletedTask);
        await Attempt(async () =>
        {
            if (await FoundationSupplies.Supplied(payload.GUID) is { } supplied)
                BuildingManager.Instance.IfAlive()?.CatchUpWithServer(payload.GUID, supplied);
        });
        // During the waits the menu may have gone, or been opened for another foundation. The
        // later call then fills the rows and hides the loading panel, so this one must leave both
        // alone.
        if (!IsAlive || _buildingPayload != payload)
            return;

        if (BuildingManager.Instance.IfAlive()?.GetBuildingWithBuildingType(payload.BuildingType) is { } entry)
        {
            SetupRequirements(entry);
            SetupFoundationMenu(entry);
        }
        ButtonCheck();
        loadingParent.Active = false;
    }

    public void SetupRequirements(BuildingScriptableObject entry)
    {
        // Old rows go first, or setting up again would list each material twice.
        ReleaseObjects();
        foreach (var requirement in entry.MaterialRequirements)
        {
            var row = new BuildingRequirementSlot();
            row.SetupRequirement(requirement, _buildingPayload?.GUID ?? "", this);
            _activeBuildingRequirementSlots.Add(row);
            requirementsParent.Add(row.Root);
        }
    }

    public void SetupFoundationMenu(BuildingScriptableObject entry)
    {
        foundationProgressBarController.Setup(entry, _buildingPayload?.GUID ?? "");
        foundationTitle.Text = Markup.Plain(entry.Title);
    }

    /// <summary>After a confirmed supply: the queue is saved already; only a menu still showing that foundation redraws.</summary>
    public void AddToQueue(string buildingGuid)
    {
        if (!IsAlive || _buildingPayload?.GUID != buildingGuid)
            return;
        ButtonCheck();
        foundationProgressBarController.RefreshProgress(buildingGuid);
    }

    public void ButtonCheck()
    {
        buttonBuild.Interactable = CanBuild();
    }

    /// <summary>
    /// Either is enough: materials waiting in the queue, or a building that the manager reports as
    /// ready.
    /// </summary>
    bool CanBuild() => _buildingPayload is { } payload && BuildingManager.Instance.IfAlive() is { } manager
        && (manager.HasResourcesInQueue(payload.GUID) || manager.IsBuildingReady(payload));

    public void OnBuildButtonPressed()
    {
        // Asked again on the press, since the button's state dates from the last ButtonCheck and
        // the manager's counts may have changed since.
        if (!CanBuild())
        {
            UIManager.Instance.IfAlive()?.QueueToast("Missing materials!");
            return;
        }
        // The work starts only after Hide has cleared the rows and given the controls back.
        var site = _buildingPayload?.InteractableConstructionScript;
        Hide();
        site?.StartConstructing();
    }

    public void OnDestroyButtonPressed()
    {
        var guid = _buildingPayload?.GUID;
        Hide();
        BuildingManager.Instance.IfAlive()?.HandleDestroyButtonPressed(guid);
    }

    public override void OnBackPressed()
    {
        EventManager.TriggerEvent(Events.StopInteracting);
        Hide();
    }

    public void CloseMenu() => Hide();

    public void ReleaseObjects()
    {
        // Emptying the list stops FixedUpdate from driving rows whose widgets are being destroyed.
        _activeBuildingRequirementSlots.Clear();
        requirementsParent.DestroyChildren();
    }

    public void Terminate()
    {
        ReleaseObjects();
        // The counterpart of DisableActiveActionMap in Initialize; a way out that skipped
        // Terminate would leave the action map disabled.
        ActionMapChanger.EnableActiveActionMap();
    }

    protected override void FixedUpdate()
    {
        // A row must not add or clear rows within this call, since changing the list during the
        // loop throws.
        foreach (var row in _activeBuildingRequirementSlots)
            row.ProcessResourceAdding(Time.FixedDelta);
    }

    /// <summary>
    /// Failures are logged and swallowed, except a cancellation, which passes through and ends
    /// Initialize.
    /// </summary>
    static async Task Attempt(Func<Task> read)
    {
        try
        {
            await read();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Info("Going on with the counts at hand: " + error.Message);
        }
    }
}
