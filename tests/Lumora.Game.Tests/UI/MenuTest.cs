using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

/// <summary>Runs the interface's node with test menus and works it through the devices.</summary>
public abstract class MenuTest : LoopTest
{
    protected MenuTest(params Template[] menus)
    {
        Spawn(UIManager.Create([.. menus, MenuTemplate.Of<GenericDialogMenu>()]));
        Manager.Initialize();
        Step();
    }

    protected static UIManager Manager => UIManager.Instance!;

    protected static ToastHandler Toasts => Manager.ToastHandler!;

    /// <summary>The words on show, front to back, less those that are faded or shrunk away.</summary>
    protected static List<string> Shown() => [.. Ui.VisibleWidgets()
        .Where(widget => widget is Label && widget.AlphaInHierarchy > 0.01f && OnScreen(widget.CanvasArea))
        .Select(widget => widget.VisibleText!).Where(text => text.Length > 0)];

    static bool OnScreen(Rect area) =>
        area.Width > 1 && !area.Intersection(new Rect(Vector2.Zero, Canvas.ScreenUnits)).IsEmpty;

    protected void Press(Key key)
    {
        foreach (var down in (bool[])[true, false])
        {
            Devices.Keyboard.Report(key, down);
            Step();
        }
    }

    protected void Click(Widget widget)
    {
        Devices.Mouse.ReportPosition(widget.ScreenCenter);
        Step();
        foreach (var down in (bool[])[true, false])
        {
            Devices.Mouse.Report(MouseButton.Left, down);
            Step();
        }
    }

    /// <summary>The button with this text that a click would reach.</summary>
    protected static Button Button(string text) => Ui.VisibleWidgets().OfType<Button>()
        .Single(button => button.IsInteractable && button.GetAllInChildren<Label>().Any(label => label.VisibleText == text));
}
