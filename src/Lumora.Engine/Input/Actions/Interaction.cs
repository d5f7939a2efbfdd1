namespace Lumora.Engine.Input;

enum InteractionKind { None, Press, Release, PressAndRelease, Hold }

/// <summary>How far a control must be pushed to count as pressed, and when a press performs its action.</summary>
readonly record struct Interaction(InteractionKind Kind, float PressPoint, float HoldSeconds = 0)
{
    public const float DefaultPressPoint = 0.5f;

    // Released well below the press point, so that a stick resting on it does not flutter.
    const float ReleaseShare = 0.75f;

    public bool PerformsOnRelease => Kind is InteractionKind.Release or InteractionKind.PressAndRelease;

    public static Interaction Parse(string list) => InputSetting.ParseAll(list) switch
    {
        [] => new(InteractionKind.None, DefaultPressPoint),
        [{ Name: "Press" } press] => new(InteractionKind.Press + (int)press.Number("behavior", 0), PressPointOf(press)),
        [{ Name: "Hold" } hold] => new(InteractionKind.Hold, PressPointOf(hold), hold.Number("duration", 0.4f)),
        [var other] => throw other.Unknown("interaction"),
        _ => throw new FormatException($"\"{list}\" is more than one interaction."),
    };

    public bool IsPressed(float push, bool wasPressed) => push >= PressPoint * (wasPressed ? ReleaseShare : 1);

    public bool PerformsAfter(double heldSeconds) =>
        Kind != InteractionKind.Release && heldSeconds >= HoldSeconds - FrameClock.Tolerance;

    static float PressPointOf(InputSetting setting) => setting.Number("pressPoint", DefaultPressPoint);
}
