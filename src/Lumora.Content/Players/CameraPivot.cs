using Lumora.Engine.Cameras;
using Lumora.Game.Players;

namespace Lumora.Content.Players;

/// <summary>Sizes the follow camera's rings from the heads-up display's pivot slider: high is near.</summary>
public sealed class CameraPivot : Component
{
    const float Far = 1.15f;
    const float Near = 0.88f;

    OrbitCamera? _orbit;

    protected override void OnCreate() => _orbit = Node.GetInChildren<OrbitCamera>(includeInactive: true);

    protected override void Update()
    {
        if (_orbit != null && CameraPivotSliderHandler.Current.IfAlive() is { } pivot)
            _orbit.Zoom = float.Lerp(Far, Near, pivot.slider.Value);
    }
}
