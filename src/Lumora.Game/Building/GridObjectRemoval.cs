using Lumora.Engine.Text;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>Removes one placed object named by its grid object id, once the player has confirmed it.</summary>
public static class GridObjectRemoval
{
    /// <summary>Asks first; false when no loaded island holds an object of that id.</summary>
    public static bool TryRemove(string guid)
    {
        if (Find(guid) is not var (islandId, origin, info))
            return false;
        // A building warns of what goes with it, as the shovel's own removal does: a storage hut of what it holds.
        var question = info.GridObjectAsset is { Category: GridObjectAsset.ObjectCategory.Buildings } building
            ? Markup.Trusted(PlayerInteractionHandler.GetWarningMessage(building))
            : Markup.Plain($"Remove the {info.GridObjectAsset?.Title ?? "object"}?");
        GenericDialogMenu.Show(question,
            () => WorldLoaderController.Instance.IfAlive()?.TryRemoveAsset(origin, islandId, false, true)
                .Forget("Removing a placed object"));
        return true;
    }

    public static (string IslandId, Vector3Int Origin, GridObjectInfo Info)? Find(string guid)
    {
        if (WorldLoaderController.Instance.IfAlive() is not { } world)
            return null;
        foreach (var grid in world.IslandGrids.Values)
        {
            foreach (var (cell, info) in grid.GameObjectRefs)
            {
                if (info.GUID == guid && info.IsAlive && cell == info.OriginCoordinates)
                    return (grid.Id, cell, info);
            }
        }
        return null;
    }
}
