/*
 * Checks how far overlapping name tags are lifted, from footprints listed nearest first, as a pure
 * calculation without a loop or nodes.
 */
using Lumora.Game.Players;
using Footprint = Lumora.Game.Players.NameTagSpacing.Footprint;

namespace Lumora.Game.Tests.Players;

public class NameTagSpacingTests
{
    /// <summary>
    /// Tags of this half size are 0.2 wide, so centres 0.05 or 0.1 apart overlap and centres 0.3
    /// apart do not.
    /// </summary>
    static readonly Vector2 Half = new(0.1f, 0.02f);

    [Theory]
    [InlineData("0 0.5", "0 0")]
    [InlineData("0 0.05", "0 1.08")]
    [InlineData("0 0.05 0.1", "0 1.08 2.16")]
    [InlineData("0 0.3 0.05", "0 0 1.08")]
    public void A_tag_that_would_cover_a_nearer_one_rises_row_by_row_and_a_clear_one_stays(string across, string rows)
    {
        var footprints = across.Split(' ').Select(x => new Footprint(new(float.Parse(x), 0), Half)).ToList();
        var risen = new List<float>();
        NameTagSpacing.Rows(footprints, risen);
        Assert.Equal(rows, string.Join(' ',
            risen.Select(row => row.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void In_a_crowd_a_tag_rises_no_higher_than_six_rows()
    {
        // Ten tags on one spot would need nine rows above the first, so the limit of six must take
        // hold.
        var crowd = Enumerable.Repeat(new Footprint(Vector2.Zero, Half), 10).ToList();
        var risen = new List<float>();
        NameTagSpacing.Rows(crowd, risen);
        Assert.Equal(10, risen.Count);
        Assert.All(risen, row => Assert.True(row <= 6 * 1.08f + 0.001f));
    }
}
