/*
 * Gives the sea its ground height from a list of circular shoals, one for each object the
 * instantiator has built. Measure refills the list whenever a map is built, and GroundHeight reads
 * it on each query; until the first build the bed is flat at -6.
 */
using Lumora.Game.World;

namespace Lumora.Content.Tools;

/// <summary>The sea bed of the generated map: shallow round every island and special tile, deep between them.</summary>
public sealed class MapShallows(WorldMapInstantiator instantiator) : Component
{
    const float IslandReach = 11;
    const float SpecialReach = 4.5f;

    readonly List<(Vector3 At, float Reach)> _shoals = [];

    public float GroundHeight(float x, float z)
    {
        var depth = 6f;
        foreach (var (at, reach) in _shoals)
        {
            var away = MathF.Sqrt((x - at.X) * (x - at.X) + (z - at.Z) * (z - at.Z)) - reach;
            // The nearest shoal edge wins: 0.6 deep anywhere inside the reach, then 0.9 more per
            // unit outward, so 2 units out gives 2.4 and the cap of 6 is met 6 units out.
            depth = MathF.Min(depth, 0.6f + MathF.Max(away, 0) * 0.9f);
        }
        return -depth;
    }

    protected override void OnCreate() => instantiator.Built.Listen(WhileAlive, Measure);

    void Measure()
    {
        _shoals.Clear();
        foreach (var (cell, placed) in instantiator.BuiltObjects)
        {
            // First throws if a built cell has no record, so the asset must still describe the map
            // that was built.
            var island = instantiator.WorldMapDataAsset!.IslandGeoData.First(record => record.WorldCoordinates == cell);
            _shoals.Add((placed.Position, island.LandPlotGeoData.Count > 0 ? IslandReach : SpecialReach));
        }
        // Comes last, once the list is complete, since the heights change with it.
        Sea.Current?.MarkGroundChanged();
    }
}
