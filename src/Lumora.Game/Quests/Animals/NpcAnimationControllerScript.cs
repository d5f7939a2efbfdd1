using Lumora.Engine.Animation;
using Lumora.Engine.Physics;

namespace Lumora.Game.Quests;

/// <summary>Lets an animal's walk follow its agent: walking while it moves, standing while it does not.</summary>
public sealed class NpcAnimationControllerScript : Component
{
    Animator? _animator;
    NavMeshAgent? _agent;

    protected override void OnStart()
    {
        _animator = Node.GetInChildren<Animator>();
        _agent = Node.Get<NavMeshAgent>();
    }

    protected override void Update()
    {
        if (_agent != null)
            _animator?.SetBool("isMoving", (_agent.Velocity with { Y = 0 }).Length() >= 0.1f);
    }
}
