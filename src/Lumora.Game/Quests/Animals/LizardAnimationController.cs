using Lumora.Engine.Animation;

namespace Lumora.Game.Quests;

/// <summary>The lizard's moves, for callbacks of its scene to call: walk, stand, burrow and surface.</summary>
public sealed class LizardAnimationController : Component
{
    public Animator? animator { get; set; }

    public void ToWalk() => animator?.SetBool("isMoving", true);

    public void ToIdle() => animator?.SetBool("isMoving", false);

    public void ToBurrow()
    {
        animator?.SetBool("isBurrowed", true);
        animator?.SetBool("isMoving", false);
    }

    public void ToSurface() => animator?.SetBool("isBurrowed", false);
}
