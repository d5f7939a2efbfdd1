using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>Keeps the progress of the building foundations that the player is filling.</summary>
public sealed class BuildingManager : Manager<BuildingManager>
{
    Dictionary<string, BuildingFoundationProgress> foundations = [];

    public IReadOnlyDictionary<string, BuildingFoundationProgress> Foundations => foundations;

    public override void Initialize() =>
        foundations = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.BuildingFoundationData,
            new Dictionary<string, BuildingFoundationProgress>()) ?? [];
}

/// <summary>What has gone into one foundation so far, by item GUID.</summary>
public sealed class BuildingFoundationProgress
{
    public Dictionary<string, int> delivered { get; set; } = [];
}
