using Lumora.Engine.Hosting;
using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// Tells the bench the first frame in which the start menu's play button would take a click: on show, enabled,
/// uncovered and wired. The game then quits.
/// </summary>
sealed class PlayWatch(Action playable) : Component
{
    public const string PlayText = "Play";

    protected override void Update()
    {
        var play = Ui.VisibleWidgets().OfType<TextButton>().FirstOrDefault(TakesAClick);
        if (play is null)
            return;

        playable();
        Host.Current.Quit();
    }

    static bool TakesAClick(TextButton button) =>
        button.Label.VisibleText == PlayText
        && button.IsInteractable
        && button.Clicked.Count > 0
        && Ui.HitTest(button.ScreenCenter)?.IsWithin(button) == true;
}
