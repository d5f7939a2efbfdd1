/*
 * Looks for palette paints among the corner colours of the sloop's mesh; the rowing boat itself is
 * not read.
 */
using Lumora.Content.Activities;
using Lumora.Game;

namespace Lumora.Content.Tests.Models;

public class ShipModelTests
{
    [Fact]
    public void The_sloops_hull_wears_berry_and_gold_where_the_rowing_boats_wears_teal_and_coral()
    {
        var colours = ShipModels.Sloop.Mesh.Vertices.ToArray().Select(corner => corner.Color.Vector).ToList();

        // A small distance is allowed because corners keep colours at half precision.
        bool Wears(Color paint) => colours.Any(colour => Vector4.Distance(colour, paint.Vector) < 0.01f);
        Assert.False(Wears(Palette.Teal) || Wears(Palette.Coral));
        Assert.True(Wears(Palette.Berry) && Wears(Palette.Gold));
    }
}
