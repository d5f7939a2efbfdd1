namespace Lumora.Engine.Animation;

public enum ParameterKind { Float, Int, Bool, Trigger }

/// <summary>An input of a controller. Every kind is held as a number; a bool or trigger as 0 or 1.</summary>
public readonly record struct AnimatorParameter(string Name, ParameterKind Kind, float Default = 0);

/// <summary>A test on a parameter, made with <see cref="When"/>. Using a parameter in one declares it.</summary>
public readonly record struct Condition
{
    readonly float _value;
    readonly int _sign;

    internal Condition(string parameter, ParameterKind kind, int sign, float value) =>
        (Parameter, _sign, _value) = (new AnimatorParameter(parameter, kind), sign, value);

    internal AnimatorParameter Parameter { get; }
    internal int Index { get; init; }

    internal bool Holds(float[] parameters) => parameters[Index].CompareTo(_value) == _sign;
}

/// <summary>The conditions of transitions.</summary>
public static class When
{
    /// <summary>The trigger is set. Taking the transition resets it.</summary>
    public static Condition Trigger(string name) => new(name, ParameterKind.Trigger, 0, 1);

    public static Condition On(string name) => new(name, ParameterKind.Bool, 0, 1);
    public static Condition Off(string name) => new(name, ParameterKind.Bool, 0, 0);
    public static Condition Above(string name, float value) => new(name, ParameterKind.Float, 1, value);
    public static Condition Below(string name, float value) => new(name, ParameterKind.Float, -1, value);
    public static Condition Is(string name, int value) => new(name, ParameterKind.Int, 0, value);
}
