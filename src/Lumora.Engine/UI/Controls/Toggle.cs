namespace Lumora.Engine.UI;

/// <summary>A control that is on or off.</summary>
public class Toggle : Control
{
    bool _isOn;

    /// <summary>Setting this raises <see cref="Changed"/>, if it is a change.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>A toggle that is on when it joins switches the group's current one off.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field == value)
                return;

            if (field?.Current == this)
                field.Current = null;
            field = value;
            if (_isOn)
                TakeOverGroup(notify: true);
        }
    }

    public Signal<bool> Changed { get; } = new();

    protected override bool LooksOn => _isOn;

    public void SetWithoutNotify(bool on) => Switch(on, notify: false);

    protected internal override void Activate()
    {
        var on = !_isOn || Group is { AllowsNone: false };
        Ui.Cue(this, on ? UiCue.SwitchOn : UiCue.SwitchOff);
        IsOn = on;
    }

    void Switch(bool on, bool notify)
    {
        if (_isOn == on)
            return;

        _isOn = on;
        if (on)
            TakeOverGroup(notify);
        else if (Group?.Current == this)
            Group.Current = null;

        // A listener of the old toggle may have chosen yet another.
        if (notify && _isOn == on)
            Changed.Raise(on);
    }

    void TakeOverGroup(bool notify)
    {
        var previous = Group?.Current;
        Group?.Current = this;
        previous?.Switch(false, notify);
    }
}
