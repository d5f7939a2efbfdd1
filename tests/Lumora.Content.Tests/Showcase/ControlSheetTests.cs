/*
 * Opens the "Controls" content and holds it to three rules: its widgets fit their parents,
 * painting it allocates nothing, and no run of odd input breaks it. xUnit makes a new instance for
 * each case, so the constructor starts the content afresh every time. The tests then drive it
 * through the simulated devices and the host, and judge it by what the interface reports after the
 * frames have been stepped.
 */
using Lumora.Engine.Input;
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

        // Widgets that float, or whose parent clips its children, may reach past the parent and
        // are passed over. The tenth of a unit absorbs rounding.
        Assert.DoesNotContain(Ui.VisibleWidgets(), widget =>
            widget is { Floats: false, ParentWidget: { ClipsChildren: false } parent }
            && (widget.Area.Right > parent.Size.X + 0.1f || widget.Area.Bottom > parent.Size.Y + 0.1f));
    }

    [Fact]
    public void Painting_it_allocates_nothing()
    {
        var (canvas, painter) = (Ui.VisibleWidgets()[0].Canvas!, new Painter());
        // Painting is hooked into the draw phase so that it belongs to the frames being measured;
        // the painter is made beforehand, so its construction does not count.
        Loop.On(Phase.Draw, () =>
        {
            painter.BeginScreen(Loop.Host.ScreenSize, canvas.Scale);
            canvas.Paint(painter);
        });

        Assert.Equal(0, SteadyAllocation());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_mischief_breaks_it_or_leaves_anything_held(int seed)
    {
        Key[] keys =
        [
            Key.Enter, Key.Escape, Key.Tab, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.Home,
            Key.Backspace, Key.Delete, Key.LeftShift, Key.LeftCtrl, Key.A, Key.X, Key.V,
        ];
        GamepadButton[] buttons = [GamepadButton.South, GamepadButton.East, GamepadButton.DpadDown];
        // Each text strains a different step: unclosed markup, half a surrogate pair, the other
        // half with a combining accent and a direction override, joined emoji with a line break,
        // great width, and a noncharacter.
        string[] texts =
            ["<size=999><b>", "\ud83d", "\ude00\u0301\u202e\0", "👩‍👩‍👧\r\n漢", new('W', 300), "\ufdd0br>"];
        (int, int)[] screens = [(1280, 720), (0, 0), (1, 900), (3840, 2160), (500, 90)];
        var (random, painter) = (new Random(seed), new Painter());
        var controls = Ui.VisibleWidgets()[0].Canvas!.Node.GetAllInChildren<Control>(includeInactive: true);
        TextField[] fields = [.. controls.OfType<TextField>()];
        // One prank is drawn at random, twice a frame. The resolution prank lands on the ordinary
        // first screen 21 times in 25 (4/5 + 1/5 × 1/5), so odd sizes, even an empty one, come and
        // go between usable ones.
        Action[] pranks =
        [
            () => Devices.Mouse.ReportPosition(random.Pick(controls).ScreenCenter),
            () => Devices.Mouse.ReportPosition(Devices.Mouse.Position + 60 * random.Direction().AsVector2()),
            () => Devices.Mouse.Report(MouseButton.Left, random.Next(2) == 0),
            () => Devices.Mouse.ReportScroll(new Vector2(0, random.Next(-9, 9))),
            () => Array.ForEach(keys, key => Devices.Keyboard.Report(key, random.Next(9) == 0)),
            () => Devices.Gamepad.Report(random.Pick(buttons), random.Next(5) == 0),
            () => Devices.Keyboard.ReportText(Loop.Host.Clipboard = random.Pick(texts)),
            () => Loop.Host.Resolution = screens[random.Next(5) == 0 ? random.Next(screens.Length) : 0],
            () => random.Pick(controls).Click(),
            () => random.Pick(fields).BeginEdit(),
            () => Meddle(Ui.Selected, random.Next(200)),
        ];
        for (var frame = 0; frame < 1500; frame++)
        {
            random.Pick(pranks)();
            random.Pick(pranks)();
            Step();
            painter.BeginScreen(Loop.Host.ScreenSize, Canvas.ScreenScale);
            foreach (var surface in PaintSurface.All)
                painter.Record(surface);
        }

        Array.ForEach(keys, key => Devices.Keyboard.Report(key, false));
        Array.ForEach(buttons, button => Devices.Gamepad.Report(button, false));
        Devices.Mouse.Report(MouseButton.Left, false);
        Step(10);
        // Escape was released with the other keys ten frames earlier, so this is a fresh press,
        // which has to end any text edit still open.
        Devices.Keyboard.Report(Key.Escape, true);
        Step(2);
        Assert.False(Ui.IsTyping);
        Assert.DoesNotContain(controls, control => control.IsPressed || control.Pointer.IsDragging);
        Assert.All(Ui.VisibleWidgets(), widget => Assert.True(float.IsFinite(widget.ScreenCenter.Length())));
    }

    /// <summary>
    /// Of 200 choices, 0 destroys the control, those below 60 switch it off and on within one
    /// frame, and the rest only make sure that it is active. With nothing selected, it does
    /// nothing.
    /// </summary>
    static void Meddle(Control? control, int choice)
    {
        if (choice == 0)
            control?.Destroy();
        if (choice < 60)
            control?.Active = false;
        control?.Active = true;
    }
}
