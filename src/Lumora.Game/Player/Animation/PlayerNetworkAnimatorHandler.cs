using Lumora.Engine.Animation;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;

namespace Lumora.Game.Players;

/// <summary>Plays the body's animations for the movement controller, and keeps its movement parameters.</summary>
public sealed class PlayerNetworkAnimatorHandler : NetworkBehaviour
{
    const float TriggerLife = 1.1f;
    const float SpeedDamping = 0.05f;

    float _animationSpeed;

    public PlayerSimpleKCC? controller { get; set; }
    public NetworkAnimator? networkAnimator { get; set; }
    public Animator? animator { get; set; }
    public CharacterController? KCC { get; set; }

    public void PlayAnimation(string trigger, float animationSpeed)
    {
        if (animator is not { } body)
            return;

        body.Speed = animationSpeed;
        body.SetTrigger(trigger);
        After(TriggerLife, () => body.ResetTrigger(trigger));
    }

    public void StopAnimations() => animator?.SetTrigger("StopAnimation");

    public void StopEmoting() => animator?.SetTrigger("StopEmote");

    public void PlayAnimationByName(string state) => animator?.Play(state);

    public async Task<bool> ResetAnimationSpeed(float seconds)
    {
        await Wait.Seconds(seconds);
        if (!IsAlive || animator is not { } body)
            return false;

        body.Speed = 1;
        return true;
    }

    public void TransitionToAnimatorLayer(int layer, float duration) => animator?.SetLayerWeight(layer, 1);

    public void SetAnimatorSpeedMultiplier(float value) => animator?.SetFloat("ActionAnimationSpeedMultiplier", value);

    public override void FixedUpdateNetwork()
    {
        if (controller is not { } movement || animator is not { } body || KCC is not { } kcc)
            return;

        var mode = movement.PlayerMovementMode;
        var swims = mode == PlayerSimpleKCC.MovementMode.Swimming;
        var inBoat = mode == PlayerSimpleKCC.MovementMode.Boat;
        var speed = kcc.RealVelocity.Level.Length();
        _animationSpeed = float.Lerp(_animationSpeed, speed, Scalar.Damping(SpeedDamping, Runner.DeltaTime));
        body.SetFloat("Speed", _animationSpeed);
        body.SetFloat("MotionSpeed", movement._acceleration);
        body.SetBool("Grounded", kcc.IsGrounded || swims || inBoat);
        body.SetBool("Floating", swims);
        body.SetBool("Jump", movement.IsJumping);
        body.SetBool("FreeFall", movement.IsFreeFalling && !inBoat);
    }
}
