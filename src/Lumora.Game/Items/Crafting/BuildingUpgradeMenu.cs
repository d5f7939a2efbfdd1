using Lumora.Game.Building;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>The upgrade menu of a placed building: what the next level costs and what it brings.</summary>
public sealed class BuildingUpgradeMenu : Menu<BuildingUpgradeMenu>
{
    /// <summary>Opens for a building over the menu that it hides, with the building's title and benefits.</summary>
    public static void Show(GridObjectInfo gridObjectInfo, Menu? menuToHide, string title, string benefits)
    {
        if (!MenuDoors.Exists(nameof(BuildingUpgradeMenu)))
        {
            Log.Info($"{nameof(BuildingUpgradeMenu)} is not in this build.");
            return;
        }
        Open();
    }
}
