using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Building;

/// <summary>Keeps the progress of the building foundations that the player is filling.</summary>
public sealed class BuildingManager : Manager<BuildingManager>
{
    Dictionary<string, BuildingFoundationProgress> foundations = [];

    public IReadOnlyDictionary<string, BuildingFoundationProgress> Foundations => foundations;

    /// <summary>True while a building is being placed with the ghost preview.</summary>
    public bool Placing { get; set; }

    /// <summary>The building item being placed, whose use places it.</summary>
    public Item? PlacingItem { get; set; }

    /// <summary>While placing, uses the building item being placed; otherwise nothing.</summary>
    public void TryToPlaceBuilding()
    {
        if (Placing && PlacingItem is { } item)
            item.UseAction.Raise(item);
    }

    /// <summary>The removal tool, whose use clears the placed object in front of the player.</summary>
    public Item? Shovel { get; set; }

    /// <summary>Starts the removal tool on what stands in front of the player; the id is not read.</summary>
    public void HandleDestroyButtonPressed(string guid)
    {
        if (Shovel is { } shovel)
            shovel.UseAction.Raise(shovel);
    }

    public override void Initialize() =>
        foundations = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.BuildingFoundationData,
            new Dictionary<string, BuildingFoundationProgress>()) ?? [];
}

/// <summary>What has gone into one foundation so far, by item GUID.</summary>
public sealed class BuildingFoundationProgress
{
    public Dictionary<string, int> delivered { get; set; } = [];
}
