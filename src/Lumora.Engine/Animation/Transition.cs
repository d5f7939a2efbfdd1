using System.Collections.Immutable;

namespace Lumora.Engine.Animation;

/// <summary>A way into a state, taken when all its conditions hold.</summary>
/// <param name="Target">The state's name, or null for the layer's first state.</param>
/// <param name="Fade">The cross-fade in seconds.</param>
/// <param name="ExitTime">How many passes of the state must have played first.</param>
sealed record Transition(string? Target, float Fade, float ExitTime, ImmutableArray<Condition> Conditions)
{
    public int TargetIndex { get; init; }

    public bool NeedsTrigger { get; } = Conditions.Any(test => test.Parameter.Kind == ParameterKind.Trigger);

    public bool IsOpen(double passes, float[] parameters)
    {
        foreach (var condition in Conditions)
        {
            if (!condition.Holds(parameters))
                return false;
        }
        return passes >= ExitTime;
    }
}
