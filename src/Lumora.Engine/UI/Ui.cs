namespace Lumora.Engine.UI;

/// <summary>The interface as a whole: what the pointer is on, what is selected, and who has the keyboard.</summary>
public static class Ui
{
    /// <summary>The pointer is on the interface, or holds a press that began there: the world should ignore it.</summary>
    public static bool HasPointer => System.Pointer.Hovered != null || System.Pointer.HoldsPress;

    /// <summary>A text field has the keyboard: the game should ignore keys.</summary>
    public static bool IsTyping => System.Focus.IsTyping;

    /// <summary>This frame's Escape left a field or closed a list, so it should not close the menu as well.</summary>
    public static bool TookBack => System.Focus.BackTakenInFrame == Time.Frame;

    /// <summary>Whether the keys and the gamepad steer the interface. Off while they steer the player.</summary>
    public static bool NavigationEnabled
    {
        get => System.Focus.IsEnabled;
        set => System.Focus.IsEnabled = value;
    }

    /// <summary>The player steers by keys or gamepad, so the selected control wears a ring.</summary>
    public static bool IsNavigating => System.Focus.IsNavigating;

    public static Control? Selected
    {
        get => System.Focus.Selected.IfAlive();
        set => System.Focus.Select(value);
    }

    /// <summary>What the player does to any control: the one place to attach sounds.</summary>
    public static Signal<(Control Control, UiCue Cue)> Cued => System.Cued;

    static UiSystem System => UiSystem.Current;

    /// <summary>The widget that a click on a screen point would land on.</summary>
    public static Widget? HitTest(Vector2 screen) => System.HitTest(screen);

    /// <summary>Every widget that is on show, back to front, including those that are covered or scrolled away.</summary>
    public static List<Widget> VisibleWidgets()
    {
        List<Widget> found = [];
        System.RefreshLayout();
        System.ListVisible(found);
        return found;
    }

    internal static void Cue(Control control, UiCue cue)
    {
        if (!control.IsSilent)
            Cued.Raise((control, cue));
    }
}

/// <summary>Something that the player did to a control.</summary>
public enum UiCue { Hover, Click, SwitchOn, SwitchOff, Step, Type }
