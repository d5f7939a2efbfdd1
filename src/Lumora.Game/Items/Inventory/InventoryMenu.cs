using Lumora.Engine.UI;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>
/// The player's inventory, one tab at a time, with the sort order, the trash can, the hotbar row and, beside a chest,
/// the chest's own panel. The first opening ever explains it with an overlay.
/// </summary>
public sealed partial class InventoryMenu : Menu<InventoryMenu>
{
    bool _infoOverlayShownFirstTime;
    BusListeners? _listeners;
    bool _keyWasHeld;
    bool _closeOnRelease;

    public InventoryMenu() => DestroyWhenClosed = false;

    /// <summary>True for the copy shown inside another menu: no singleton, and never the overlay.</summary>
    public bool overrideInstance { get; init; }

    protected override bool IsSingleton => !overrideInstance;

    public static void Show(bool openStorage, GridObjectInfo? gridObjectInfo)
    {
        var menu = Open();
        menu.Initialize(openStorage, gridObjectInfo, setupHotbar: true);
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.OpenInventory, false, 1);
        ActionMapChanger.DisableActiveActionMap();
    }

    /// <summary>A chest's panel also ends the chest's use, or the next E at the chest would only end that.</summary>
    public static void Hide()
    {
        var chest = Instance.Exists() && Instance!.storageParent.Active;
        Close();
        EventManager.TriggerEvent(Events.InventoryOpened, true);
        ActionMapChanger.EnableActiveActionMap();
        if (chest)
            EventManager.TriggerEvent(Events.StopInteracting);
    }

    /// <summary>A copy for another menu to hold; it opens on its first frame, without a storage or the hotbar.</summary>
    public static Engine.UI.Widget Copy() =>
        new Engine.UI.Widget().Named("Inventory copy").With(new InventoryMenu { overrideInstance = true });

    public override void OnBackPressed() => Hide();

    public void Initialize(bool openStorage, GridObjectInfo? gridObjectInfo, bool setupHotbar)
    {
        // The key that opened the bag may still be down: only a press after this one closes it.
        (_keyWasHeld, _closeOnRelease) = (true, false);
        SetupPlayerInventory();
        if (openStorage && gridObjectInfo != null)
            storageHandler.Initialize(gridObjectInfo);
        storageParent.Active = openStorage && gridObjectInfo != null;

        foreach (var tab in inventoryTabs)
            tab.InventoryPage.Active = false;
        var first = inventoryTabs[0].InventoryToggle;
        first.SetWithoutNotify(false);
        first.IsOn = true;
        first.Select();

        EventManager.TriggerEvent(Events.InventoryOpened, false);
        InventoryManager.Instance.IfAlive()?.SetInventoryUpdated(false);
        if (setupHotbar)
            SetupHotbar();
    }

    /// <summary>The overlay shows on the very first opening only, and never in a copy.</summary>
    public void SetupPlayerInventory()
    {
        var saves = SaveManager.Instance.IfAlive();
        if (!overrideInstance && saves != null)
        {
            _infoOverlayShownFirstTime = saves.LoadData(SaveManager.Keys.InventoryInfo, false);
            if (!_infoOverlayShownFirstTime)
            {
                _infoOverlayShownFirstTime = true;
                saves.SaveData(SaveManager.Keys.InventoryInfo, true);
                ShowInfoOverlay(true);
                return;
            }
        }
        ShowInfoOverlay(false);
    }

    public void ShowInfoOverlay(bool shown) => infoOverlay.Active = shown;

    public void OpenFoodTab()
    {
        if (inventoryTabs.FirstOrDefault(tab => tab.InventoryType == Protocol.InventoryType.food) is { } food)
            food.InventoryToggle.IsOn = true;
    }

    public void OnExitButtonPressed() => Hide();

    /// <summary>Closes the menu the usual way first, so that the player can move again to use the removal tool.</summary>
    public void OnDestroyButtonPressed()
    {
        Hide();
        BuildingManager.Instance.IfAlive()?.HandleDestroyButtonPressed("");
    }

    protected override void OnEnable()
    {
        exitButton.Clicked.Listen(WhileEnabled, OnExitButtonPressed);
        infoButton.Clicked.Listen(WhileEnabled, () => ShowInfoOverlay(!infoOverlay.Active));
        infoOverlayButton.Clicked.Listen(WhileEnabled, () => ShowInfoOverlay(false));
        destroyButton.Clicked.Listen(WhileEnabled, OnDestroyButtonPressed);
        _listeners ??= new((Events.OpenInventory, _ => Hide()));
        _listeners.Start();
    }

    protected override void OnStart()
    {
        if (overrideInstance)
            Initialize(false, null, setupHotbar: false);
    }

    protected override void OnDisable() => _listeners?.Stop();

    // The bag's key closes the bag as well, though the player's keys, its usual way in, rest while the bag is open: the
    // action's own controls are read from the devices, so the key closes it wherever it is bound. It closes on letting
    // go: a key still down when the player's keys wake would open the bag again.
    protected override void Update()
    {
        var held = ActionMapChanger.Inputs?.Player.OpenInventory.IsAnyControlHeld == true;
        var pressed = held && !_keyWasHeld;
        _keyWasHeld = held;
        // A page opened over the bag, such as an item's information, keeps the key for itself.
        if (overrideInstance || Ui.IsTyping || UIManager.Instance.IfAlive()?.IsMenuOnTop(this) == false)
            return;
        _closeOnRelease |= pressed;
        if (_closeOnRelease && !held)
        {
            _closeOnRelease = false;
            Hide();
        }
    }

    // The hotbar row of the menu is the hotbar's own editor, built afresh at every opening.
    void SetupHotbar() => hotbar.SetupHotbar();
}
