using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Moves a shine across its parent every few seconds, after a pause each time.</summary>
public sealed class ShineAnimation : Component
{
    Sequence? _sequence;

    public required Widget TTransform { get; init; }
    public float Duration { get; init; } = 1;
    public float DelayBetweenLoops { get; init; } = 2;
    public float EndValue { get; init; } = 300;
    public Ease Ease { get; init; } = Ease.Linear;
    public bool PlayOnEnable { get; init; }

    /// <summary>Starts a sweep. A second call without a stop between starts a second one beside it.</summary>
    public void PlayAnimation() => _sequence = this.TweenSequence()
        .AppendInterval(DelayBetweenLoops)
        .Append(TTransform.TweenLocalPosition(Axis.X, EndValue, Duration).Eased(Ease))
        .Looped();

    public void StopAnimation()
    {
        _sequence?.Rewind();
        _sequence?.Kill();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            PlayAnimation();
    }

    protected override void OnDisable()
    {
        if (PlayOnEnable)
            StopAnimation();
    }
}
