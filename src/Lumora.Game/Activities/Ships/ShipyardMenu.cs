/*
 * Runs the shipyard screen from opening to closing. Show opens the menu and hands it a shipyard,
 * after which the list is built: the player's inventory is awaited, pooled rows are filled with
 * owned ships first, and the first row is switched on. A row switched on calls back to fill the
 * view and to rewire the buttons for that ship. Launching and removing go to the shipyard given to
 * Show, and Terminate returns the rows and the input on the way out.
 */
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Activities;

/// <summary>
/// The shipyard: every ship of the game, the player's own first, with the chosen one's picture and handling, and
/// the buttons that launch an owned ship or take the launched one back.
/// </summary>
public sealed partial class ShipyardMenu : Menu<ShipyardMenu>
{
    /// <summary>
    /// Fixed upper ends for the four handling rows, not taken from the catalog: a ship with a top
    /// speed of 5 is set up against 12. A ship tuned beyond one of them exceeds its row's maximum.
    /// </summary>
    public const float SpeedMax = 12, AccelerationMax = 3, TurningMax = 60, DistanceMax = 1500;

    static readonly Template ShipRow = new("Shipyard Ship", () => ShipyardMenuShipElement.Build().toggle);

    /// <summary>One row of the list, taken from its pool for each build and given back on the next and on close.</summary>
    public Template shipElementPrefab = ShipRow;

    readonly List<ShipyardMenuShipElement> _shipElements = [];
    /// <summary>
    /// Created on first use, so a change to shipElementPrefab after that no longer reaches the
    /// pool.
    /// </summary>
    PooledRows<ShipyardMenuShipElement> _rows => field ??= new(shipElementPrefab);
    InteractableShipyard? _interactableShipyard;
    float _speedMax, _accelerationMax, _turningMax, _distanceMax;

    public IReadOnlyList<ShipyardMenuShipElement> ShipElements => _shipElements;

    /// <summary>The ship whose view shows, with whether the player owns it.</summary>
    public (ItemShip Ship, bool Owned)? Selected { get; private set; }

    public static void Show(InteractableShipyard shipyard) => Open().Initialize(shipyard);

    public static void Hide() => Instance.IfAlive()?.Terminate();

    public override void OnBackPressed() => Terminate();

    /// <summary>
    /// Switches off the active action map, which Terminate switches on again. Old close listeners
    /// are cleared first so that repeated calls do not stack them.
    /// </summary>
    void Initialize(InteractableShipyard shipyard)
    {
        ActionMapChanger.DisableActiveActionMap();
        _interactableShipyard = shipyard;
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, Hide);
        SetupShipElements().Forget("Listing the shipyard's ships");
    }

    async Task SetupShipElements()
    {
        loadingParent.Active = true;
        ClearShipElements();
        var catalog = MasterCatalogManager.Instance!;
        var all = catalog.GetAllShips();
        // Also guards the first-row access below: with at least one ship in the catalog, each is
        // either owned or in the unowned list, so a row exists.
        if (all.Count == 0)
        {
            loadingParent.Active = false;
            return;
        }

        SetupMaxAttributes();
        var owned = await GetPlayerShips(catalog);
        // The menu may have closed during the fetch, and going on would take rows after Terminate
        // had given them back.
        if (!IsAlive)
            return;
        var unowned = all.Where(ship => owned.All(own => own.GUID != ship.GUID)).OrderBy(ship => ship.Tier).ToList();
        // Cleared again because another listing may have filled the rows during the await, which
        // would show ships twice.
        ClearShipElements();
        _rows.Prepare(all.Count);
        foreach (var (ship, isOwned) in owned.Select(ship => (ship, true)).Concat(unowned.Select(ship => (ship, false))))
        {
            var element = _rows.Take(shipElementContainer);
            element.Setup(ship, shipElementsToggleGroup, isOwned, OnShipElementClicked);
            _shipElements.Add(element);
        }
        // Off and on again, so that the first row's view fills even when it was on already.
        _shipElements[0].Toggle(false);
        _shipElements[0].Toggle(true);
        loadingParent.Active = false;
    }

    void SetupMaxAttributes() =>
        (_speedMax, _accelerationMax, _turningMax, _distanceMax) = (SpeedMax, AccelerationMax, TurningMax, DistanceMax);

    /// <summary>The player's ships as the backend lists them: each once, lowest tier first.</summary>
    static async Task<List<ItemShip>> GetPlayerShips(MasterCatalogManager catalog)
    {
        var inventory = InventoryManager.Instance.IfAlive();
        // Without an inventory every ship counts as unowned, so none can be launched.
        if (inventory == null)
            return [];
        var ships = await inventory.FetchInventoryDataByType(InventoryType.ships);
        // Unknown assets and items that are not ships become null and drop out. Stacks of tiers 3,
        // 1 and 3, the last repeating the first ship, give two rows: tier 1, then tier 3.
        return [.. ships.inventory
            .Select(stack => catalog.GetItemAsset(out var item, stack.assetId) ? item as ItemShip : null)
            .OfType<ItemShip>()
            .DistinctBy(ship => ship.GUID)
            .OrderBy(ship => ship.Tier)];
    }

    void ClearShipElements()
    {
        _rows.ReturnAll();
        _shipElements.Clear();
    }

    /// <summary>
    /// A row switched off is ignored, so the view keeps its ship until another row is switched on.
    /// </summary>
    public void OnShipElementClicked(bool selected, ItemShip ship, bool owned)
    {
        if (selected)
            SetupShipView(ship, owned);
    }

    void SetupShipView(ItemShip ship, bool owned)
    {
        Selected = (ship, owned);
        shipTitleText.Text = ship.Title;
        shipImage.Texture = ship.LargeSprite ?? ship.Icon;
        shipDescriptionText.Text = ship.Description;
        infoButton.Clicked.Clear();
        infoButton.Clicked.Listen(WhileAlive, () => ItemInfoMenu.Show(ship));

        var handling = ship.ShipAttributes;
        speedAttribute.Setup("Speed", handling.MaxSpeed, _speedMax);
        accelerationAttribute.Setup("Acceleration", handling.Acceleration, _accelerationMax);
        turningAttribute.Setup("Turning", handling.TurningSpeed, _turningMax);
        maxDistanceAttribute.Setup("Max Distance", handling.MaxTravelDistance, _distanceMax);

        // Cleared for unowned ships too; otherwise, choosing an owned ship and then an unowned one
        // would leave the first ship's launch handler attached.
        spawnButton.Clicked.Clear();
        despawnButton.Clicked.Clear();
        spawnButton.Interactable = owned;
        // Any owned ship enables this while one is out, not just the launched one. The state is
        // read only when a ship is chosen.
        despawnButton.Interactable = owned && _interactableShipyard?.HasActiveShip == true;
        if (!owned)
            return;
        spawnButton.Clicked.Listen(WhileAlive, () => OnSpawnButtonPressed(ship));
        despawnButton.Clicked.Listen(WhileAlive, OnDespawnButtonPressed);
    }

    /// <summary>
    /// Closes the menu whether or not the ship found room, as SpawnShip returns no result and the
    /// spawner reports a lack of space itself.
    /// </summary>
    public void OnSpawnButtonPressed(ItemShip ship)
    {
        _interactableShipyard?.SpawnShip(ship);
        Hide();
    }

    public void OnDespawnButtonPressed()
    {
        _interactableShipyard?.DespawnShip();
        // The menu stays open and the view is not rebuilt, so the button is switched off by hand.
        despawnButton.Interactable = false;
    }

    /// <summary>
    /// The close button, the back press and a launch all end here.
    /// </summary>
    void Terminate()
    {
        ClearShipElements();
        closeButton.Clicked.Clear();
        ActionMapChanger.EnableActiveActionMap();
        EventManager.TriggerEvent(Events.StopInteracting);
        Close();
    }
}
