/*
 * Drives the shine's offset from -1 to 1 in an endless eased loop that ShowAnimation starts and
 * HideAnimation or disabling ends.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Sweeps a shine across a card, over and over, while it is shown.</summary>
public sealed class ShineEffectAnimator : Component
{
    Sequence? _sequence;

    public required Shine ShineEffector { get; init; }
    public float LoopDuration { get; init; } = 1;

    public void ShowAnimation()
    {
        // Kills the earlier loop first, since two sequences would both write Offset.
        _sequence?.Kill();
        ShineEffector.Offset = -1;
        _sequence = this.TweenSequence()
            .Append(ShineEffector.TweenOffset(1, LoopDuration).From(-1f).Eased(Ease.InOutQuad))
            .Looped();
    }

    public void HideAnimation()
    {
        _sequence?.Kill();
        ShineEffector.Offset = -1;
    }

    protected override void OnDisable() => HideAnimation();
}
