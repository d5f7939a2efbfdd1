namespace Lumora.Engine.Input;

public enum InputDevice { Keyboard, Mouse, Gamepad, Touchscreen }

public enum InputActionType
{
    /// <summary>Follows its strongest control: starts, performs at every change, and is canceled at rest.</summary>
    Value,
    /// <summary>Starts and performs when pressed, and is canceled when released.</summary>
    Button,
    /// <summary>Performs at every change of any of its controls, the release included.</summary>
    PassThrough,
}

public enum InputPhase { Waiting, Started, Performed, Canceled }

/// <summary>What an action's listeners are told. A button's or an axis's value is the vector's x.</summary>
public readonly record struct InputContext(InputAction Action, InputPhase Phase, InputDevice Device, Vector2 Vector)
{
    public float Value => Vector.X;
    public bool IsPressed => Vector.Length() >= Interaction.DefaultPressPoint;
}

/// <summary>Ties an action to the controls at a path. A composite is a head followed by its parts.</summary>
public sealed record InputBinding(
    string Path = "", string Action = "", string Groups = "", string Name = "", string Id = "",
    string Interactions = "", string Processors = "", bool IsComposite = false, bool IsPartOfComposite = false)
{
    /// <summary>Whether this has all that the mask sets of id, path and action, and one of the mask's groups.</summary>
    public bool Matches(InputBinding mask) =>
        (mask.Id == "" || mask.Id == Id)
        && (mask.Path == "" || mask.Path == Path)
        && (mask.Action == "" || mask.Action == Action)
        && (mask.Groups == "" || GroupNames.Intersect(mask.GroupNames).Any());

    string[] GroupNames => Groups.Split(';', StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>A way to play: the devices it takes, and the group that its bindings carry.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<DeviceRequirement> Devices);

public sealed record DeviceRequirement(string DevicePath, bool IsOptional = false, bool IsOr = false);

sealed record AssetData(string Name, MapData[] Maps, InputControlScheme[]? ControlSchemes = null);

sealed record MapData(string Name, ActionData[] Actions, InputBinding[] Bindings, string Id = "");

sealed record ActionData(
    string Name, InputActionType Type, string Id = "", string Processors = "", string Interactions = "",
    bool InitialStateCheck = false);
