using Lumora.Engine.Hosting;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>How finely a piece of land is drawn at one quality level.</summary>
public readonly record struct TerrainQuality(
    float PixelError, int BaseMapDistance, float DetailDensity, int TreeDistance, int TreeMaximumFullLOD,
    int DetailObjectDistance);

/// <summary>Land whose detail follows the graphics quality.</summary>
public interface IQualityTerrain
{
    void Apply(TerrainQuality quality);
}

/// <summary>
/// Sets the detail of the land below it from the graphics quality level, once a scene load. A level beyond the
/// tables takes their last entry, and one below takes the first.
/// </summary>
public sealed class TerrainQualityHandler : Component
{
    static readonly int[] TreeMaximumFullLOD = [10, 25, 35, 50, 75, 100];
    static readonly int[] DetailObjectDistance = [25, 50, 100, 150, 200, 250];

    public List<IQualityTerrain> terrains { get; private set; } = [];
    public float[] pixelErrorValues { get; init; } = [16, 12, 8, 5, 3, 1];
    public int[] baseMapDistances { get; init; } = [250, 500, 750, 1000, 1500, 2000];
    public float[] detailDensities { get; init; } = [0.2f, 0.4f, 0.6f, 0.8f, 0.9f, 1.0f];
    public int[] treeDistances { get; init; } = [500, 1000, 2000, 3000, 4000, 5000];

    /// <summary>What the land is drawn with at a quality level.</summary>
    public TerrainQuality QualityAt(int level) => new(
        Pick(pixelErrorValues, level), Pick(baseMapDistances, level), Pick(detailDensities, level),
        Pick(treeDistances, level), Pick(TreeMaximumFullLOD, level), Pick(DetailObjectDistance, level));

    public void UpdateQualitySettings()
    {
        var quality = QualityAt(Host.Current.QualityLevel);
        foreach (var terrain in terrains)
            terrain.Apply(quality);
        EventManager.TriggerEvent(Events.QualityLevelChanged);
    }

    protected override void OnStart()
    {
        terrains = [.. Node.GetAllInChildren<Component>().OfType<IQualityTerrain>()];
        UpdateQualitySettings();
    }

    static T Pick<T>(T[] table, int level) => table[Math.Clamp(level, 0, table.Length - 1)];
}
