using Lumora.Engine.Input;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>The rotate button of placement, which the rotate key presses too.</summary>
public sealed class UiRotateButtonScript : Component
{
    InputAction? _subscribed;

    public required Button RotateButton { get; init; }

    /// <summary>The player's Rotate action, whose every performance clicks the button.</summary>
    public InputAction? RotateAction { get; set; }

    /// <summary>
    /// Makes the callback the button's one job. Placement calls this at every refresh, so the key is heard once
    /// however often it comes: one press turns once.
    /// </summary>
    public void ShowRotateButton(Action callback)
    {
        RotateButton.Clicked.Clear();
        RotateButton.Clicked.Listen(callback);
        RotateButton.Clicked.Listen(Spin);
        if (_subscribed == RotateAction)
            return;

        Unsubscribe();
        _subscribed = RotateAction;
        _subscribed?.Performed.Listen(WhileAlive, OnRotatePerformed);
    }

    public void HideRotateButton()
    {
        Unsubscribe();
        RotateButton.Clicked.Clear();
    }

    void OnRotatePerformed(InputContext context) => RotateButton.Clicked.Raise();

    void Unsubscribe()
    {
        _subscribed?.Performed.Remove(OnRotatePerformed);
        _subscribed = null;
    }

    void Spin()
    {
        RotateButton.KillTweens(complete: true);
        RotateButton.PunchRotation(new Vector3(0, 0, -40), 0.3f, vibrato: 2);
    }
}
