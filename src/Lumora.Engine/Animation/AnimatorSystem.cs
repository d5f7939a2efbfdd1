namespace Lumora.Engine.Animation;

/// <summary>Moves every enabled animator on by the frame's game time.</summary>
sealed class AnimatorSystem : EngineSystem
{
    public Roster<Animator> Animators { get; } = new();

    protected internal override void Attach(GameLoop loop) => loop.On(Phase.Animation, Advance);

    void Advance()
    {
        foreach (var animator in Animators)
        {
            if (animator.IsActiveAndEnabled)
                animator.Advance(Time.Delta);
        }
    }
}
