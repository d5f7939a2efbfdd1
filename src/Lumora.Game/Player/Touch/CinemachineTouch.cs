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

    public float mouseSensitivityX = 0.03f;
    public float mouseSensitivityY = 0.03f;
    public float mobileSensitivityX = 1;
    public float mobileSensitivityY = 1;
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

        var drag = touchField.IfAlive()?.TouchDist ?? Vector2.Zero;
        cineCam.Horizontal += drag.X * _screenSizeMultiplierX * _sensitivityX * Time.Delta;
        cineCam.Vertical += drag.Y * _screenSizeMultiplierY * _sensitivityY * Time.Delta;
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
