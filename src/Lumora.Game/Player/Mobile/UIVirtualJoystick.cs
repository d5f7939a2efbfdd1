using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// The on-screen stick: its output grows with the finger's distance from the middle, full at 0.4 of its size, and
/// drops to nothing when the finger lifts or a second menu opens.
/// </summary>
public sealed class UIVirtualJoystick : Component
{
    /// <summary>The finger's offset, in the container's sizes, that gives full deflection is 1 over this.</summary>
    const float Reach = 2.5f;

    public Widget containerRect = null!;
    public Widget? handleRect;
    public float joystickRange = 50;
    public float magnitudeMultiplier = 1;
    public bool invertXOutputValue;
    public bool invertYOutputValue;
    public Action<Vector2>? joystickOutputEvent;

    public Vector2 Output { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => Follow(pointer.Position);

    public void OnDrag(PointerEvent pointer) => Follow(pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnForceJoystickRelease(object? payload) => Release();

    /// <summary>Takes a screen point, with the container's middle as origin and y up.</summary>
    public void Follow(Vector2 screen)
    {
        var local = containerRect.ScreenToLocal(screen) - containerRect.Size / 2;
        var size = containerRect.Size;
        var deflection = new Vector2(local.X / size.X * Reach, -local.Y / size.Y * Reach);
        if (deflection.LengthSquared() > 1)
            deflection /= deflection.Length();

        var output = new Vector2(invertXOutputValue ? -deflection.X : deflection.X,
            invertYOutputValue ? -deflection.Y : deflection.Y);
        Send(output * magnitudeMultiplier);
        handleRect?.LocalPosition = new Vector3(deflection * joystickRange, 0);
    }

    protected override void OnCreate() => handleRect?.LocalPosition = Vector3.Zero;

    protected override void OnEnable()
    {
        var pointer = containerRect.Pointer;
        pointer.Down.Listen(WhileEnabled, OnPointerDown);
        pointer.Dragged.Listen(WhileEnabled, OnDrag);
        pointer.Up.Listen(WhileEnabled, OnPointerUp);
        pointer.DragThreshold = 0;
        EventManager.StartListening(Events.ForceJoystickRelease, OnForceJoystickRelease);
    }

    // A stick that goes while held would hear no lift, and the player would walk on by themselves when it returns.
    protected override void OnDisable()
    {
        if (Output != Vector2.Zero)
            Release();
    }

    protected override void OnDestroy() =>
        EventManager.StopListening(Events.ForceJoystickRelease, OnForceJoystickRelease);

    void Release()
    {
        Send(Vector2.Zero);
        handleRect?.LocalPosition = Vector3.Zero;
    }

    void Send(Vector2 output)
    {
        Output = output;
        joystickOutputEvent?.Invoke(output);
    }
}
