using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>
/// The menu of a crafting station: the blueprints of its kind on tabbed pages, the chosen one's details, the
/// station's queue, its level with the upgrade, and CRAFT, which sends what is finished and starts the work.
/// </summary>
public sealed partial class CraftingTableMenu : Menu<CraftingTableMenu>
{
    const float CloseSeconds = 0.3f;

    // The second step names the button that queues a recipe: the menu has no bag to drag materials from, and the
    // materials leave the bag only when the finished entry is handed in.
    const string HowToCraft = "<color=#50BAAC>How to craft</color><br>1. Choose a recipe from the right<br>" +
        "2. Press <color=#50BAAC>Add to queue</color> while your bag holds its materials<br>" +
        "3. Press <color=#50BAAC>CRAFT</color><br>" +
        "4. Exit this menu and Start hammering the anvil on the right";

    bool _closing;
    bool _terminated;

    public IReadOnlyList<RefinementStationMenuSetup> stationSetups { get; set; } = [];

    public InteractableCraftingStation? stationScript { get; private set; }
    public GridObjectInfo? gridObjectInfo { get; private set; }

    /// <summary>Whether the menu is up, so that the station knows to close it rather than stop work.</summary>
    public static bool IsOpen => Instance.Exists();

    public static void Show(InteractableCraftingStation station, GridObjectInfo? info) =>
        Open().Initialize(station, info).Forget("Opening a crafting station");

    public static void Hide()
    {
        if (!Instance.Exists())
            return;
        Instance!.Terminate();
        Close();
    }

    /// <summary>Fades out, then hands the player back and ends the interaction.</summary>
    public override void OnBackPressed() => CloseThen(null);

    public void OnInfoButtonPressed() => GenericDialogMenu.Show(Markup.Trusted(HowToCraft));

    /// <summary>The removal starts only once this menu is gone, so its dialog is the top menu.</summary>
    public void OnDestroyButtonPressed()
    {
        var info = gridObjectInfo;
        CloseThen(() =>
        {
            if (info != null)
                PlayerInteractionHandler.Instance.IfAlive()?.ConfirmRemoval(info);
        });
    }

    public void OpenTab(int index)
    {
        if (index >= 0 && index < tabs.Count)
            tabs[index].Toggle(true);
    }

    async Task Initialize(InteractableCraftingStation station, GridObjectInfo? info)
    {
        (_closing, _terminated) = (false, false);
        panel.Alpha = 0;
        FadeIn().Forget("Showing a crafting station");
        loadingParent.Active = true;
        (gridObjectInfo, stationScript) = (info, station);
        ActionMapChanger.DisableActiveActionMap();
        destroyButton.Active = info != null;

        ShowLevel(info);
        var setup = stationSetups.FirstOrDefault(entry => entry.Station == station.StationType);
        foreach (var decoration in stationSetups.SelectMany(entry => entry.Decorations))
            decoration.Active = false;
        if (setup != null)
        {
            titleText.Text = Markup.Plain(setup.Title);
            foreach (var decoration in setup.Decorations)
                decoration.Active = true;
        }

        InitQueue();
        await SetupBlueprints(station.StationType, setup);
        if (IsAlive)
            loadingParent.Active = false;
    }

    // The frame that makes the menu does not also paint it for the first time: the fade starts in the next one.
    async Task FadeIn()
    {
        await Wait.Frames(1);
        if (IsAlive && !_closing)
            _ = panel.TweenAlpha(1, 0.2f);
    }

    void ShowLevel(GridObjectInfo? info)
    {
        buildingLevelParent.Active = info != null;
        upgradeButton.Active = info?.HasAvailableUpgrades() == true;
        if (info == null)
            return;
        buildingLevelText.Text = $"Level {info.BuildingLevel + 1}";
    }

    void OnUpgradePressed()
    {
        if (gridObjectInfo is { } info && stationScript is { } station)
            BuildingUpgradeMenu.Show(info, this, station.StationType);
    }

    void CloseThen(Action? then)
    {
        if (_closing)
            return;
        _closing = true;
        panel.TweenAlpha(0, CloseSeconds);
        After(CloseSeconds, () =>
        {
            ActionMapChanger.EnableActiveActionMap();
            EventManager.TriggerEvent(Events.StopInteracting);
            Terminate();
            CloseFromAnywhere();
            then?.Invoke();
        });
    }

    /// <summary>Lists, pages and tabs go with every close, and the player can move again.</summary>
    void Terminate()
    {
        if (_terminated)
            return;
        _terminated = true;
        ClearBlueprints();
        buildingLevelParent.Active = false;
        ActionMapChanger.EnableActiveActionMap();
    }

    // A close through the menu stack, as after an upgrade, passes by Hide: the interaction with the station ends
    // too, or the next E at it would only end that.
    protected override void OnDestroy()
    {
        if (!_terminated)
        {
            Terminate();
            EventManager.TriggerEvent(Events.StopInteracting);
        }
        base.OnDestroy();
    }
}
