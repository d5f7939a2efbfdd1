using Lumora.Engine.Animation;

namespace Lumora.Game.Quests;

/// <summary>Lets a walking islander's steps follow its agent: the animator's "Speed" is its speed over the ground.</summary>
public sealed class HumanNpcAnimationControllerScript : AgentAnimationScript
{
    protected override void Follow(Animator animator, float speed) => animator.SetFloat("Speed", speed);
}
