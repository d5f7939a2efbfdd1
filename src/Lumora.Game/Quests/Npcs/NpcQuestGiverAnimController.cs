/*
 * Plays greeting and quest-complete animations on an islander in answer to town-wide events, and
 * runs a timed special idle for the guide alone. Update alternates the guide between normal and
 * special idle, drawing a new random length for each stretch. Each switch sets an animator flag
 * and starts a routine that fades the special layer's weight. Talking to an islander or completing
 * a quest ends the special idle early and restarts the timer.
 */
using Lumora.Engine.Animation;
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>
/// Makes islanders wave whenever anyone in town is spoken to, and lets the guide, once the newcomer has met them,
/// drift now and then into an idle of their own.
/// </summary>
public sealed class NpcQuestGiverAnimController : Component
{
    /// <summary>The layer of a quest giver's animator that holds the guide's idle of their own.</summary>
    public const int SpecialIdleLayer = 1;

    const float FadeSeconds = 0.5f;
    const float FadeOutDelay = 1;

    Animator? _animator;
    /// <summary>
    /// Kept in fields so that StopListening removes the same delegates that OnEnable registered;
    /// null until the first enable.
    /// </summary>
    Action<object?>? _interaction, _complete;
    Routine? _fade;
    float _specialIdleDuration;
    float _timer;
    bool _specialCheckDone, _inSpecialIdle, _isIntroSeen, _initialized;

    public InteractableNpcScript? interactableNpcScript { get; init; }
    public WorkerAnimEventController? animEventController { get; init; }
    public float specialIdleDurationMin { get; init; } = 5;
    public float specialIdleDurationMax { get; init; } = 60;

    public bool InSpecialIdle => _inSpecialIdle;

    bool IsGuide => interactableNpcScript?.NpcType == NPCType.Dodiz;

    protected override void OnEnable()
    {
        _animator = Node.GetInChildren<Animator>();
        EventManager.StartListening(Events.NpcInteracting, _interaction ??= QuestGiverInteraction);
        EventManager.StartListening(Events.QuestComplete, _complete ??= QuestComplete);
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    void StopListening()
    {
        if (_interaction != null)
            EventManager.StopListening(Events.NpcInteracting, _interaction);
        if (_complete != null)
            EventManager.StopListening(Events.QuestComplete, _complete);
    }

    protected override void Update()
    {
        // The save is read on the first update only; after that, QuestGiverInteraction looks again
        // if the intro was still unseen.
        if (!_initialized)
        {
            _initialized = true;
            _isIntroSeen = IntroSeen();
        }
        if (!_isIntroSeen || !IsGuide)
            return;

        if (!_specialCheckDone)
        {
            // With the defaults, a Chance.Value of 0.5 gives 5 + 0.5 * 55 = 32.5 seconds.
            _specialIdleDuration = specialIdleDurationMin
                + Chance.Value * (specialIdleDurationMax - specialIdleDurationMin);
            _specialCheckDone = true;
        }
        _timer += Time.Delta;
        if (_timer <= _specialIdleDuration)
            return;

        // One timer measures both states, so the special idle also lasts a drawn length before it
        // is left.
        SetSpecialIdle(!_inSpecialIdle);
        _timer = 0;
        _specialCheckDone = false;
    }

    static bool IntroSeen() =>
        SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.IntroCutSceneCompleted, false) == true;

    void SetSpecialIdle(bool on)
    {
        _inSpecialIdle = on;
        _animator?.SetBool("isSpecialIdle", on);
        // The running fade has to stop first, or two routines would write the same layer weight in
        // turn.
        _fade?.Stop();
        _fade = StartRoutine(on ? FadeIn() : FadeOut());
    }

    void LeaveSpecialIdle()
    {
        // Outside the special idle nothing is reset, so an interruption does not postpone the next
        // one.
        if (!_inSpecialIdle)
            return;
        SetSpecialIdle(false);
        _timer = 0;
        _specialCheckDone = false;
        animEventController?.ToolOff();
    }

    IEnumerable<Wait> FadeIn()
    {
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            // At 0.25 seconds the weight is 0.5; from 0.99 on it is set to exactly 1 and the
            // routine ends.
            var weight = Scalar.Clamp01(elapsed / FadeSeconds);
            if (weight >= 0.99f)
            {
                _animator?.SetLayerWeight(SpecialIdleLayer, 1);
                yield break;
            }
            _animator?.SetLayerWeight(SpecialIdleLayer, weight);
            yield return Wait.NextFrame;
        }
    }

    IEnumerable<Wait> FadeOut()
    {
        // The layer keeps its weight for this second while the animator flag is already off; the
        // fade itself then takes about half a second.
        yield return Wait.Seconds(FadeOutDelay);
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            var weight = 1 - Scalar.Clamp01(elapsed / FadeSeconds);
            if (weight <= 0.01f)
            {
                _animator?.SetLayerWeight(SpecialIdleLayer, 0);
                yield break;
            }
            _animator?.SetLayerWeight(SpecialIdleLayer, weight);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The event carries no islander, so everyone in town greets whoever spoke.</summary>
    void QuestGiverInteraction(object? _)
    {
        if (IsGuide)
        {
            LeaveSpecialIdle();
            // Lets a guide whose intro was unseen at the first update begin the idle cycle once
            // spoken to.
            if (!_isIntroSeen)
                _isIntroSeen = IntroSeen();
        }
        _animator?.CrossFade("Hello", 0.1f, 0);
    }

    void QuestComplete(object? _)
    {
        if (IsGuide)
            LeaveSpecialIdle();
        _animator?.CrossFade("Check", 0.1f, 0);
    }
}
