/*
 * Checks line breaking, shrinking, cutting and caret movement of laid-out text. Expected widths
 * are measured with the engine itself, through Width, so the tests don't depend on the font's
 * exact numbers. Line starts are found by asking for the caret at each index and keeping those at
 * x = 0, which works for text aligned to the left.
 */
using Lumora.Engine.Text;

namespace Lumora.Engine.Tests.Text;

public class TextLayoutTests : LoopTest
{
    static float Width(string markup) => new TextLayout(Markup.Trusted(markup)).PreferredWidth;

    /// <summary>
    /// In the first row "three" starts at 8, and the space before it needs no room on the first
    /// line. Seven letters m in room for three split as 3, 3 and 1. The final newline opens an
    /// empty line at index 5, and with no room at all a line still takes one character.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", new[] { 0, 8 })]
    [InlineData("one two three", "one two three", new[] { 0 })]
    [InlineData("a mmmmmmm", "mmm", new[] { 0, 2, 5, 8 })]
    [InlineData("sea-shell", "sea-sh", new[] { 0, 4 })]
    [InlineData("a\n\nb\n", "mmm", new[] { 0, 2, 3, 5 })]
    [InlineData("ab", "", new[] { 0, 1 })]
    public void Lines_break_between_words_and_inside_those_that_are_too_long(string text, string fits, int[] starts)
    {
        var layout = new TextLayout(text) { Room = new Vector2(Width(fits), float.PositiveInfinity) };

        Assert.Equal(starts, Enumerable.Range(0, text.Length + 1).Where(index => layout.CaretAt(index).X == 0));
        Assert.Equal(layout.Size, layout.Measure(layout.Room.X));
    }

    /// <summary>
    /// Index 9 is the last letter of "Windrunner", split off when shrinking is off or its limit of
    /// 17.5 is too high for the word to fit. Index 11 is "Axe", which starts the second line once
    /// the word is kept whole.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 9 })]
    [InlineData(17.5f, 0, new[] { 0, 9 })]
    [InlineData(9, 0, new[] { 0, 11 })]
    [InlineData(0, 9, new[] { 0, 11 })]
    public void Text_that_may_shrink_does_so_rather_than_split_a_word_too_long_for_its_line(
        float shrinkTo, float wordsShrinkTo, int[] starts)
    {
        const string text = "Windrunner Axe";
        var layout = new TextLayout(text, new TextStyle { ShrinkTo = shrinkTo, WordsShrinkTo = wordsShrinkTo });
        var size = layout.Measure(Width("Windrunne"));
        // The measured size is handed back as the room and must give the same lines, or a parent
        // that sizes itself by Measure would see its text break differently.
        layout.Room = size;

        Assert.Equal(starts, Enumerable.Range(0, text.Length + 1).Where(index => layout.CaretAt(index).X == 0));
        Assert.Equal(size, layout.Size);
        // The lower bound catches text that shrinks further than it needs to.
        Assert.InRange(size.X, Width("Windrunne") * 0.9f, Width("Windrunne") + 0.01f);
    }

    [Fact]
    public void Tags_and_kerning_change_the_width()
    {
        Assert.Equal(Width("Palm") / 2, Width("<size=50%>Palm</size>"), 0.01f);
        Assert.Equal(Width("<mspace=0.6em>11:11"), Width("<mspace=0.6em>00:00"), 0.01f);
        Assert.True(Width("<b>Palm") > Width("Palm"));
        Assert.True(Width("AV") < Width("A") + Width("V") - 0.5f);
        // A sprite takes one place in the layout, between a and b, although it has no character.
        Assert.Equal(3, new TextLayout(Markup.Trusted("<b>a</b><sprite=19>b")).Length);
    }

    /// <summary>
    /// A limit of 0 turns shrinking off, so the text is cut. Wrapped text fits by the time it
    /// reaches size 6, but a single line is still too long at 17.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, true)]
    [InlineData(true, 6, false)]
    [InlineData(false, 17, true)]
    public void Text_shrinks_and_is_then_cut_short_to_fit(bool wrap, float shrinkTo, bool isCut)
    {
        var style = new TextStyle { Wrap = wrap, ShrinkTo = shrinkTo, Ellipsis = true };
        var layout = new TextLayout("The lighthouse keeper's spare key", style) { Room = new Vector2(120, 24) };

        Assert.Equal(isCut, layout.IsCutShort);
        Assert.InRange(layout.Size.X, 60, 120.1f);
        Assert.InRange(layout.Size.Y, 10, 24.1f);
    }

    [Fact]
    public void The_caret_steps_over_whole_characters_and_is_found_again_from_its_place()
    {
        var style = new TextStyle { Alignment = TextAlignment.Center };
        var layout = new TextLayout("e\u0301😀a\nbc", style) { Room = new Vector2(200, 100) };
        // Stops 1 and 3 are missing because they fall inside the accented e and inside the emoji's
        // surrogate pair.
        int[] stops = [0, 2, 4, 5, 6, 7, 8];

        Assert.Equal(stops[1..], stops[..^1].Select(layout.NextCaret));
        Assert.Equal(stops[..^1], stops[1..].Select(layout.PreviousCaret));
        Assert.Equal(stops, stops.Select(index => layout.IndexAt(layout.CaretAt(index).Center)));
        // A point far to the right and above is drawn to the end of the first line, before its
        // newline.
        Assert.Equal(5, layout.IndexAt(new Vector2(999, -50)));
    }
}
