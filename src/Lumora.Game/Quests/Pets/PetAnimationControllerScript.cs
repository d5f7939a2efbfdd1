/*
 * Feeds the animator from the pet's movement and plays clips on request. Update reads the speed of
 * the mover now carrying the pet, while PetLogic calls the other methods as its state changes and
 * tells this component which mover that is.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
namespace Lumora.Game.Quests;

/// <summary>Plays a pet's moves: its pace from whichever mover carries it, and the idle, play, rest and swim.</summary>
public sealed class PetAnimationControllerScript : Component
{
    const string Idle = "Idle";
    const string Action = "Action";
    const string Resting = "Resting";

    readonly float _animationBlendTime = 0.1f;
    Animator? _animator;
    NavMeshAgent? _agent;
    CharacterController? _controller;
    PetLogic? _petLogic;
    /// <summary>
    /// True while the CharacterController carries the pet, false while the NavMeshAgent does.
    /// </summary>
    bool _isFollow;
    bool _isFlying;

    public bool IsFollowingController => _isFollow;
    public bool IsFlyingAllowed => _isFlying;

    protected override void OnStart()
    {
        _animator = Node.GetInChildren<Animator>();
        _agent = Node.Get<NavMeshAgent>();
        _controller = Node.Get<CharacterController>();
        _petLogic = Node.Get<PetLogic>();
    }

    protected override void Update()
    {
        if (_animator == null)
            return;
        var velocity = _isFollow ? _controller?.RealVelocity ?? default : _agent?.Velocity ?? default;
        // Vertical motion is left out, so the steady downward push PetLogic gives in water doesn't
        // count: (3, -15, 4) reads as speed 5.
        var speed = (velocity with { Y = 0 }).Length();
        _animator.SetFloat("Speed", speed);
        if (_petLogic?.isFlying == true)
            _animator.SetBool("isFlying", speed > 1 && _isFlying);
    }

    public void ActionAnimation()
    {
        _animator?.CrossFade(Action, _animationBlendTime);
        // Clearing this also lets the next IdleAnimation cross-fade, since that one leaves the
        // clip alone while flying is allowed.
        _isFlying = false;
    }

    public void RestAnimation()
    {
        _animator?.CrossFade(Resting, _animationBlendTime);
        _isFlying = false;
    }

    public void IdleAnimation()
    {
        _animator?.SetBool("isSwimming", false);
        if (!_isFlying)
            _animator?.CrossFade(Idle, _animationBlendTime);
    }

    public void SwimAnimation() => _animator?.SetBool("isSwimming", true);

    public void IsWalking(bool follow) => _isFollow = follow;

    public void IsFlying(bool flying) => _isFlying = flying;
}
