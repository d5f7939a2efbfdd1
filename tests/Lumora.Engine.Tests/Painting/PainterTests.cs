/*
 * Checks painting by the vertices, atlas texels and batches it leaves behind, without looking at a
 * screen. The tests share one painter: a Begin call opens a fresh recording, the drawing calls
 * fill it, and Vertices or Batches are read before the next Begin. Glyphs are told apart by their
 * texture coordinates, since two characters drawn from the same place in the atlas have the same
 * UV. The last test repeats the drawing inside the game loop to measure its allocations.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Engine.Tests.Painting;

public class PainterTests : LoopTest
{
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><path d="M0 0H8V8H0Z"/></svg>""";

    static readonly Vector2 Screen = new(4000, 4000);

    readonly Painter _painter = new();

    /// <summary>
    /// Copies the vertices into an array, so that a result can still be compared after a later call
    /// has begun the screen again.
    /// </summary>
    PaintVertex[] Paint(string text, FontWeight weight = FontWeight.SemiBold)
    {
        _painter.BeginScreen(Screen);
        _painter.Text(new TextLayout(text, new TextStyle { Weight = weight }) { Room = Screen }, new Vector2(50));
        return _painter.Vertices.ToArray();
    }

    [Fact]
    public void Three_scripts_have_their_own_glyphs_and_others_share_a_mark()
    {
        var missing = Paint("漢")[0].UV;

        Assert.All("AßőΩλάЖяї…×", letter => Assert.NotEqual(missing, Paint($"{letter}")[0].UV));
        // An emoji and each lone half of its surrogate pair must all lead to the same mark as an
        // unsupported script.
        Assert.All(["😀", "\uD83D", "\uDE00"], text => Assert.Equal(missing, Paint(text)[0].UV));
        // Control characters, joiners and variation selectors may add no vertices, so both texts
        // must come to the same count.
        Assert.Equal(Paint("ab").Length, Paint("\0a\u200D\uFE0F\t\rb").Length);
    }

    [Theory]
    [InlineData('A')]
    [InlineData('R')]
    [InlineData('o')]
    public void The_hole_in_a_letter_stays_open(char letter)
    {
        var corners = Paint($"{letter}");
        // Corners 0 and 2 lie diagonally opposite, so scaled by the atlas side they bound the
        // glyph in texels.
        var (from, to) = (corners[0].UV * GlyphAtlas.Side, corners[2].UV * GlyphAtlas.Side);
        // Samples the middle column of the glyph from top to bottom, and counts a texel as ink
        // from half coverage up.
        var inked = Enumerable.Range((int)from.Y, (int)(to.Y - from.Y))
            .Select(row => _painter.Glyphs.Texels[row * GlyphAtlas.Side + (int)(from.X + to.X) / 2] >= 128).ToArray();

        // Each step from blank to ink starts a stroke. Blank, ink, blank, ink gives 2, while a
        // filled hole would leave 1.
        Assert.True(inked.Zip(inked[1..]).Count(pair => pair is (false, true)) >= 2);
    }

    [Fact]
    public void A_full_atlas_starts_again_and_no_glyph_goes_missing()
    {
        var first = Paint("A")[0].UV;
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            // Takes 1024 characters in six chunks for each weight, enough to overflow the atlas.
            foreach (var letters in Enumerable.Range(0x100, 0x400).Select(code => (char)code).Chunk(200))
            {
                var text = new WorldText(new string(letters), new TextStyle { Weight = weight });
                _painter.BeginWorld(1);
                _painter.Record(text);
                var painted = _painter.Vertices.Length;
                // The second recording must give as many vertices as the first, even if the atlas
                // was restarted during either.
                _painter.BeginWorld(1);
                _painter.Record(text);
                Assert.Equal(_painter.Vertices.Length, painted);
            }
        }
        // A new place for the same letter shows that the atlas really did start again.
        Assert.NotEqual(first, Paint("A")[0].UV);
    }

    [Fact]
    public void Scrambled_typing_fills_every_place_with_other_letters_until_it_is_done()
    {
        var label = Spawn(new Label().Padded(20).With(new Canvas()));
        var plain = Letters(label.TweenTyping("Iron Axe", 0).Complete);
        var start = Letters(() => label.TweenTyping("Iron Axe", 0.2f, scrambled: true));

        Assert.Equal(plain.Length, start.Length);
        Assert.NotEqual(plain, start);
        // 0.3 seconds outlasts the 0.2 second tween, so the plain letters must be back.
        Assert.Equal(plain, Letters(() => Run(0.3f)));

        Vector2[] Letters(Action change)
        {
            change();
            _painter.BeginScreen(Screen);
            _painter.Record(label.Canvas!);
            return [.. _painter.Vertices.ToArray().Select(corner => corner.UV)];
        }
    }

    [Theory]
    [InlineData(FillDirection.None, 0, 1)]
    [InlineData(FillDirection.Upward, 0, 0)]
    [InlineData(FillDirection.Rightward, 0.5f, 0)]
    [InlineData(FillDirection.Leftward, 0.25f, 0.5f)]
    [InlineData(FillDirection.Clockwise, 0.125f, 0.25f)]
    [InlineData(FillDirection.Anticlockwise, 0.75f, 0.5f)]
    public void Fills_and_clips_cut_a_picture(FillDirection direction, float amount, float shareOfRightHalf)
    {
        _painter.BeginScreen(Screen, scale: 2);
        _painter.PushTransform(Matrix3x2.CreateTranslation(10, 10));
        // The clip leaves the right half, 50 by 100 units, which at scale 2 is 100 by 200 pixels.
        // Leftward by 0.25 fills x from 75 to 100, half of what is left; Rightward by 0.5 fills
        // just the half that is cut away.
        _painter.PushClip(new Rect(50, 0, 50, 100));
        var style = new ImageStyle { Fill = new Fill(direction, amount) };
        _painter.Image(new Rect(0, 0, 100, 100), new Bitmap("Dot", 1, 1), style);

        // Every three vertices form a triangle, whose area is half the cross product of two sides.
        var pixels = _painter.Vertices.ToArray().Chunk(3).Sum(corners =>
        {
            var (a, b) = (corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            return MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        });
        Assert.Equal(shareOfRightHalf, pixels / (100 * 200), 0.001f);
    }

    [Fact]
    public void A_vector_picture_is_drawn_at_the_size_shown_and_a_bad_one_is_named()
    {
        _painter.BeginScreen(Screen, scale: 3);
        _painter.Image(new Rect(0, 0, 25, 25), new VectorImage("Square", Square));

        // 25 units at scale 3 need a texture 75 pixels wide.
        Assert.Equal(75, _painter.Batches[0].Texture!.Width);
        Assert.Contains("Torn", Assert.Throws<InvalidDataException>(() => new VectorImage("Torn", "<svg")).Message);
    }

    [Fact]
    public void Painting_again_allocates_nothing()
    {
        var picture = new VectorImage("Square", Square);
        SpriteSheet.Current.ByIndex = _ => picture;
        var style = new TextStyle { OutlineWidth = 2, OutlineColor = Color.White, Ellipsis = true };
        var text = new TextLayout(Markup.Trusted("<i>Only</i> <s>25</s> <sprite=19> left"), style);
        var area = new Rect(0, 0, 300, 200);
        Loop.On(Phase.Draw, () =>
        {
            _painter.BeginScreen(Screen);
            _painter.PushAlpha(0.5f);
            _painter.Box(area, new BoxStyle(Color.White, 12) { Lip = 4, ShadowColor = Color.White, ShadowBlur = 8 });
            _painter.Shine(area, picture, 0.5f, Color.White);
            // Switches between two sizes, so that each frame has to lay the text out anew instead
            // of reusing the last layout.
            text.Room = text.Room.X == 60 ? area.Size : new Vector2(60, 50);
            _painter.Text(text, Vector2.Zero);
            _painter.Pop();
        });

        Assert.Equal(0, SteadyAllocation());
    }
}
