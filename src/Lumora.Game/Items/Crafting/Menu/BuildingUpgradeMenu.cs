using Lumora.Engine.Text;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>
/// Raises a building by one level: what the next level takes against what the player owns, what it brings, and the
/// request to the backend. It opens over the crafting menu or the storage panel, and closes that too on success.
/// </summary>
public sealed partial class BuildingUpgradeMenu : Menu<BuildingUpgradeMenu>
{
    readonly List<BuildingUpgradeRequirementRow> _requirementRows = [];
    Menu? menuToHide;

    public GridObjectInfo? gridObjectInfo { get; private set; }
    public IReadOnlyList<BuildingUpgradeRequirementRow> RequirementRows => _requirementRows;

    /// <summary>From a station: the benefits are the blueprints that the next level unlocks there.</summary>
    public static void Show(GridObjectInfo info, Menu? menuToClose, RefinementStation station)
    {
        var menu = Open();
        menu.Initialize(info, menuToClose, station.ToUiString());
        menu.ShowBlueprints(station, info.BuildingLevel + 1);
    }

    /// <summary>From a storage: the benefits are a text authored on the building.</summary>
    public static void Show(GridObjectInfo info, Menu? menuToClose, string buildingTitle, string benefits)
    {
        var menu = Open();
        menu.Initialize(info, menuToClose, buildingTitle);
        (menu.benefitsBlockParent.Active, menu.benefitsText.Active) = (false, true);
        menu.benefitsText.Text = Markup.Plain(benefits);
    }

    public static void Hide()
    {
        Instance.IfAlive()?.Terminate();
        Close();
    }

    public override void OnBackPressed() => Hide();

    public async Task OnUpgradePressed()
    {
        if (gridObjectInfo is not { } info)
            return;
        loadingParent.Active = true;
        upgradeButton.Interactable = false;
        var upgraded = await info.TryIncreaseBuildingLevel();
        if (!IsAlive)
            return;
        loadingParent.Active = false;
        if (!upgraded)
        {
            upgradeButton.Interactable = info.IsUpgradeEligible();
            return;
        }

        ActionMapChanger.EnableActiveActionMap();
        var below = menuToHide;
        Hide();
        if (below.Exists())
            UIManager.Instance.IfAlive()?.CloseMenu(below!);
    }

    void Initialize(GridObjectInfo info, Menu? menuToClose, string name)
    {
        loadingParent.Active = false;
        (gridObjectInfo, menuToHide) = (info, menuToClose);
        buildingNameText.Text = Markup.Plain(name);
        levelText.Text = $"{info.BuildingLevel + 1}";
        nextLevelText.Text = $"{info.BuildingLevel + 2}";
        Terminate();
        foreach (var requirement in info.GetUpgradeRequirements())
        {
            var row = requirementParentTransform.Add(new BuildingUpgradeRequirementRow());
            row.Setup(requirement.Key, requirement.Value);
            _requirementRows.Add(row);
        }
        upgradeButton.Interactable = info.IsUpgradeEligible();
    }

    void ShowBlueprints(RefinementStation station, uint nextLevel)
    {
        (benefitsBlockParent.Active, benefitsText.Active) = (true, false);
        benefitsParent.DestroyChildren();
        var unlocked = MasterCatalogManager.Instance!.GetAllBlueprintsByStation(station)
            .Where(blueprint => (uint)blueprint.RequiredRefinementStationLevel == nextLevel).ToList();
        foreach (var blueprint in unlocked)
            benefitsParent.Add(new CraftingBlueprintUiSlot()).SetupDummy(blueprint);
        benefitsNone.Active = unlocked.Count == 0;
    }

    /// <summary>Every opening starts from no rows, so none is left from the last.</summary>
    void Terminate()
    {
        requirementParentTransform.DestroyChildren();
        _requirementRows.Clear();
    }
}
