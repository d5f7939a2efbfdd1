using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Building;

/// <summary>The building catalogue: every building on four pages, the chosen one's details, and Build to place it.</summary>
public sealed partial class BuildingUIMenu : Menu<BuildingUIMenu>
{
    const float CloseSeconds = 0.3f;

    readonly List<BuildingUIItem> _buildingUIItems = [];
    readonly ToggleGroup toggleGroup = new();
    Action? _build;
    bool _closing;

    public List<BuildingScriptableObject> BuildingScriptableObjects { get; private set; } = [];
    public IReadOnlyList<BuildingUIItem> Tiles => _buildingUIItems;
    public BuildingScriptableObject? Selected { get; private set; }
    public ItemPlaceableConstructable? ActivePlaceableItem { get; private set; }

    public static void Show() => Open();

    public static void Hide()
    {
        Instance.IfAlive()?.Terminate();
        Close();
    }

    // The HUD opens it by name, so what Show does happens here. Shown again from under a menu that closes (a
    // material's own page), it is still open and keeps the building that the player chose.
    protected override void OnEnable()
    {
        if (!UIManager.Current.IsMenuOnTop(this))
            Initialize();
    }

    public void Initialize()
    {
        _closing = false;
        BuildingScriptableObjects = BuildingManager.Instance.IfAlive()?.BuildingScriptableObjects ?? [];
        ActionMapChanger.DisableActiveActionMap();
        SetupBuildingsToLists();
    }

    public void SetupBuildingsToLists()
    {
        ReleaseTiles();
        var craft = BuildingScriptableObjects.Where(entry => entry.BuildingCategoryEnum == BuildingScriptableObject.BuildingCategory.Craft);
        var refinery = BuildingScriptableObjects.Where(entry =>
            entry.BuildingCategoryEnum == BuildingScriptableObject.BuildingCategory.Refinery);
        var misc = BuildingScriptableObjects.Except([.. craft, .. refinery]);
        SetupPage(BuildingScriptableObjects, allBuildingsParent);
        SetupPage(craft, craftParent);
        SetupPage(refinery, refineryParent);
        SetupPage(misc, miscParent);
        _buildingUIItems.FirstOrDefault()?.toggle.IsOn = true;
    }

    /// <summary>A page's tiles in the order of the entries' numeric ids; equal ids keep the catalogue's order.</summary>
    public void SetupPage(IEnumerable<BuildingScriptableObject> entries, Widget parent)
    {
        foreach (var entry in entries.OrderBy(entry => int.Parse(entry.Id, System.Globalization.CultureInfo.InvariantCulture)))
        {
            var tile = new BuildingUIItem();
            tile.Setup(entry, toggleGroup, OnBuildingPressed);
            parent.Add(tile.Root);
            _buildingUIItems.Add(tile);
        }
    }

    public void OnBuildingPressed(BuildingScriptableObject entry, bool isOn)
    {
        if (!isOn)
        {
            _build = null;
            buildingViewParent.Active = false;
            return;
        }
        Selected = entry;
        buildingViewParent.Active = true;
        BuildingButtonCheck(entry);
        selectedBuildingViewHandler.ShowBuildingDetails(entry, entry.IsAvailableOnStart);
        SetupMaterialRequirements(entry);
        _build = () => OnBuildButtonPressed(entry);
    }

    public bool BuildingButtonCheck(BuildingScriptableObject entry)
    {
        buttonBuild.Interactable = entry.IsAvailableOnStart;
        return entry.IsAvailableOnStart;
    }

    public void SetupMaterialRequirements(BuildingScriptableObject entry)
    {
        materialRequirementParent.DestroyChildren();
        foreach (var requirement in entry.MaterialRequirements)
            materialRequirementParent.Add(new BuildingRequirementSlotScript(requirement.Key).Root);
    }

    public void OnBuildButtonPressed(BuildingScriptableObject entry)
    {
        if (entry.ConstructableItem is not { } item)
            return;
        ActivePlaceableItem = item;
        BuildingManager.Instance.IfAlive()?.StartBuildingPlacing(item, entry);
        CloseMenu();
    }

    public void CloseMenu()
    {
        ReleaseTiles();
        ActionMapChanger.EnableActiveActionMap();
        Hide();
    }

    /// <summary>Close and back wait for the closing tween before they end the interaction and close.</summary>
    public override void OnBackPressed()
    {
        if (_closing)
            return;
        _closing = true;
        After(CloseSeconds, DelayHide);
    }

    void DelayHide()
    {
        EventManager.TriggerEvent(Events.StopInteracting);
        CloseMenu();
        // A page opened over the menu during the tween, such as a material's, kept it from closing as the top one: it
        // goes from under that page, or it would come back with no tiles and deaf to Close and Escape.
        CloseFromAnywhere();
    }

    public void Terminate() => _build = null;

    void PressBuild() => _build?.Invoke();

    void ReleaseTiles()
    {
        foreach (var tile in _buildingUIItems)
            tile.toggle.Group = null;
        _buildingUIItems.Clear();
        foreach (var page in new[] { allBuildingsParent, craftParent, refineryParent, miscParent })
            page.DestroyChildren();
    }
}
