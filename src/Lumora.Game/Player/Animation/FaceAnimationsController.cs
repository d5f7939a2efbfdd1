using Lumora.Engine.Animation;

namespace Lumora.Game.Players;

/// <summary>The face's own animator, which no one else sees: its expressions by name, and talking.</summary>
public sealed class FaceAnimationsController : Component
{
    Animator? _animator;

    Animator? Face => _animator ??= Node.Get<Animator>();

    protected override void OnEnable() => _animator ??= Node.Get<Animator>();

    public void StartTalking() => Face?.SetBool("isTalking", true);

    public void StopTalking() => Face?.SetBool("isTalking", false);

    public void NeutralExpression() => Play("NeutralIdle");
    public void HappyExpression() => Play("HappyIdle");
    public void SadExpression() => Play("SadIdle");
    public void AngryExpression() => Play("AngryIdle");
    public void SurprisedExpression() => Play("SurprisedIdle");
    public void AnnoyedExpression() => Play("AnnoyedIdle");
    public void SleepExpression() => Play("SleepIdle");
    public void UsePower() => Play("UsePower");

    /// <summary>Shows the named expression at once, at its end.</summary>
    public void PlayExpression(string state) => Play(state, normalizedTime: 1);

    void Play(string state, float? normalizedTime = null) => Face?.Play(state, normalizedTime: normalizedTime);
}
