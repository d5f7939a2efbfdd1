using System.Runtime.CompilerServices;

namespace Lumora.Engine.Input;

/// <summary>
/// A device's buttons. The window or a playthrough reports changes at any time, and they take effect when the next
/// frame begins. A tap shorter than a frame is held for one frame, so that none is lost.
/// </summary>
public abstract class ButtonDevice<TButton> where TButton : unmanaged, Enum
{
    readonly State[] _buttons = new State[Enum.GetValues<TButton>().Length];

    public bool AnyPressed { get; private set; }

    /// <summary>Down on the device, or held by an on-screen control.</summary>
    public bool IsDown(TButton button) => this[button] is { Down: true } or { HeldOnScreen: true };
    public bool WasPressed(TButton button) => this[button] is { Down: true, Changed: true };
    public bool WasReleased(TButton button) => this[button] is { Down: false, Changed: true };

    public void Report(TButton button, bool down)
    {
        ref var state = ref this[button];
        if (state.Reported == down)
            return;

        state.Reported = down;
        // A backlog longer than a double click would replay old taps long after the player stopped.
        state.PendingChanges += state.PendingChanges < 5 ? 1 : -1;
    }

    /// <summary>
    /// Holds a button down for an on-screen control from the next frame on, until it lets go, whatever the device
    /// itself reports meanwhile.
    /// </summary>
    public void HoldOnScreen(TButton button, bool held) => this[button].OnScreen = held;

    internal virtual void BeginFrame()
    {
        AnyPressed = false;
        foreach (ref var state in _buttons.AsSpan())
        {
            state.HeldOnScreen = state.OnScreen;
            state.Changed = state.PendingChanges > 0;
            if (!state.Changed)
                continue;

            state.PendingChanges--;
            state.Down = !state.Down;
            AnyPressed |= state.Down;
        }
    }

    ref State this[TButton button] => ref _buttons[Unsafe.BitCast<TButton, int>(button)];

    record struct State(bool Down, bool Changed, bool Reported, int PendingChanges, bool OnScreen, bool HeldOnScreen);
}
