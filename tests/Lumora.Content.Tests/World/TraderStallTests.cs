using Lumora.Content.Items;
using Lumora.Content.Terrain;
using Lumora.Content.Tests.Modelling;
using Lumora.Content.Townsfolk;
using Lumora.Game;

namespace Lumora.Content.Tests.World;

public class TraderStallTests
{
    // The goods are the items' own models, as fine as their icons need. On a counter they take their simpler form
    // sooner, and their coarse one only where the item's model takes it alone, since that may lose a print.
    [Fact]
    public void Goods_take_their_simpler_form_from_10_m_and_their_coarse_one_where_the_item_does()
    {
        var flat = new Land(new Bounds(new(-40, 0, -40), new(40, 0, 40)), new Terrace(_ => 0, new Cover(_ => Color.White)));
        var goods = TraderStalls.Build(flat).GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.Node.Parent?.Parent?.Name == "Goods" || renderer.Node.Parent?.Name == "Goods")
            .Select(renderer => renderer.Mesh!).ToList();
        var (shirt, own) = (goods.Single(mesh => mesh.Name == "Flower Shirt"), WearModels.FlowerShirt.Mesh);

        Assert.Equal((10f, own.Far!.FarDistance), (shirt.FarDistance, shirt.Far!.FarDistance));
        Assert.Same(own.Far, shirt.Far);
        Assert.Equal(own.TriangleCount, shirt.TriangleCount);
        Assert.All(goods.Where(mesh => mesh.Far != null), mesh => Assert.Equal(10, mesh.FarDistance));
        // Its printed flowers are still on the simpler form.
        Steps.AssertPaintedAlike(shirt, shirt.Far);
        Assert.Contains(shirt.Far.Vertices.ToArray(),
            corner => Vector4.Distance(corner.Color.Vector, Palette.Coral.Vector) < 0.01f);
    }
}
