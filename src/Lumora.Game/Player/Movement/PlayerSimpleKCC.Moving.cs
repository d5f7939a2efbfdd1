using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

// Walking, swimming and jumping: the speed, the turn toward the way asked, gravity, and a boat seat's pull.
public sealed partial class PlayerSimpleKCC
{
    void SwimOrWalk()
    {
        if (!MovesFreely)
            return;

        var height = Node.Position.Y;
        if (height <= swimmingDepth)
            SetSwimming(true);
        if (height > swimmingDepth)
            SetSwimming(false);
    }

    void SetSwimming(bool swims)
    {
        PlayerMovementMode = swims ? MovementMode.Swimming : MovementMode.Walking;
        if (swimEffect != null)
            swimEffect.Active = swims;
    }

    void UpdateSpeed()
    {
        if (PlayerMovementMode == MovementMode.Walking)
        {
            MoveSpeed = !IsMoving ? 0 : (_isSprinting ? SprintSpeed : WalkSpeed) * _runSpeedModifier;
            MoveSpeed *= onFoliage ? OnFoliageModifier : 1;
        }
        else if (PlayerMovementMode == MovementMode.Swimming)
        {
            MoveSpeed = !IsMoving ? 0 : (_isSprinting ? SwimSpeedFast : SwimSpeed) * _swimSpeedModifier;
        }
    }

    void ApplyGravity() => KCC.Gravity = KCC.RealVelocity.Y >= 0 ? UpGravity : DownGravity;

    void MoveAndTurn()
    {
        if (HeldOnFoot)
        {
            // Held in place for an animation, but still standing on the ground, where a step under way goes on.
            KCC.Move(StepVelocity(walking: false));
            return;
        }
        if (!MovesFreely)
        {
            // A step asked for before a seat, a ride or a boat took the player is given up: it was meant for there.
            StopStepping();
            return;
        }

        var planar = new Vector2(_moveDirection.X, _moveDirection.Z);
        planar /= MathF.Max(planar.Length(), 1);
        var push = planar.Length();
        var direction = Vector3.Zero;
        if (push >= StickDeadZone)
        {
            // The screen's right says where the view faces even when it looks steeply down, where the level part of
            // its forward is too short to say so.
            var view = Camera.Main is { } camera ? camera.Node.Right.Yaw - 90 : 0;
            var yaw = new Vector3(planar.X, 0, planar.Y).Yaw + view;
            var target = Quaternion.Euler(0, yaw, 0);
            avatar.Rotation = Quaternion.Lerp(avatar.Rotation, target, TurnSmoothTime).Normalized;
            direction = target * Vector3.Forward;
        }

        var pace = Accelerate();
        var velocity = direction * MoveSpeed * push * pace + StepVelocity(walking: push >= StickDeadZone);
        if (_knockbackDirection != Vector3.Zero)
            (velocity, _knockbackDirection) = (_knockbackDirection, Vector3.Zero);
        KCC.Move(velocity, _jumpImpulse);
    }

    /// <summary>A start from rest is at once brisk, and the last of the speed comes over a second or two.</summary>
    float Accelerate() => _acceleration = _moveDirection == Vector3.Zero
        ? StandingAcceleration
        : _acceleration + (1 - _acceleration) * Math.Clamp(1.5f * Runner.DeltaTime, 0, 1);

    void HandleJump()
    {
        _jumpImpulse = 0;
        if (PlayerMovementMode == MovementMode.Fishing)
        {
            ReelButtons();
            return;
        }
        if (PlayerMovementMode != MovementMode.Walking || _useTimeout > 0)
            return;

        var delta = Runner.DeltaTime;
        if (!KCC.IsGrounded)
        {
            _jumpTimeoutDelta = JumpTimeout;
            if (_fallTimeoutDelta >= 0)
                _fallTimeoutDelta -= delta;
            else
                IsFreeFalling = true;
            return;
        }

        IsJumping = IsFreeFalling = false;
        _fallTimeoutDelta = FallTimeout;
        if (_jumpTimeoutDelta <= 0 && Pressed(EInputButton.Jump))
        {
            _jumpImpulse = JumpForce * _jumpModifier * _jumpPlatformModifier;
            _jumpPlatformModifier = 1;
            IsJumping = true;
            EventManager.TriggerEvent(Events.PlayerJumped);
        }
        if (_jumpTimeoutDelta >= 0)
            _jumpTimeoutDelta -= delta;
    }

    void FollowSeat()
    {
        if (_vehicleSeatTransform is not { } seat)
            return;

        // The capsule is switched off aboard and would not move itself: it is carried on the seat, so that others in
        // the room see the sailor go where the ship goes.
        KCC.SetPosition(seat.Position);
        KCC.SetLookRotation(seat.Rotation);
    }
}
