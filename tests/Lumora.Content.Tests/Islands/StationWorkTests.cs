using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Engine.Physics;
using Lumora.Game.Items;

namespace Lumora.Content.Tests.Islands;

public class StationWorkTests : LoopTest
{
    [Fact]
    public void Every_station_building_has_a_clear_spot_facing_its_working_side_and_moves_while_worked()
    {
        ItemCatalog.Build();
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
            Assert.True(Vector3.Dot(spot.Forward, Vector3.Normalize(toStation with { Y = 0 })) > 0.99f, name);
            Assert.False(Colliders.CheckSphere(spot.Position + Vector3.Up * 0.9f, 0.35f, triggers: Triggers.Ignore), name);

            var animator = Assert.Single(station.animators);
            var parts = animator.Controller.Joints.Select(joint => animator.Node.FindDescendant(joint)!).ToList();
            Assert.NotEmpty(parts);
            var still = parts.Select(Pose).ToList();
            animator.SetBool("isWorking", true);
            Run(0.15f);
            Assert.True(parts.Select(Pose).Where((pose, i) => pose != still[i]).Any(), name);
            animator.SetBool("isWorking", false);
            Run(0.5f);
            Assert.Equal(still, parts.Select(Pose));
            building.Destroy();
            Step();
        }
    }

    static (Vector3, Quaternion, Vector3) Pose(Node node) => (node.LocalPosition, node.LocalRotation, node.LocalScale);
}
