using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>
/// The course's shrinking bar: each report of the clock takes a step off it, and its colour names the best chest
/// still within reach.
/// </summary>
public sealed class VudadirAreaTimer : Component
{
    /// <summary>Runs under this many seconds win the legendary chest.</summary>
    public const float LegendaryBefore = 16;

    /// <summary>Runs past the legendary mark and under this win the epic chest; slower ones the rare.</summary>
    public const float EpicBefore = 21;

    public Widget visualParent = null!, canvasGroup = null!;
    public float fadeOutTime = 1;
    public float timeToHideTimer = 5;
    public Image timerBarImage = null!;
    public Color rareColor, epicColor, legendaryColor;
    public float _timer;

    Routine? _hiding;

    /// <summary>How much of the bar one report at <paramref name="seconds"/> takes away.</summary>
    public static float StepAt(float seconds) => seconds switch
    {
        < LegendaryBefore => 0.01875f,
        > LegendaryBefore and < EpicBefore => 0.04f,
        _ => 0.01282f,
    };

    public Color ColorAt(float seconds) => seconds switch
    {
        < LegendaryBefore => legendaryColor,
        > LegendaryBefore and < EpicBefore => epicColor,
        _ => rareColor,
    };

    protected override void OnStart()
    {
        timerBarImage.Color = legendaryColor;
        visualParent.Active = false;
        EventManager.StartListening(Events.VudadirAreaPracticeStart, Begin);
        EventManager.StartListening(Events.VudadirAreaTrialStart, Begin);
        EventManager.StartListening(Events.VudadirAreaTimerUpdate, Tick);
        EventManager.StartListening(Events.VudadirAreaCourseEnd, End);
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.VudadirAreaPracticeStart, Begin);
        EventManager.StopListening(Events.VudadirAreaTrialStart, Begin);
        EventManager.StopListening(Events.VudadirAreaTimerUpdate, Tick);
        EventManager.StopListening(Events.VudadirAreaCourseEnd, End);
    }

    // A run begun before the last one's bar has gone calls off its going, so that the new run keeps its bar.
    void Begin(object? _)
    {
        _hiding?.Stop();
        After(3, Show);
    }

    void Show()
    {
        visualParent.Active = true;
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 1;
        timerBarImage.FillAmount = 1;
        Tick(0f);
    }

    void Tick(object? payload)
    {
        if (payload is not float seconds)
            return;
        _timer = seconds;
        timerBarImage.FillAmount -= StepAt(seconds);
        Node.ShakeRotation(new Vector3(0, 0, 10), 0.5f, vibrato: 20, randomness: 5);
        timerBarImage.Color = ColorAt(seconds);
    }

    void End(object? _) => _hiding = After(timeToHideTimer, () =>
        canvasGroup.TweenAlpha(0, fadeOutTime).Eased(Ease.InExpo).OnComplete(() => visualParent.Active = false));
}
