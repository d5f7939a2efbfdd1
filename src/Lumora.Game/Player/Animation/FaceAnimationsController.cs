using Lumora.Engine.Animation;

namespace Lumora.Game.Players;

/// <summary>The face's own animator: its expressions, played by name.</summary>
public sealed class FaceAnimationsController : Component
{
    Animator? _animator;

    public void NeutralExpression() => Play("NeutralIdle");

    /// <summary>Shows the named expression at once, at its end.</summary>
    public void PlayExpression(string state) => Play(state, normalizedTime: 1);

    void Play(string state, float? normalizedTime = null)
    {
        _animator ??= Node.Get<Animator>();
        _animator?.Play(state, normalizedTime: normalizedTime);
    }
}
