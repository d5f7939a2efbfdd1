namespace Lumora.Engine.Input;

/// <summary>One control or composite as one action sees it: processed, and with its interaction.</summary>
sealed class BoundControl(InputControl control, Func<Vector2, Vector2>[] processors, Interaction interaction)
{
    Vector2 _last;

    public InputDevice Device => control.Device;
    public Interaction Interaction => interaction;

    /// <summary>Zero until the control first changes after <see cref="Arm"/>.</summary>
    public Vector2 Vector { get; private set; }

    public static IEnumerable<BoundControl> AllOf(
        ActionData action, IReadOnlyList<InputBinding> bindings, Func<InputBinding, IEnumerable<InputControl>> resolve)
    {
        foreach (var (index, binding) in bindings.Index().Where(entry => !entry.Item.IsPartOfComposite))
        {
            var parts = bindings.Skip(index + 1).TakeWhile(part => part.IsPartOfComposite);
            var processors = Processors.Parse($"{binding.Processors},{action.Processors}");
            var interaction =
                Interaction.Parse(binding.Interactions == "" ? action.Interactions : binding.Interactions);
            var controls = binding.IsComposite ? Composites.Combine(binding, parts, resolve) : resolve(binding);
            foreach (var control in controls)
                yield return new BoundControl(control, processors, interaction);
        }
    }

    /// <summary>Pushed to the press point at this moment, whether or not its action is listening.</summary>
    public bool IsHeld => interaction.IsPressed(Sample().Length(), wasPressed: false);

    public void Arm(bool countsAtOnce)
    {
        Vector = Vector2.Zero;
        _last = countsAtOnce ? Vector2.Zero : Sample();
    }

    /// <summary>Takes this frame's value, and tells whether it is news.</summary>
    public bool Read()
    {
        var now = Sample();
        if (now == _last && !(control.IsMotion && now != Vector2.Zero))
            return false;

        // Letting go of a key that was held before the map was enabled is no news either.
        var isNews = now != Vector2.Zero || Vector != Vector2.Zero;
        Vector = _last = now;
        return isNews;
    }

    Vector2 Sample() => Processors.Apply(processors, control.Read());
}
