using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>What the on-screen joystick and buttons ask for, read by the input gathering on phones.</summary>
public sealed class UICanvasControllerInput : Singleton<UICanvasControllerInput>
{
    /// <summary>x to the right, y ahead.</summary>
    public Vector2 MoveDirection;

    public bool IsJumping;
    public bool IsSprinting;
    public bool IsUsing;

    public void VirtualMoveInput(Vector2 direction) => MoveDirection = direction;

    public void VirtualJumpInput(bool pressed) => IsJumping = pressed;

    public void VirtualSprintInput(bool pressed) => IsSprinting = pressed;

    public void VirtualUseInput(bool pressed) => IsUsing = pressed;

    public void VirtualInteractInput(bool pressed) => EventManager.TriggerEvent(Events.InteractPressed);
}
