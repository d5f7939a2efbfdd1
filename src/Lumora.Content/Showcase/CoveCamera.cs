using Lumora.Engine.Cameras;
using Lumora.Engine.Input;

namespace Lumora.Content.Showcase;

/// <summary>Lets a drag or the right stick turn the cove's camera, and the wheel zoom it.</summary>
public sealed class CoveCamera(OrbitCamera orbit) : Component, IAxisProvider
{
    const float Nearest = 0.4f;
    const float Farthest = 1.8f;
    const float ZoomEachNotch = 0.88f;

    /// <summary>
    /// How far below the middle of the picture the islander stands, at the rig's own distance and at its nearest. Far
    /// out, that leaves room for the horizon; close in, the islander fills the lower half, where the strip of keys lies.
    /// </summary>
    const float LowInTheView = 0.1f, HighInTheView = -0.08f;

    float _zoom = 1;

    /// <summary>The rig, looking over the shoulder of whoever carries <paramref name="focus"/>.</summary>
    public static Node Around(Node focus)
    {
        var orbit = new OrbitCamera
        {
            Follow = focus,
            LookAt = focus,
            Horizontal = focus.Forward.Yaw,
            Bottom = new(-0.2f, 4),
            Middle = new(2.6f, 7.2f),
            Top = new(8.5f, 5),
            Vertical = 0.38f,
            Damping = new(0.35f, 0.9f, 0.35f),
            LensShift = new(0, LowInTheView),
            Clearance = new() { Floor = 0.45f },
        };
        return new Node("Orbit camera").With(orbit, new CoveCamera(orbit));
    }

    public float GetAxisValue(int axis) => axis == 0 ? CoveControls.Look.X : -CoveControls.Look.Y;

    protected override void OnCreate() => orbit.AxisProvider = this;

    protected override void Update()
    {
        orbit.Horizontal += CoveControls.Drag.X * 200;
        orbit.Vertical -= CoveControls.Drag.Y * 1.5f;
        _zoom = Math.Clamp(_zoom * MathF.Pow(ZoomEachNotch, Devices.Mouse.Scroll.Y), Nearest, Farthest);
        orbit.Zoom = float.Lerp(orbit.Zoom, _zoom, Scalar.Damping(0.06f, Time.Delta));
        var near = Scalar.Clamp01((1 - orbit.Zoom) / (1 - Nearest));
        orbit.LensShift = new(0, float.Lerp(LowInTheView, HighInTheView, near));
    }
}
