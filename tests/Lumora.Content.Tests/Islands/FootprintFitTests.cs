using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Engine.Physics;

namespace Lumora.Content.Tests.Islands;

public class FootprintFitTests : LoopTest
{
    // What a building puts in the way stays on its cells, near enough: the player stands a cell or so before the
    // footprint when placing it, and steps or a porch reaching out further would come down on them.
    [Fact]
    public void Every_building_that_a_player_raises_stands_on_its_own_cells()
    {
        ItemCatalog.Build();
        var outside = new List<string>();
        var raised = IslandFile.Data.GridObjects.Where(kind => kind.Builds != null)
            .SelectMany(kind => new[] { kind.Guid, kind.Builds! }).ToHashSet();
        foreach (var asset in GridObjects.All.Where(asset => raised.Contains(asset.GUID)))
        {
            var building = Spawn(asset.Prefab!.Build());
            Step();
            var size = asset.SizeOnGrid;
            // A roof's eaves stand over every head.
            foreach (var collider in building.GetAllInChildren<Collider>()
                .Where(collider => !collider.IsTrigger && collider.Bounds.Min.Y < Headroom))
            {
                var bounds = collider.Bounds;
                if (bounds.Min.X < -0.5f - Reach || bounds.Min.Z < -0.5f - Reach
                    || bounds.Max.X > size.x - 0.5f + Reach || bounds.Max.Z > size.z - 0.5f + Reach)
                    outside.Add($"{asset.Title}: {collider.Node.Name} from {bounds.Min} to {bounds.Max}");
            }
            building.Destroy();
            Step();
        }
        Assert.Empty(outside);
    }

    const float Reach = 0.6f, Headroom = 2.2f;
}
