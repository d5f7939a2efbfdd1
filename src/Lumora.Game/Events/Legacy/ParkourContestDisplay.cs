/*
 * Turns four game events into the state of one clock, from the component's creation to its
 * destruction. The start event shows the clock at zero, timer updates rewrite its text, and the
 * end event fades the canvas group and then deactivates the parent. The progress event is heard
 * but changes nothing.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.LiveEvents;

/// <summary>The parkour contest's clock on the screen: shown at the start, counting while it runs, faded at the end.</summary>
public sealed class ParkourContestDisplay : Component
{
    public Widget visualParent = null!, canvasGroup = null!;
    public Label timerText = null!;
    public float fadeOutTime = 2;
    public Widget? promptParent, promptCanvasGroup;
    public Label? promptText;

    protected override void OnCreate()
    {
        EventManager.StartListening(Events.EventParkourStarted, Show);
        EventManager.StartListening(Events.ParkourTimerUpdate, UpdateTimer);
        EventManager.StartListening(Events.EventParkourProgressUpdate, Prompt);
        EventManager.StartListening(Events.CompetitionEnd, HideTimer);
        visualParent.Active = false;
        if (promptParent != null)
            promptParent.Active = false;
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.EventParkourStarted, Show);
        EventManager.StopListening(Events.ParkourTimerUpdate, UpdateTimer);
        EventManager.StopListening(Events.EventParkourProgressUpdate, Prompt);
        EventManager.StopListening(Events.CompetitionEnd, HideTimer);
    }

    void Show(object? _)
    {
        visualParent.Active = true;
        // A fade still running from an earlier contest would keep lowering the alpha and then hide
        // the new clock, so it is stopped before the alpha is restored.
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 1;
        // The value must be a float: a boxed int 0 would fail the type test in UpdateTimer and
        // leave the old time standing.
        UpdateTimer(0f);
    }

    /// <summary>Minutes, seconds and hundredths in fixed-width digits: 75.5 seconds reads 1:15.50.</summary>
    void UpdateTimer(object? seconds)
    {
        if (seconds is float time)
            timerText.Text = Engine.Text.Markup.Trusted(SupportClass.AddMonospaceTags(SupportClass.ToTimerString(time), 0.54f));
    }

    void HideTimer(object? _) =>
        canvasGroup.TweenAlpha(0, fadeOutTime).Eased(Ease.InExpo).OnComplete(() => visualParent.Active = false);

    void Prompt(object? _) { }
}
