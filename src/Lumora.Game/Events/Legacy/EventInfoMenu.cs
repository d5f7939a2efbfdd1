/*
 * Opens with the tween when enabled and, on the exit button, plays it backwards before the menu is
 * closed.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>The older contests' information window: it opens and closes with its tween; its texts are authored.</summary>
public sealed class EventInfoMenu : SimpleMenu<EventInfoMenu>
{
    public Label? title, description, timeLeftText;
    public Button exitButton = null!;
    public MenuTweenController? menuTweenController;

    protected override void OnEnable()
    {
        exitButton.Clicked.Listen(WhileEnabled, Exit);
        menuTweenController?.PlayTween(true);
    }

    protected override void OnDisable() => exitButton.Clicked.Clear();

    void Exit() => ExitAfterTween().Forget("Closing the event information");

    async Task ExitAfterTween()
    {
        menuTweenController?.PlayTween(false);
        // The wait is a fixed 0.3 seconds and does not ask the tween, so a longer closing tween
        // would be cut short.
        await Wait.Seconds(0.3f);
        CloseFromAnywhere();
    }

    public void UpdateUI() { }
}
