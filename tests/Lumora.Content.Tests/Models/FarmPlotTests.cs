using Lumora.Content.Models;

namespace Lumora.Content.Tests.Models;

public class FarmPlotTests
{
    [Fact]
    public void A_plot_wild_or_tilled_keeps_within_its_bed()
    {
        foreach (var plot in new[] { Resources.WildPlot, Resources.TilledPlot })
        {
            var bounds = plot.Mesh.Bounds;
            // The bed is 0.94 across; its ridges and leaves end inside it rather than lying out over the grass.
            Assert.InRange(MathF.Max(-bounds.Min.X, bounds.Max.X), 0.3f, 0.48f);
            Assert.InRange(MathF.Max(-bounds.Min.Z, bounds.Max.Z), 0.3f, 0.48f);
        }
    }
}
