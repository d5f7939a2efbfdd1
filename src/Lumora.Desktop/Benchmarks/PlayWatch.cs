using Lumora.Engine.Hosting;
using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// Tells the bench the first frame in which the start menu's play button would take a click: enabled, wired, and
/// the first thing under the pointer at its middle. The game then quits. Until the menu exists it costs nothing.
/// </summary>
sealed class PlayWatch(Action playable) : Component
{
    protected override void Update()
    {
        if (StartMenu.Instance.IfAlive()?.playOnlineButton is not { } play || !TakesAClick(play))
            return;

        playable();
        Host.Current.Quit();
    }

    static bool TakesAClick(TextButton button) =>
        button.IsInteractable
        && button.Clicked.Count > 0
        && Ui.HitTest(button.ScreenCenter)?.IsWithin(button) == true;
}
