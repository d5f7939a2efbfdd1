/*
 * Turns the state that Read leaves behind into the Started, Performed and Canceled signals, so
 * Read must come before Notify in a frame. Notify follows presses for buttons and for any
 * interaction, and changes of value otherwise. Both ways raise their signals through Enter, which
 * also keeps Phase.
 */
namespace Lumora.Engine.Input;

// Any listener may disable the map, which clears and cancels this action. So each step looks at the state afresh.
public sealed partial class InputAction
{
    double _startedAt;

    public Signal<InputContext> Started { get; } = new();
    public Signal<InputContext> Performed { get; } = new();
    public Signal<InputContext> Canceled { get; } = new();
    public InputPhase Phase { get; private set; }

    internal void Notify()
    {
        // There is no driver until a control first gives a value other than zero, and Enter needs
        // its device.
        if (_driver == null)
            return;

        // Presses are followed even in frames without a change, since a hold performs by time
        // alone.
        if (_driver.Interaction.Kind != InteractionKind.None || Type == InputActionType.Button)
            FollowPresses(_driver.Interaction);
        else if (_changed)
            FollowValue();
    }

    internal void Cancel()
    {
        if (Phase != InputPhase.Waiting)
            Enter(InputPhase.Canceled, Canceled);
    }

    void FollowPresses(Interaction interaction)
    {
        if (WasPressed)
        {
            _startedAt = Time.RealNow;
            Enter(InputPhase.Started, Started);
        }
        // Performing leaves the Started phase, so this happens once a press.
        if (Phase == InputPhase.Started && IsPressed && interaction.PerformsAfter(Time.RealNow - _startedAt))
            Enter(InputPhase.Performed, Performed);

        if (WasReleased && interaction.PerformsOnRelease)
            Enter(InputPhase.Performed, Performed);
        if (!IsPressed)
            Cancel();
    }

    void FollowValue()
    {
        if (Type == InputActionType.PassThrough)
        {
            Enter(InputPhase.Performed, Performed);
            if (Vector == Vector2.Zero)
                Phase = InputPhase.Waiting;
            return;
        }

        // A stick going 0, 0.5, 0.8, 0 raises Started and Performed, then Performed, then
        // Canceled.
        if (Phase == InputPhase.Waiting)
            Enter(InputPhase.Started, Started);
        if (Vector != Vector2.Zero)
            Enter(InputPhase.Performed, Performed);
        else
            Cancel();
    }

    void Enter(InputPhase phase, Signal<InputContext> listeners)
    {
        // Set before raising, so that a listener which disables the map cancels from the new
        // phase. Canceled itself is only reported, and the action rests at Waiting.
        Phase = phase == InputPhase.Canceled ? InputPhase.Waiting : phase;
        var context = new InputContext(this, phase, _driver!.Device, Vector);
        listeners.Raise(context);
        Map.ActionTriggered.Raise(context);
    }
}
