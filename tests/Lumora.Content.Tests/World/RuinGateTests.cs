using Lumora.Content.Islands;
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.GameCore;

namespace Lumora.Content.Tests.World;

public class RuinGateTests : LoopTest
{
    /// <summary>
    /// Shut, the bars fill the doorway from their spikes just over the sill to under the lintel, and stop whoever walks into
    /// it; open, bars and solid alike lie below the ground, with nothing left standing in the way or to trip on.
    /// </summary>
    [Fact]
    public void A_ruin_gates_bars_block_the_doorway_shut_and_sink_below_the_ground_open()
    {
        var gate = Spawn(PuzzlePieces.Gate(Events.GateTriggeredGreen));
        var bars = gate.FindDescendant("Bars")!;
        (float Bottom, float Top) Shown() => bars.GetAllInChildren<MeshRenderer>()
            .Select(renderer => renderer.Mesh!.Bounds.Transformed(renderer.Node.LocalToWorld))
            .Aggregate((Bottom: float.MaxValue, Top: float.MinValue),
                (span, box) => (MathF.Min(span.Bottom, box.Min.Y), MathF.Max(span.Top, box.Max.Y)));
        var solid = bars.Require<BoxCollider>();
        Run(0.5f);

        var (bottom, top) = Shown();
        Assert.InRange(bottom, 0.05f, 0.25f);
        Assert.InRange(top, 2.3f, 2.55f);
        Assert.InRange(solid.Bounds.Min.Y, 0, 0.25f);
        Assert.InRange(solid.Bounds.Max.Y, 2.3f, 2.55f);

        gate.Require<GateBlockScript>().ToggleGate(true);
        Run(2);
        Assert.InRange(Shown().Top, -0.2f, 0);
        Assert.InRange(solid.Bounds.Max.Y, -0.2f, 0);
    }
}
