using Lumora.Engine.Animation;

namespace Lumora.Game.Quests;

/// <summary>Lets an animal's walk follow its agent: walking while it moves, standing while it does not.</summary>
public sealed class NpcAnimationControllerScript : AgentAnimationScript
{
    protected override void Follow(Animator animator, float speed) => animator.SetBool("isMoving", speed >= 0.1f);
}
