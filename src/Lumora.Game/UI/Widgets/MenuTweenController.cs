using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Plays a menu panel's arrival and departure: a slide, a scale or a punch, over a fading background.</summary>
public sealed class MenuTweenController : Component
{
    public enum TweenType { Slide = 0, Scale = 1, PunchScale = 2 }

    public required Widget PanelTransform { get; init; }

    /// <summary>Fades the whole panel; it is the panel itself unless the menu says otherwise.</summary>
    public Widget? PanelCanvasGroup { get; init; }

    public Widget? BackgroundImage { get; init; }
    public Widget? CloseButtonTransform { get; init; }
    public float BackgroundFadeDuration { get; init; } = 0.25f;
    public TweenType Type { get; init; } = TweenType.Scale;
    public Ease TweenEase { get; init; } = Ease.OutBack;

    /// <summary>Where the panel waits off screen, in canvas units from where it is laid out.</summary>
    public Vector3 ParentMoveValue { get; init; } = new(0, -900, 0);

    public float ParentMoveDuration { get; init; } = 0.4f;
    public float ParentMoveDelay { get; init; } = 0.1f;
    public Vector3 ParentScaleValue { get; init; } = new(0.6f);
    public float ParentScaleDuration { get; init; } = 0.3f;
    public float ParentScaleDelay { get; init; } = 0.05f;

    /// <summary>
    /// Set when an opening starts and cleared only by <see cref="DeactivateButton"/>; while set, every call of
    /// <see cref="PlayTween"/> is ignored. After a slide or scale has arrived it stays set, so those close without one.
    /// </summary>
    public bool SequencePlaying { get; private set; }

    Widget Group => PanelCanvasGroup ?? PanelTransform;

    public void PlayTween(bool Toggle)
    {
        if (SequencePlaying)
            return;

        var sequence = this.TweenSequence();
        if (Toggle)
            Opening(sequence);
        else
            Closing(sequence);
    }

    public void ActivateButton() => SetButton(true);

    public void DeactivateButton()
    {
        SetButton(false);
        SequencePlaying = false;
    }

    public void SetSequencePlaying() => SequencePlaying = true;

    void Opening(Sequence sequence)
    {
        DeactivateButton();
        var background = BackgroundImage;
        if (Type == TweenType.Slide)
        {
            var move = PanelTransform.TweenLocalPosition(PanelTransform.LocalPosition, ParentMoveDuration)
                .From(ParentMoveValue).Eased(TweenEase).OnComplete(ActivateButton);
            if (background == null)
            {
                sequence.Insert(0, move.OnStart(SetSequencePlaying));
                return;
            }
            sequence.Insert(0, FadeIn(background, BackgroundFadeDuration).OnStart(SetSequencePlaying));
            sequence.Insert(ParentMoveDelay, move);
            return;
        }

        var isPunch = Type == TweenType.PunchScale;
        PanelTransform.LocalScale = isPunch ? Vector3.One : ParentScaleValue;
        var grow = isPunch
            ? PanelTransform.PunchScale(ParentScaleValue, ParentScaleDuration, vibrato: 1, elasticity: 0.1f)
            : PanelTransform.TweenScale(Vector3.One, ParentScaleDuration).Eased(TweenEase);
        if (background == null)
        {
            sequence.Insert(0, Starting(grow).OnComplete(ActivateButton));
        }
        else
        {
            var fade = FadeIn(background, BackgroundFadeDuration).OnComplete(ActivateButton);
            sequence.Insert(0, isPunch ? fade : fade.OnStart(SetSequencePlaying));
            sequence.Insert(ParentScaleDelay, grow);
        }
        sequence.Insert(ParentScaleDelay, FadeIn(Group, ParentScaleDuration / 2));
    }

    void Closing(Sequence sequence)
    {
        ActivateButton();
        if (Type == TweenType.Slide)
        {
            sequence.Insert(0, PanelTransform.TweenLocalPosition(ParentMoveValue, ParentMoveDuration)
                .Eased(TweenEase).OnComplete(DeactivateButton));
        }
        else
        {
            PanelTransform.LocalScale = Vector3.One;
            var shrink = Type == TweenType.PunchScale
                ? PanelTransform.PunchScale(ParentScaleValue, ParentScaleDuration, vibrato: 1, elasticity: 0.1f)
                : PanelTransform.TweenScale(ParentScaleValue, ParentScaleDuration).Eased(TweenEase);
            sequence.Insert(0, shrink.OnComplete(DeactivateButton));
            sequence.Insert(ParentScaleDuration / 2, Group.TweenAlpha(0, ParentScaleDuration / 2));
        }
        if (BackgroundImage is { } background)
            sequence.Insert(0, background.TweenAlpha(0, BackgroundFadeDuration));
    }

    Tween Starting(Tween tween) => tween.OnStart(SetSequencePlaying);

    // Up from nothing to the alpha that it has now; hidden at once, so that a late start does not flash it.
    static ValueTween<float> FadeIn(Widget widget, float seconds)
    {
        var fade = widget.TweenAlpha(widget.Alpha, seconds).From(0f);
        widget.Alpha = 0;
        return fade;
    }

    void SetButton(bool shown)
    {
        if (CloseButtonTransform.Exists())
            CloseButtonTransform.Active = shown;
    }
}
