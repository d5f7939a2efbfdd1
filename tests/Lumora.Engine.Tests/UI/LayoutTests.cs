/*
 * Checks the sizes and places that rows, columns, grids, flows and anchors give their widgets,
 * then hit testing under a pose and the cost of a busy frame. Show steps the loop once, so layout
 * has run before a test reads an area. Areas count down from the top, while screen points count up
 * from the bottom of a screen that starts at 1280 by 720.
 */
using Lumora.Engine.Input;
using Lumora.Engine.Painting;
using Lumora.Engine.UI;

namespace Lumora.Engine.Tests.UI;

public class LayoutTests : InterfaceTest
{
    static Widget Block(float width, float height) => new Widget().Sized(width, height);

    [Fact]
    public void A_row_shares_what_is_left_and_follows_changes_even_under_a_plain_node()
    {
        var (first, second, holder) = (Block(50, 20), Block(30, 40), new Node());
        var (narrow, wide) = (new Widget().Growing(), new Widget().Growing(3));
        // Of 330, padding takes 20, three gaps 30 and the fixed blocks 80; the 200 left is shared
        // 1 to 3 as 50 and 150. The holder is no widget, so its blocks count as the row's own.
        Show(new Row().Wide(330).Padded(10).Spaced(10).With(holder.With(first, second), narrow, wide));
        Assert.Equal(new Rect(10, 20, 50, 20), first.Area);
        Assert.Equal((50, 150), (narrow.Size.X, wide.Size.X));

        second.SiblingIndex = 0;
        Step();
        Assert.Equal(50, first.Area.X);

        second.Destroy();
        // No Step here: the refresh alone must drop the destroyed block and its gap, leaving 240
        // to share, so narrow gets 60.
        first.RefreshLayout();
        Assert.Equal((new Rect(10, 10, 50, 20), 60), (first.Area, narrow.Size.X));
    }

    [Fact]
    public void Where_room_is_short_long_text_wraps_and_lists_scroll()
    {
        var (name, story) = (new Label("Name"), new Label(string.Join(' ', Enumerable.Repeat("word", 40))));
        var (list, footer) = (new ScrollView().With(Block(10, 2000)), Block(10, 50));
        // The 2000 tall list cannot fit in 720, so it must give way and scroll while the footer
        // keeps its 50 at the bottom edge.
        var page = Show(new Column().Wide(300).With(new Row().With(name, story), new Column().With(list), footer));

        Assert.Equal((name.PreferredWidth, 300), (name.Size.X, story.Area.Right));
        Assert.True(story.Size.Y > 3 * name.Size.Y);
        Assert.Equal((720, 720), (page.Size.Y, footer.Area.Bottom));
        Assert.Equal(2000, list.Range + list.Size.Y);
    }

    [Fact]
    public void Grids_and_flows_wrap()
    {
        var grid = Show(new Grid().Wide(150).Spaced(15).With(Enumerable.Range(0, 4).Select(_ => Block(40, 30))));
        var flow = Show(new Flow().Wide(100).Spaced(10).With(Block(60, 10), Block(30, 20), Block(30, 10)));

        // Three cells and two gaps fill the 150 exactly (3 * 40 + 2 * 15), so the fourth starts a
        // row at 30 + 15 = 45. In the flow, 60 + 10 + 30 fills 100, and the next line starts below
        // the taller block, at 20 + 10.
        Assert.Equal(new Rect(110, 0, 40, 30), ((Widget)grid.Children[2]).Area);
        Assert.Equal(new Rect(0, 45, 40, 30), ((Widget)grid.Children[3]).Area);
        Assert.Equal(new Rect(0, 30, 30, 10), ((Widget)flow.Children[2]).Area);
    }

    [Theory]
    [InlineData(1024, 576, 0.8f)]
    [InlineData(3840, 2160, 3)]
    [InlineData(2560, 720, 1)]
    [InlineData(640, 1000, 0.5f)]
    public void Anchors_hold_on_any_screen(int width, int height, float scale)
    {
        var corner = Show(NewButton("corner").Anchored(Anchor.BottomRight, 10));
        Loop.Host.Resolution = (width, height);
        Step();

        // The scale is the smaller of width / 1280 and height / 720. The centre lies 10 + 50 from
        // the right and 10 + 20 from the bottom, both scaled.
        Assert.True(Vector2.Distance(new Vector2(width - 60 * scale, 30 * scale), corner.ScreenCenter) < 0.01f);
        Assert.Same(corner, Ui.HitTest(corner.ScreenCenter));
    }

    [Fact]
    public void The_pose_moves_where_a_widget_is_hit_on_the_screen_and_in_the_world()
    {
        var button = Show(NewButton("posed").Anchored(Anchor.Center).At(0, 100, 0).Turned(0, roll: 45));
        // The centre is at (640, 460). Both points are about 42 away, but the first lies along the
        // turned button, within its half width of 50, and the second across it, beyond its half
        // height of 20.
        Assert.Same(button, Ui.HitTest(new Vector2(670, 490)));
        Assert.Null(Ui.HitTest(new Vector2(610, 490)));

        var camera = Spawn(new Node().At(0, 0, -5)).Add(new Camera());
        var sign = Spawn(NewButton("sign").At(1, -1, 0).Turned(30).With(new Canvas { World = new() }));
        Step();
        Click(sign);
        Assert.Equal(["sign"], Heard);
        Assert.True(Vector2.Distance(camera.WorldToScreen(sign.Position).AsVector2(), sign.ScreenCenter) < 0.01f);
    }

    [Fact]
    public void A_busy_screen_allocates_nothing_and_paints_only_the_rows_in_view()
    {
        var field = new TextField { Text = "Hello" }.Wide(100);
        var rows = new Column().With(Enumerable.Range(0, 200).Select(i => NewButton("").With(new Label($"{i}"))));
        var page = Show(new Column().With(field, new Slider().Tall(20), new ScrollView().With(rows)));
        var (canvas, painter) = (page.Canvas!, new Painter());
        Loop.On(Phase.Draw, () =>
        {
            painter.BeginScreen(Loop.Host.ScreenSize);
            canvas.Paint(painter);
        });
        Click(field);
        Point(new Vector2(50, 300));
        // The wheel turns back every ten frames, so the list keeps moving while allocation is
        // measured.
        Loop.On(Phase.Update, () => Devices.Mouse.ReportScroll(new Vector2(0, Time.Frame % 20 < 10 ? -0.1f : 0.1f)));

        Assert.Equal(0, SteadyAllocation());
        Assert.InRange(painter.Vertices.Length, 100, 600);
    }
}
