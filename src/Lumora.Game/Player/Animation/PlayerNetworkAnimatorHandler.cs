using Lumora.Engine.Animation;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;

namespace Lumora.Game.Players;

/// <summary>
/// Plays the body's animations for the movement controller, so that every player in the room sees them, and keeps
/// the movement parameters of the body animator in each tick.
/// </summary>
public sealed class PlayerNetworkAnimatorHandler : NetworkBehaviour
{
    /// <summary>A trigger that nothing took in this time is cleared, so that it cannot fire later by surprise.</summary>
    const float TriggerLife = 1.1f;

    /// <summary>The share of the way to the real speed that the animated speed goes in a tick.</summary>
    const float SpeedFollow = 0.2f;

    const float LayerFadeOut = 0.05f;

    float _animationSpeed;

    public PlayerSimpleKCC? controller { get; set; }
    public NetworkAnimator? networkAnimator { get; set; }
    public Animator? animator { get; set; }
    public FaceAnimationsController? faceController { get; set; }
    public CharacterController? KCC { get; set; }

    public float AnimationSpeed => _animationSpeed;

    public void PlayAnimation(string trigger, float animationSpeed)
    {
        if (animator is not { } body)
            return;

        body.Speed = animationSpeed;
        SetTrigger(trigger, passThrough: true);
        After(TriggerLife, () => body.ResetTrigger(trigger));
    }

    public void StopAnimations()
    {
        SetTrigger("StopAnimation", passThrough: false);
        faceController?.StopTalking();
    }

    public void StopEmoting() => SetTrigger("StopEmote", passThrough: true);

    public void PlayAnimationByName(string state) => animator?.Play(state);

    public void PlayLocalAnimationByName(string state) => animator?.Play(state);

    /// <summary>The held item's pose on its layer; which item it is makes no difference.</summary>
    public void PlayAnimationOnLayer(AnimationSheet.AnimationEnum animation, int layer) => animator?.Play("HoldItem", layer);

    public async Task<bool> ResetAnimationSpeed(float seconds)
    {
        await Wait.Seconds(seconds);
        if (animator is { } body)
            body.Speed = 1;
        return true;
    }

    public void TransitionToAnimatorLayer(int layer, float duration)
    {
        if (animator is { } body)
            StartRoutine(FadeIn(body, layer, duration));
    }

    public void SetAnimatorSpeedMultiplier(float value) => animator?.SetFloat("ActionAnimationSpeedMultiplier", value);

    /// <summary>Runs on the owner's copy, and on none that merely mirrors another's.</summary>
    public override void FixedUpdateNetwork()
    {
        if (animator is not { } body || networkAnimator == null || controller is not { } movement
            || (!HasStateAuthority && !HasInputAuthority))
            return;

        switch (movement.PlayerMovementMode)
        {
            case PlayerSimpleKCC.MovementMode.Walking:
                body.SetBool("Grounded", true);
                body.SetBool("Floating", false);
                FollowSpeed(body, movement);
                body.SetBool("Grounded", KCC?.IsGrounded ?? true);
                body.SetBool("Jump", movement.IsJumping);
                body.SetBool("FreeFall", movement.IsFreeFalling);
                break;
            case PlayerSimpleKCC.MovementMode.Boat:
                body.SetBool("Grounded", true);
                body.SetBool("Floating", false);
                body.SetBool("FreeFall", false);
                break;
            case PlayerSimpleKCC.MovementMode.Swimming:
                body.SetBool("Grounded", true);
                body.SetBool("Floating", true);
                FollowSpeed(body, movement);
                break;
        }
    }

    /// <summary>Fades a layer in from nothing, whatever weight it had, one step a frame.</summary>
    public static IEnumerable<Wait> FadeIn(Animator body, int layer, float duration)
    {
        var elapsed = 0f;
        while (body.GetLayerWeight(layer) < 0.99f || elapsed == 0)
        {
            elapsed += Time.Delta;
            body.SetLayerWeight(layer, duration > 0 ? elapsed / duration : 1);
            yield return Wait.NextFrame;
        }
        body.SetLayerWeight(layer, 1);
    }

    /// <summary>Fades a layer out from full, whatever weight it had, over a twentieth of a second.</summary>
    public static IEnumerable<Wait> FadeOut(Animator body, int layer)
    {
        var elapsed = 0f;
        while (body.GetLayerWeight(layer) > 0.01f || elapsed == 0)
        {
            elapsed += Time.Delta;
            body.SetLayerWeight(layer, 1 - elapsed / LayerFadeOut);
            yield return Wait.NextFrame;
        }
        body.SetLayerWeight(layer, 0);
    }

    void FollowSpeed(Animator body, PlayerSimpleKCC movement)
    {
        // A step that the game asks for is a shift of the feet, not a walk.
        var velocity = movement.IsSteppingAside ? Vector3.Zero : KCC?.RealVelocity ?? Vector3.Zero;
        var speed = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        _animationSpeed += (speed - _animationSpeed) * SpeedFollow;
        body.SetFloat("Speed", _animationSpeed);
        body.SetFloat("MotionSpeed", movement._acceleration);
    }

    /// <summary>
    /// Through the room: the owner's copy sets it for every copy; a copy that only steers sets it on itself when
    /// asked to pass it through; any other copy leaves it.
    /// </summary>
    void SetTrigger(string trigger, bool passThrough)
    {
        if (HasStateAuthority && networkAnimator != null)
            networkAnimator.SetTrigger(trigger);
        else if (passThrough && HasInputAuthority)
            animator?.SetTrigger(trigger);
    }
}
