/*
 * Checks that ClipSamples gives stereo samples back within 1/32767 of what went in, and that
 * levels beyond full scale come back as the nearest limit, so (1.5, -3) reads as (1, -1).
 */
using Lumora.Engine.Audio;

namespace Lumora.Engine.Tests.Audio;

public class ClipSamplesTests
{
    [Fact]
    public void Samples_keep_within_a_rounding_step_and_are_held_at_full_scale_beyond_it()
    {
        Vector2[] made = [new(0.25f, -0.5f), new(1e-5f, -1e-5f), new(0.9999f, -0.9999f), new(1.5f, -3)];

        var kept = new ClipSamples(made);

        Assert.Equal(4, kept.Length);
        Vector2[] expected = [made[0], made[1], made[2], new(1, -1)];
        for (var i = 0; i < kept.Length; i++)
            Assert.True(Vector2.Distance(expected[i], kept[i]) < 1f / short.MaxValue, $"sample {i} is {kept[i]}");
    }
}
