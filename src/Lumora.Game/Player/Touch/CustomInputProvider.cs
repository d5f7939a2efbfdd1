using Lumora.Engine.Cameras;
using Lumora.Engine.Input;

namespace Lumora.Game.Players;

/// <summary>Steers the photo camera's orbit from one two-axis action, unless switched off.</summary>
public sealed class CustomInputProvider : Component, IAxisProvider
{
    public InputAction? XYAxisAction;
    public Vector2 XYAxis;
    public bool active = true;

    public float GetAxisValue(int axis) => !active ? 0 : axis switch
    {
        0 => XYAxis.X,
        1 => XYAxis.Y,
        _ => 0,
    };

    public void Action_performed(InputContext context) => XYAxis = context.Vector;
}
