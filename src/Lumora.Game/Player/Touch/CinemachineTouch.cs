using Lumora.Engine.Cameras;
using Lumora.Engine.Hosting;

namespace Lumora.Game.Players;

/// <summary>Turns the player's free-look camera by the touch field's drag and sets its distance by the zoom.</summary>
public sealed class CinemachineTouch : Component
{
    public OrbitCamera? cineCam;
    public CinemachineTouchField? touchField;
    public TouchZoomHandler? touchZoomHandler;

    /// <summary>Whether the zoom slides the camera along its view, as the rig's offset does.</summary>
    public bool cameraOffset = true;

    /// <summary>Degrees of heading, and shares of the rings' height, for each pixel of a 1920 by 1080 screen.</summary>
    public float mouseSensitivityX = 0.03f;

    public float mouseSensitivityY = 0.0005f;
    public float mobileSensitivityX = 0.2f;
    public float mobileSensitivityY = 0.0005f;
    float _sensitivityX;
    float _sensitivityY;
    float _screenSizeMultiplierX;
    float _screenSizeMultiplierY;

    protected override void OnCreate()
    {
        cineCam ??= Node.GetInChildren<OrbitCamera>(includeInactive: true);
        var screen = Host.Current.ScreenSize;
        (_screenSizeMultiplierX, _screenSizeMultiplierY) = (1920 / screen.X, 1080 / screen.Y);
        (_sensitivityX, _sensitivityY) = Host.Current.IsMobile
            ? (mobileSensitivityX, mobileSensitivityY)
            : (mouseSensitivityX, mouseSensitivityY);
        FindSources();
        if (touchZoomHandler != null && cineCam != null)
            SetOffset(touchZoomHandler.StartZoomValue);
    }

    protected override void Update()
    {
        // The heads-up display, and its field, may come up after the player who owns the rig has spawned.
        FindSources();
        if (cineCam == null)
            return;

        // The drag is this frame's travel of the pointer, so the turn follows the travel alone: scaled by the frame's
        // time as well, the same drag turned the view three times as far at 20 frames a second as at 60.
        var drag = touchField.IfAlive()?.TouchDist ?? Vector2.Zero;
        cineCam.Horizontal += drag.X * _screenSizeMultiplierX * _sensitivityX;
        cineCam.Vertical += drag.Y * _screenSizeMultiplierY * _sensitivityY;
        if (cameraOffset && touchZoomHandler.Exists())
            SetOffset(touchZoomHandler.ZoomValue);
    }

    void FindSources()
    {
        if (touchField.Exists())
            return;

        touchField = CinemachineTouchField.Current;
        touchZoomHandler = touchField?.touchZoomHandler;
    }

    void SetOffset(float alongView) => cineCam!.Offset = cineCam.Offset with { Z = alongView };
}
