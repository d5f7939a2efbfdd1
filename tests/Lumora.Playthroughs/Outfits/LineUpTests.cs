namespace Lumora.Playthroughs.Outfits;

/// <summary>Outfits and poses side by side, to be judged by eye.</summary>
[Chapter("together")]
public class LineUpTests
{
    [Fact]
    public async Task Every_outfit_stands_dressed_in_a_line()
    {
        await using var player = await Play.InScene("LineUp");
        await player.Wait(1);
        await player.Picture("outfits-line-up");
    }
}
