namespace Lumora.Engine.UI;

/// <summary>Toggles of which at most one is on. The old one goes off before the new one goes on.</summary>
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
