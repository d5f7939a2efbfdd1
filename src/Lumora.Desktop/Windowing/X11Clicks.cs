using System.Runtime.InteropServices;
using Lumora.Engine.Input;

namespace Lumora.Desktop.Windowing;

/// <summary>
/// Raylib keeps only the last state of a mouse button, and so loses a click that begins and ends within a frame, as a
/// touchpad's tap or a remote desktop's click does. Under X11 this notes each press on its way from the server.
/// </summary>
static unsafe class X11Clicks
{
    const int ButtonPress = 4;

    static delegate* unmanaged<nint, nint, WireEvent*, int> _next;

    /// <summary>The presses not yet taken, each with its window point, y down.</summary>
    public static Queue<(MouseButton Button, Vector2 Point)> Presses { get; } = [];

    public static void Watch()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out _)
            && glXGetCurrentDisplay() is not 0 and var display)
        {
            _next = XESetWireToEvent(display, ButtonPress, &OnPress);
        }
    }

    [UnmanagedCallersOnly]
    static int OnPress(nint display, nint decoded, WireEvent* wire)
    {
        ReadOnlySpan<MouseButton> buttons = [MouseButton.Left, MouseButton.Middle, MouseButton.Right];
        if (wire->Button is >= 1 and <= 3)
            Presses.Enqueue((buttons[wire->Button - 1], new Vector2(wire->X, wire->Y)));
        return _next(display, decoded, wire);
    }

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    static extern delegate* unmanaged<nint, nint, WireEvent*, int> XESetWireToEvent(
        nint display, int eventType, delegate* unmanaged<nint, nint, WireEvent*, int> decode);

    [StructLayout(LayoutKind.Explicit)]
    struct WireEvent
    {
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
