/*
 * Checks crafting station buildings as a player meets them: the place to stand, the working motion
 * and the roof that the camera must not pass through. Each test builds all grid object templates,
 * keeps those with a wanted station, then spawns them one at a time. A building is destroyed and a
 * step taken before the next is spawned, so that its colliders can't answer for another's.
 */
using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Content.Models;
using Lumora.Engine.Physics;
using Lumora.Game.Items;

namespace Lumora.Content.Tests.Islands;

public class StationWorkTests : LoopTest
{
    [Fact]
    public void Every_station_building_has_a_clear_spot_facing_its_working_side_and_moves_while_worked()
    {
        ItemCatalog.Build();
        // A template without a station gives null, which the pattern below filters out along with
        // the totem station.
        var buildings = GridObjects.All.Select(asset => asset.Prefab!.Build())
            .Select(node => (Node: node, Station: node.GetAllInChildren<InteractableCraftingStation>().FirstOrDefault()))
            .Where(built => built.Station is { StationType: not RefinementStation.TotemCraftingStation })
            .ToList();
        Assert.Equal(5, buildings.Select(built => built.Station!.StationType).Distinct().Count());

        foreach (var (building, found) in buildings)
        {
            var station = found!;
            var name = station.StationType.ToString();
            Spawn(building);
            Step();
            var spot = station.workPosition;
            Assert.True(spot != null, name);
            var toStation = station.Node.Position - spot.Position;
            // The height is taken out so that only the heading counts; 0.99 allows about 8 degrees
            // to either side.
            Assert.True(Vector3.Dot(spot.Forward, Vector3.Normalize(toStation with { Y = 0 })) > 0.99f, name);
            // The sphere fills the space from 0.55 to 1.25 above the spot, clear of the ground,
            // and trigger colliders don't block it.
            Assert.False(Colliders.CheckSphere(spot.Position + Vector3.Up * 0.9f, 0.35f, triggers: Triggers.Ignore), name);

            var animator = Assert.Single(station.animators);
            var parts = animator.Controller.Joints.Select(joint => animator.Node.FindDescendant(joint)!).ToList();
            Assert.NotEmpty(parts);
            // The list is made at once because the poses must be read before the work starts.
            var still = parts.Select(Pose).ToList();
            animator.SetBool("isWorking", true);
            Run(0.15f);
            // One moving part is enough, as some joints may rest at this moment of the cycle.
            Assert.True(parts.Select(Pose).Where((pose, i) => pose != still[i]).Any(), name);
            animator.SetBool("isWorking", false);
            Run(0.5f);
            // Half a second after the work stops each part must be back in exactly its first pose,
            // with no tolerance.
            Assert.Equal(still, parts.Select(Pose));
            building.Destroy();
            Step();
        }
    }

    // A player beside a shed is hidden from a camera behind it by the roof as much as by the walls, so the camera must
    // meet the roof out to its eaves, and above the walls up to its ridge.
    [Fact]
    public void Every_shed_roof_stands_in_the_way_of_the_camera_out_to_its_eaves()
    {
        ItemCatalog.Build();
        var sheds = GridObjects.All.Select(asset => asset.Prefab!.Build())
            .Select(node => (Node: node, Station: node.GetAllInChildren<InteractableCraftingStation>().FirstOrDefault()))
            .Where(built => built.Station?.StationType is not (null or RefinementStation.TotemCraftingStation
                or RefinementStation.Furnace))
            .ToList();
        Assert.Equal(4, sheds.Count);

        // A tenth inside the eaves, so the rays meet the roof's edge and don't slip past it.
        var (x, z) = (Workshops.Width / 2 + Workshops.Overhang - 0.1f, Workshops.Depth / 2 + Workshops.Overhang - 0.1f);
        foreach (var (building, station) in sheds)
        {
            Spawn(building);
            Step();
            var middle = station!.Node.Position;
            foreach (var eave in (Vector3[])[new(x, 0, 0), new(-x, 0, 0), new(0, 0, z), new(0, 0, -z)])
            {
                // The ray starts 8 above the station's own height and is 8 long, so it ends level
                // with the station's node.
                var down = new Ray(middle + eave + Vector3.Up * 8, Vector3.Down);
                var met = Colliders.Raycast(down, 8, out var hit, triggers: Triggers.Ignore);
                Assert.True(met, $"{building.Name} at {eave}");
                // The hit must lie between eaves and ridge, so a hit on something lower, such as a
                // bench, doesn't pass for the roof.
                Assert.InRange(hit.Point.Y - middle.Y, Workshops.EaveHeight - 0.01f, Workshops.RidgeHeight + 0.01f);
            }
            // This ray starts 1 outside the wall and 0.3 below the ridge, and at 1.5 long it must
            // meet something within half a unit past the wall's line.
            var overWalls = new Ray(middle + new Vector3(Workshops.Width / 2 + 1, Workshops.RidgeHeight - 0.3f, 0),
                Vector3.Left);
            Assert.True(Colliders.Raycast(overWalls, 1.5f, out _, triggers: Triggers.Ignore), building.Name);
            building.Destroy();
            Step();
        }
    }

    /// <summary>
    /// Local values compare by value as a tuple and don't depend on where the building stands.
    /// </summary>
    static (Vector3, Quaternion, Vector3) Pose(Node node) => (node.LocalPosition, node.LocalRotation, node.LocalScale);
}
