namespace Lumora.Engine.Animation;

// Scripts are shared between models whose controllers differ, so an unknown name is ignored and reads as zero.
public partial class Animator
{
    readonly float[] _parameters;

    /// <summary>Every parameter's number, in the order of <see cref="AnimatorController.Parameters"/>.</summary>
    public Span<float> Parameters => _parameters;

    public float GetFloat(string name) => Controller.IndexOf(name) is >= 0 and var index ? _parameters[index] : 0;
    public int GetInt(string name) => (int)GetFloat(name);

    /// <summary>A bool, or whether a trigger is still waiting.</summary>
    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value)
    {
        if (Controller.IndexOf(name) is >= 0 and var index && float.IsFinite(value))
            _parameters[index] = value;
    }

    public void SetInt(string name, int value) => SetFloat(name, value);
    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>The trigger waits until a transition spends it or it is reset.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    void SpendTriggers(Transition way)
    {
        foreach (var condition in way.Conditions)
        {
            if (condition.Parameter.Kind == ParameterKind.Trigger)
                _parameters[condition.Index] = 0;
        }
    }
}
