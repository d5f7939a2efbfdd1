using Lumora.Engine.Input;
using Lumora.Engine.UI;

namespace Lumora.Engine.Tests.UI;

/// <summary>Puts widgets on the screen and works them through the devices, as a player would.</summary>
public abstract class InterfaceTest : LoopTest
{
    protected List<string> Heard { get; } = [];

    /// <summary>Shows a widget in the top left corner of a new canvas.</summary>
    protected T Show<T>(T widget, int order = 0) where T : Widget
    {
        widget.OwnAnchor ??= Anchor.TopLeft;
        Spawn(new Node().With(new Canvas { SortingOrder = order }, widget));
        Step();
        return widget;
    }

    protected Button NewButton(string name)
    {
        var button = new Button().Named(name).Sized(100, 40);
        button.Clicked.Listen(() => Heard.Add(name));
        return button;
    }

    protected void Point(Vector2 screen)
    {
        Devices.Mouse.ReportPosition(screen);
        Step();
    }

    protected void Hold(bool down = true)
    {
        Devices.Mouse.Report(MouseButton.Left, down);
        Step();
    }

    protected void Click(Widget widget) => Drag(widget.ScreenCenter, widget.ScreenCenter);

    protected void Drag(Vector2 from, Vector2 to)
    {
        Point(from);
        Hold();
        for (var step = 1; step <= 5; step++)
            Point(Vector2.Lerp(from, to, step / 5f));
        Hold(false);
    }

    /// <summary>Presses the keys together and lets them go.</summary>
    protected void Press(params Key[] keys)
    {
        foreach (var down in (bool[])[true, false])
        {
            Array.ForEach(keys, key => Devices.Keyboard.Report(key, down));
            Step();
        }
    }

    protected void Type(string text)
    {
        Devices.Keyboard.ReportText(text);
        Step();
    }
}
