namespace Lumora.Engine.UI;

/// <summary>A control that does something when it is clicked.</summary>
public class Button : Control
{
    public Signal Clicked { get; } = new();

    protected internal override void Activate()
    {
        Ui.Cue(this, UiCue.Click);
        Clicked.Raise();
    }
}
