using Lumora.Engine.Animation;
using Lumora.Engine.Physics;

namespace Lumora.Game.Quests;

/// <summary>Hands the animator among a walker's children its agent's speed over the ground, every frame.</summary>
public abstract class AgentAnimationScript : Component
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
        if (_agent != null && _animator != null)
            Follow(_animator, (_agent.Velocity with { Y = 0 }).Length());
    }

    protected abstract void Follow(Animator animator, float speed);
}
