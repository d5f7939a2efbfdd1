/*
 * Works out TouchDist, the pointer's travel since the last frame, which CinemachineTouch reads to
 * turn its camera. Update chooses the source: a pinch forces zero, the mouse is followed while
 * Pressed, and on a phone the contacts and positions come from TouchZoomHandler. Both ways of
 * following end in CountTurning, which adds up the time toward the camera data point. Enabling the
 * field publishes it as Current, where the camera rig looks for it.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Players;

/// <summary>
/// The field behind the heads-up display that a drag turns the camera on: with the mouse while it is held down on
/// the field, on a phone with the finger that is not pinching. On the home island, every 2 s of turning counts.
/// </summary>
public sealed class CinemachineTouchField : Component
{
    const int MousePointer = -1;

    public Vector2 TouchDist { get; private set; }
    public Vector2 PointerOld;
    public int PointerId;
    public int PointerIdOld;
    public bool Pressed;
    public bool completedCameraRotationTask;
    public TouchZoomHandler? touchZoomHandler;
    readonly float _timeToCompleteCameraRotationTask = 2;
    float _timer;
    Vector2 _previousPosition;
    /// <summary>
    /// -1 for no finger, otherwise 0 or 1 for the handler's contact that steers the camera.
    /// </summary>
    int _activeTouchId = -1;
    float _noTouchTimer;
    readonly float _noTouchDuration = 0.05f;
    float _minTouchTimer;
    readonly float _minTouchDuration = 0.15f;
    bool _minTouchIsDone;

    /// <summary>The field of the heads-up display that is up, for the camera rig that a spawn brings.</summary>
    public static CinemachineTouchField? Current { get; private set; }

    /// <summary>
    /// The handler also reports zooming for the mouse wheel; the phone test keeps the wheel from
    /// stopping a mouse drag.
    /// </summary>
    public bool IsZooming => touchZoomHandler != null && Host.Current.IsMobile && touchZoomHandler.isZooming;

    public void OnPointerDown(PointerEvent pointer)
    {
        Pressed = true;
        PointerId = MousePointer;
        PointerOld = pointer.Position;
    }

    public void OnPointerUp(PointerEvent pointer) => Pressed = false;

    public void ResetTouchDist() => TouchDist = Vector2.Zero;

    public void ResetTimers()
    {
        (_noTouchTimer, _minTouchTimer) = (0, 0);
        _minTouchIsDone = false;
    }

    protected override void OnEnable()
    {
        Current = this;
        touchZoomHandler ??= Node.Get<TouchZoomHandler>();
        var pointer = ((Widget)Node).Pointer;
        pointer.Down.Listen(WhileEnabled, OnPointerDown);
        pointer.Up.Listen(WhileEnabled, OnPointerUp);
    }

    /// <summary>
    /// Current is cleared only if it is still this field, so one enabled in the meantime keeps its
    /// place. The travel is zeroed because Update no longer runs to do it, and the camera would go
    /// on turning by the last value.
    /// </summary>
    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
        (Pressed, TouchDist) = (false, Vector2.Zero);
    }

    protected override void Update()
    {
        if (IsZooming)
        {
            TouchDist = Vector2.Zero;
            return;
        }

        if (!Host.Current.IsMobile)
            FollowMouse();
        else
            FollowFinger();
    }

    void FollowMouse()
    {
        if (!Pressed)
        {
            TouchDist = Vector2.Zero;
            return;
        }

        var mouse = Devices.Mouse.Position;
        // PointerIdOld starts at 0 and a press sets PointerId to -1, so the first drag begins with
        // no travel. Later presses find the two equal and measure from the position that
        // OnPointerDown took.
        if (PointerId != PointerIdOld)
            PointerOld = mouse;
        TouchDist = mouse - PointerOld;
        (PointerOld, PointerIdOld) = (mouse, PointerId);
        CountTurning();
    }

    void FollowFinger()
    {
        if (touchZoomHandler is not { } fingers)
            return;

        ChooseFinger(fingers);
        if (_activeTouchId < 0)
            return;

        var position = _activeTouchId == 0 ? fingers.Touch0Position : fingers.Touch1Position;
        // A new finger must first last 0.15 s, which gives a second one time to land for a pinch.
        // The position is stored when the wait ends, so movement during it causes no jump.
        if (!_minTouchIsDone)
        {
            _minTouchTimer += Time.Delta;
            if (_minTouchTimer >= _minTouchDuration)
                (_previousPosition, _minTouchIsDone) = (position, true);
            return;
        }

        TouchDist = position - _previousPosition;
        _previousPosition = position;
        CountTurning();
    }

    /// <summary>
    /// The chosen finger stays chosen while the other comes and goes; it is let go only when the
    /// time without any contact adds up to 0.05 s.
    /// </summary>
    void ChooseFinger(TouchZoomHandler fingers)
    {
        if (fingers.PrimaryTouch && !fingers.SecondaryTouch)
        {
            if (_activeTouchId < 0)
                _activeTouchId = 0;
        }
        else if (fingers.SecondaryTouch && !fingers.PrimaryTouch)
        {
            if (_activeTouchId < 0)
                _activeTouchId = 1;
        }
        else if (!fingers.PrimaryTouch && _activeTouchId >= 0)
        {
            // The branch above took the case of the secondary finger alone, so here both are up.
            _noTouchTimer += Time.Delta;
            if (_noTouchTimer < _noTouchDuration)
                return;

            TouchDist = Vector2.Zero;
            ResetTimers();
            _activeTouchId = -1;
        }
    }

    /// <summary>
    /// Counts the time that a drag is followed, even if the pointer rests. Nothing resets the sum
    /// between drags, so two of 1 s each reach the 2 s, and it repeats until
    /// completedCameraRotationTask is set.
    /// </summary>
    void CountTurning()
    {
        if (completedCameraRotationTask
            || SceneLoaderManager.Instance.IfAlive()?.CurrentScene.gameScene != SceneLoaderManager.GameScene.PlayerIsland)
            return;

        _timer += Time.Delta;
        if (_timer < _timeToCompleteCameraRotationTask)
            return;

        // The send is not awaited, so listeners hear of the data point without waiting for the
        // backend.
        DataPointManager.SendDataPoint(DataPoint.CameraMoved).Forget();
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.CameraMoved);
        _timer = 0;
    }
}
