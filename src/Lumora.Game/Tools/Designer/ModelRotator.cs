namespace Lumora.Game.Tools;

/// <summary>Turns the designer's model by two sliders, a whole turn for each unit that a slider moves.</summary>
public sealed class ModelRotator(Node model) : Component
{
    float _previousVerticalValue;
    float _previousHorizontalValue;

    public Node Model { get; } = model;

    /// <summary>About the model's own up axis.</summary>
    public void RotateAroundVertical(float value)
    {
        Turn(Vector3.Up, value - _previousVerticalValue);
        _previousVerticalValue = value;
    }

    /// <summary>About the model's own right axis.</summary>
    public void RotateAroundHorizontal(float value)
    {
        Turn(Vector3.Right, value - _previousHorizontalValue);
        _previousHorizontalValue = value;
    }

    void Turn(Vector3 axis, float turns) =>
        Model.LocalRotation = (Model.LocalRotation * Quaternion.AngleAxis(turns * 360, axis)).Normalized;
}
