using Lumora.Engine.Cameras;
using Lumora.Game.Players;

namespace Lumora.Content.Players;

/// <summary>
/// Sizes the follow camera's rings from the heads-up display's pivot slider: high is near. The wheel and the pinch
/// zoom through the same slider, so that the slider always shows the distance they leave, and a step of theirs goes
/// on from where the slider was put.
/// </summary>
public sealed class CameraPivot : Component
{
    const float Far = 1.35f;
    const float Near = 0.55f;

    OrbitCamera? _orbit;
    CameraPivotSliderHandler? _pivot;
    float _lastSlider, _lastZoom;

    protected override void OnCreate() => _orbit = Node.GetInChildren<OrbitCamera>(includeInactive: true);

    protected override void Update()
    {
        if (_orbit == null || CameraPivotSliderHandler.Current.IfAlive() is not { } pivot)
            return;

        if (Node.Get<CinemachineTouch>()?.touchZoomHandler.IfAlive() is { } zoom)
            Follow(pivot, zoom);
        _orbit.Zoom = float.Lerp(Far, Near, pivot.slider.Value);
    }

    void Follow(CameraPivotSliderHandler pivot, TouchZoomHandler zoom)
    {
        var (min, max) = (zoom.followOffsetMin, zoom.followOffsetMax);
        if (pivot != _pivot)
            (_pivot, _lastSlider, _lastZoom) = (pivot, pivot.slider.Value, zoom.ZoomValue);

        if (zoom.ZoomValue != _lastZoom)
            pivot.slider.Value = (zoom.ZoomValue - min) / (max - min);
        else if (pivot.slider.Value != _lastSlider)
            zoom.SetZoomValue(float.Lerp(min, max, pivot.slider.Value));
        (_lastSlider, _lastZoom) = (pivot.slider.Value, zoom.ZoomValue);
    }
}
