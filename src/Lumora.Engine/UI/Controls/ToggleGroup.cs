namespace Lumora.Engine.UI;

/// <summary>Toggles of which at most one is on. The old one hears that it is off before the new one hears anything.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether clicking the toggle that is on switches it off. Code always may.</summary>
    public bool AllowsNone { get; init; }

    public Toggle? Current
    {
        get => field.IfAlive();
        internal set;
    }
}
