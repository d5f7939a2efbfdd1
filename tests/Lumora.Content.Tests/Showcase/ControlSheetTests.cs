using Lumora.Engine.Painting;
using Lumora.Engine.UI;

namespace Lumora.Content.Tests.Showcase;

public class ControlSheetTests : LoopTest
{
    public ControlSheetTests()
    {
        Loop.Invoke(() => GameContent.Start("Controls"));
        Step(2);
    }

    [Theory]
    [InlineData(1024, 576)]
    [InlineData(1024, 768)]
    [InlineData(3440, 1440)]
    public void Nothing_overflows_its_parent(int width, int height)
    {
        Loop.Host.Resolution = (width, height);
        Step();

        Assert.DoesNotContain(Ui.VisibleWidgets(), widget =>
            widget is { Floats: false, ParentWidget: { ClipsChildren: false } parent }
            && (widget.Area.Right > parent.Size.X + 0.1f || widget.Area.Bottom > parent.Size.Y + 0.1f));
    }

    [Fact]
    public void Painting_it_allocates_nothing()
    {
        var (canvas, painter) = (Ui.VisibleWidgets()[0].Canvas!, new Painter());
        Loop.On(Phase.Draw, () =>
        {
            painter.BeginScreen(Loop.Host.ScreenSize, canvas.Scale);
            canvas.Paint(painter);
        });

        Assert.Equal(0, SteadyAllocation());
    }
}
