using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>The button that turns what is being placed. It calls back once a press.</summary>
public sealed class UiRotateButtonScript(Button button) : Component
{
    Action? _rotate;

    protected override void OnCreate() => button.Clicked.Listen(() => _rotate?.Invoke());

    /// <summary>Shows the button; each press turns once, however often this is called.</summary>
    public void ShowRotateButton(Action rotate) => _rotate = rotate;

    public void HideRotateButton() => _rotate = null;
}
