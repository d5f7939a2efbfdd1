using Lumora.Content.Characters;
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;

namespace Lumora.Content.Showcase;

/// <summary>The islander whom the player walks, jumps and swims around the cove.</summary>
public sealed class CoveWalker(CharacterController body, Animator animator, CoveFootfalls footfalls) : Component
{
    const float RunSpeed = 3.5f;
    const float WalkSpeed = 1.75f;
    const float SwimSpeed = 3;
    const float JumpSpeed = 5;
    const float RisingGravity = -15;
    const float FallingGravity = -25;
    const float TurnEachStep = 0.4f;

    /// <summary>Seconds for which a jump still counts: just before landing, or just after leaving an edge.</summary>
    const float JumpGrace = 0.15f;

    /// <summary>Metres from the middle of the island at which a current starts to carry a swimmer back.</summary>
    const float SwimRange = 48;

    float _pace;
    float _airTime;
    float _jumpWish;
    float _buoyancy;
    bool _isJumping;

    public bool IsSwimming { get; private set; }

    protected override void FixedUpdate()
    {
        var fallSpeed = -body.VerticalSpeed;
        var jump = TakeJump();
        body.Gravity = IsSwimming ? 0 : body.VerticalSpeed >= 0 ? RisingGravity : FallingGravity;
        body.Move(Steer() + (IsSwimming ? Drift() : Vector3.Zero), jump);

        if (body.IsGrounded && _airTime > JumpGrace)
            footfalls.Land();
        _airTime = body.IsGrounded || IsSwimming ? 0 : _airTime + Time.Delta;
        _isJumping &= _airTime > 0;

        // The shore must lift a swimmer some way before they stand, or they would flicker between the two.
        var wasSwimming = IsSwimming;
        IsSwimming = Node.Position.Y < -Islander.SwimDepth + (wasSwimming ? 0.08f : 0);
        if (IsSwimming && !wasSwimming)
            _buoyancy = -MathF.Min(fallSpeed, 5);
    }

    protected override void Update()
    {
        _jumpWish = CoveControls.Jump ? JumpGrace : _jumpWish;
        var speed = body.RealVelocity.Level.Length();
        animator.SetFloat("Speed", float.Lerp(animator.GetFloat("Speed"), speed, Scalar.Damping(0.05f, Time.Delta)));
        animator.SetBool("Grounded", body.IsGrounded);
        animator.SetBool("Jump", _isJumping);
        animator.SetBool("FreeFall", _airTime > JumpGrace);
        animator.SetBool("Floating", IsSwimming);
    }

    // A camera squeezed into a corner would show nothing but hair.
    protected override void LateUpdate() => animator.Node.Active =
        Camera.Main is not { } camera || Vector3.Distance(camera.Node.Position, Node.Position + Vector3.Up) > 0.8f;

    Vector3 Steer()
    {
        var stick = CoveControls.Move;
        _pace = stick == Vector2.Zero ? 0.8f : float.Lerp(_pace, 1, 1.5f * Time.Delta);
        if (stick == Vector2.Zero)
            return Vector3.Zero;

        var view = Camera.Main?.Node.Forward.Yaw ?? 0;
        var heading = Quaternion.Euler(0, view + new Vector3(stick.X, 0, stick.Y).Yaw, 0);
        body.SetLookRotation(Quaternion.Lerp(Node.Rotation, heading, TurnEachStep));

        var wading = Scalar.InverseLerp(0, -Islander.SwimDepth, Node.Position.Y);
        var speed = CoveControls.Walk ? WalkSpeed : float.Lerp(RunSpeed, SwimSpeed, wading);
        return heading * Vector3.Forward * speed * stick.Length() * _pace;
    }

    float TakeJump()
    {
        var jumps = _jumpWish > 0 && _airTime < JumpGrace && !_isJumping && !IsSwimming;
        _jumpWish = jumps ? 0 : _jumpWish - Time.Delta;
        if (!jumps)
            return 0;

        _isJumping = true;
        footfalls.Jump();
        return JumpSpeed;
    }

    /// <summary>The sea bobs a swimmer back to the surface and keeps them near the island.</summary>
    Vector3 Drift()
    {
        var sunk = -Islander.SwimDepth - Node.Position.Y;
        _buoyancy += (40 * sunk - 10 * _buoyancy) * Time.Delta;
        var home = (CoveGround.Land.Area.Center - Node.Position).Level;
        return Vector3.Up * _buoyancy + home.Normalized * MathF.Max(home.Length() - SwimRange, 0);
    }
}
