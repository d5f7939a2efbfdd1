using Lumora.Engine.Hosting;
using Lumora.Engine.Input;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>
/// Turns a pinch on a phone, or the wheel elsewhere, into the camera's zoom. Only the sign of the change counts: one
/// step a frame, however fast the fingers or the wheel move.
/// </summary>
public sealed class TouchZoomHandler : Component
{
    const float PinchStep = 1;
    const float ScrollStep = 0.25f;

    public LumoraVantorInputs? Inputs;

    /// <summary>A contact counts only if it starts on this where no control covers it; with none, anywhere.</summary>
    public Widget? MobileTouchArea;

    public float followOffsetMin = -1.75f;
    public float followOffsetMax = 1.5f;
    public float pinchZoomSpeed = 4.75f;
    public float scrollZoomSpeed = 20;
    public float startZoomValue = -1.5f;
    Widget? _touchArea;
    float _targetOffset;
    float _previousOffset;
    float _previousDistance;
    float _scrollValue;

    public float StartZoomValue => startZoomValue;
    public float ZoomValue { get; private set; }
    public bool isZooming { get; private set; }
    public bool PrimaryTouch { get; private set; }
    public bool SecondaryTouch { get; private set; }
    public Vector2 Touch0Position { get; private set; }
    public Vector2 Touch1Position { get; private set; }

    /// <summary>The first of the maps that may steer the camera that is switched on, if any.</summary>
    InputActionMap? FirstEnabledMap => Inputs switch
    {
        null => null,
        { Player.enabled: true } => Inputs.Player,
        { Boat.enabled: true } => Inputs.Boat,
        { Fishing.enabled: true } => Inputs.Fishing,
        _ => null,
    };

    IEnumerable<InputActionMap> CameraMaps => Inputs is { } inputs ? [inputs.Player, inputs.Boat, inputs.Fishing] : [];

    public void SetPrimaryTouch(bool down)
    {
        ReadPositions();
        PrimaryTouch = down && InArea(Touch0Position);
    }

    public void SetSecondaryTouch(bool down)
    {
        ReadPositions();
        SecondaryTouch = down && InArea(Touch1Position);
    }

    public void Pinch()
    {
        if (!PrimaryTouch || !SecondaryTouch)
        {
            (isZooming, _previousDistance) = (false, 0);
            return;
        }

        isZooming = true;
        var distance = Vector2.Distance(Touch0Position, Touch1Position);
        Zoom(distance - _previousDistance);
        _previousDistance = distance;
    }

    public void Zoom(float change)
    {
        if (change == 0)
            return;

        _targetOffset = Math.Clamp(_targetOffset + MathF.Sign(change) * PinchStep, followOffsetMin, followOffsetMax);
        _previousOffset += (_targetOffset - _previousOffset) * Scalar.Clamp01(Time.Delta * pinchZoomSpeed);
        ZoomValue = _previousOffset;
    }

    /// <summary>Puts the zoom at a value, as a control that shows the same zoom sets it; the next step goes on from it.</summary>
    public void SetZoomValue(float value) =>
        (ZoomValue, _targetOffset, _previousOffset) = (Math.Clamp(value, followOffsetMin, followOffsetMax),
            Math.Clamp(value, followOffsetMin, followOffsetMax), Math.Clamp(value, followOffsetMin, followOffsetMax));

    public void ScrollZoom()
    {
        if (FirstEnabledMap is { } map)
            _scrollValue = map["CameraZoom"].Value;
        isZooming = _scrollValue != 0;
        if (!isZooming)
            return;

        _targetOffset = Math.Clamp(_targetOffset + MathF.Sign(_scrollValue) * ScrollStep, followOffsetMin, followOffsetMax);
        ZoomValue += (_targetOffset - ZoomValue) * Scalar.Clamp01(Time.Delta * scrollZoomSpeed);
    }

    protected override void OnCreate()
    {
        Inputs ??= ActionMapChanger.Inputs;
        if (Host.Current.IsMobile)
        {
            foreach (var map in CameraMaps)
            {
                map["Touch1Contact"].Started.Listen(WhileAlive, _ => SetSecondaryTouch(true));
                map["Touch1Contact"].Canceled.Listen(WhileAlive, _ => SetSecondaryTouch(false));
                map["Touch0Contact"].Started.Listen(WhileAlive, _ => SetPrimaryTouch(true));
                map["Touch0Contact"].Canceled.Listen(WhileAlive, _ => SetPrimaryTouch(false));
            }
        }
        _touchArea = MobileTouchArea;
        (ZoomValue, _targetOffset, _previousOffset) = (startZoomValue, startZoomValue, startZoomValue);
    }

    protected override void Update()
    {
        if (!Host.Current.IsMobile)
        {
            ScrollZoom();
            return;
        }

        ReadPositions();
        if (PrimaryTouch)
            Pinch();
        else
            isZooming = false;
    }

    void ReadPositions()
    {
        if (FirstEnabledMap is not { } map)
            return;

        Touch0Position = map["Touch0Position"].Vector;
        Touch1Position = map["Touch1Position"].Vector;
    }

    bool InArea(Vector2 screen)
    {
        if (_touchArea is not { IsActiveInHierarchy: true } area)
            return _touchArea == null;

        // The joystick and the buttons lie over the area, and a finger on them must not turn the camera too.
        var local = area.ScreenToLocal(screen);
        var inside = local.X >= 0 && local.Y >= 0 && local.X < area.Size.X && local.Y < area.Size.Y;
        return inside && Ui.HitTest(screen) == area;
    }
}
