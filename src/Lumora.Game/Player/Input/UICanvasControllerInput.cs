using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>What the on-screen joystick and buttons hold, for the input gathering on a phone.</summary>
public sealed class UICanvasControllerInput : Singleton<UICanvasControllerInput>
{
    /// <summary>The joystick: x right, y ahead.</summary>
    public Vector2 MoveDirection;

    public bool IsJumping;
    public bool IsSprinting;
    public bool IsUsing;

    public void VirtualMoveInput(Vector2 virtualMoveDirection) => MoveDirection = virtualMoveDirection;

    public void VirtualJumpInput(bool virtualJumpState) => IsJumping = virtualJumpState;

    public void VirtualSprintInput(bool virtualSprintState) => IsSprinting = virtualSprintState;

    public void VirtualUseInput(bool virtualUseState) => IsUsing = virtualUseState;

    /// <summary>A tap, whatever its state: the gathering holds Interact for a moment of its own.</summary>
    public void VirtualInteractInput(bool virtualInteractState) => EventManager.TriggerEvent(Events.InteractPressed);
}
