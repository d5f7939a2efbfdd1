namespace Lumora.Engine.Input;

/// <summary>Something a player can do, whatever the device. Poll it each frame, or listen to its phases.</summary>
public sealed partial class InputAction
{
    readonly ActionData _data;
    BoundControl[] _controls = [];
    BoundControl? _driver;
    bool _changed;

    internal InputAction(InputActionMap map, ActionData data)
    {
        Map = map;
        _data = data;
        Bindings = [.. map.Bindings.Where(binding => binding.Action == data.Name)];
        Bind();
    }

    public InputActionMap Map { get; }
    public string Name => _data.Name;
    public string Id => _data.Id;
    public InputActionType Type => _data.Type;
    public IReadOnlyList<InputBinding> Bindings { get; }

    public Vector2 Vector { get; private set; }

    /// <summary>A button's 0 or 1, or an axis's value.</summary>
    public float Value => Vector.X;

    public bool IsPressed { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }

    /// <summary>
    /// Whether one of its controls is pushed to its press point now, read from the devices, and so also while its map is
    /// off: a page that rests the player's keys can still answer the key that opened it, wherever that key was bound.
    /// </summary>
    public bool IsAnyControlHeld => Array.Exists(_controls, control => control.IsHeld);

    public override string ToString() => $"{Map.Name}/{Name}";

    internal void Bind()
    {
        _controls = [.. BoundControl.AllOf(_data, Bindings, Map.Asset.ControlsOf)];
        if (Map.Enabled)
            Arm();
    }

    /// <summary>
    /// Without the initial-state check, a control that is already held does not count until it changes.
    /// </summary>
    internal void Arm()
    {
        foreach (var control in _controls)
            control.Arm(countsAtOnce: _data.InitialStateCheck || Type == InputActionType.Value);
    }

    internal void Clear()
    {
        Vector = Vector2.Zero;
        IsPressed = WasPressed = WasReleased = _changed = false;
    }

    internal void Read()
    {
        BoundControl? moved = null;
        BoundControl? strongest = null;
        foreach (var control in _controls)
        {
            if (control.Read())
                moved = control;
            if (control.Vector.LengthSquared() > (strongest?.Vector.LengthSquared() ?? 0))
                strongest = control;
        }

        var before = (Vector, IsPressed);
        var passesThrough = Type == InputActionType.PassThrough;
        if (moved != null || strongest == null)
        {
            _driver = passesThrough && moved?.Vector.LengthSquared() > 0 ? moved : strongest ?? _driver;
            Vector = strongest == null ? Vector2.Zero : _driver!.Vector;
            IsPressed = _driver?.Interaction.IsPressed(Vector.Length(), IsPressed) ?? false;
        }
        _changed = Vector != before.Vector || (passesThrough && moved != null);
        WasPressed = IsPressed && !before.IsPressed;
        WasReleased = !IsPressed && before.IsPressed;
    }
}
