using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Engine.Input;

/// <summary>A game's action maps and control schemes, read from JSON. Every map begins disabled.</summary>
public sealed class InputActionAsset : IDisposable
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    InputActionAsset(AssetData data)
    {
        Name = data.Name;
        Maps = [.. data.Maps.Select(map => new InputActionMap(this, map))];
        ControlSchemes = data.ControlSchemes ?? [];
    }

    public string Name { get; }
    public IReadOnlyList<InputActionMap> Maps { get; }
    public IReadOnlyList<InputControlScheme> ControlSchemes { get; }
    public IEnumerable<InputAction> Actions => Maps.SelectMany(map => map.Actions);
    public IEnumerable<InputBinding> Bindings => Maps.SelectMany(map => map.Bindings);

    /// <summary>When set, only the bindings that match it count.</summary>
    public InputBinding? BindingMask
    {
        get;
        set
        {
            field = value;
            Rebind();
        }
    }

    /// <summary>When set, only these devices count.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get;
        set
        {
            field = value;
            Rebind();
        }
    }

    public InputActionMap this[string map] =>
        Maps.FirstOrDefault(candidate => candidate.Name == map)
        ?? throw new KeyNotFoundException($"\"{Name}\" has no action map \"{map}\".");

    /// <summary>Compiles the reading and binding of actions on another core, ahead of the first asset.</summary>
    public static void CompileAhead() => CodeWarmUp.Start(typeof(InputActionAsset), typeof(InputActionMap),
        typeof(InputAction), typeof(InputBinding), typeof(BoundControl), typeof(ControlPaths), typeof(Composites),
        typeof(Processors), typeof(Interaction), typeof(InputSetting));

    /// <summary>An unknown control, composite, processor or interaction fails here, by name.</summary>
    public static InputActionAsset FromJson(string json) =>
        new(JsonSerializer.Deserialize<AssetData>(json, Format) ?? throw new JsonException("The actions are null."));

    /// <summary>The first action with that id, name or "Map/Name".</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false) =>
        Actions.FirstOrDefault(action => nameOrId == action.Name || nameOrId == action.Id || nameOrId == $"{action}")
        ?? (throwIfNotFound ? throw new KeyNotFoundException($"\"{Name}\" has no action \"{nameOrId}\".") : null);

    /// <summary>The place of the first matching binding among those of its action, or -1.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        action = Actions.FirstOrDefault(candidate => candidate.Bindings.Any(binding => binding.Matches(mask)));
        return action?.Bindings.ToList().FindIndex(binding => binding.Matches(mask)) ?? -1;
    }

    /// <summary>The scheme's place in <see cref="ControlSchemes"/>, or -1.</summary>
    public int FindControlSchemeIndex(string name) => ControlSchemes.ToList().FindIndex(scheme => scheme.Name == name);

    public void Enable()
    {
        foreach (var map in Maps)
            map.Enable();
    }

    public void Disable()
    {
        foreach (var map in Maps)
            map.Disable();
    }

    public void Dispose() => Disable();

    internal IEnumerable<InputControl> ControlsOf(InputBinding binding) =>
        ControlPaths.Resolve(binding.Path).Where(control =>
            (BindingMask == null || binding.Matches(BindingMask)) && (Devices?.Contains(control.Device) ?? true));

    void Rebind()
    {
        foreach (var action in Actions)
            action.Bind();
    }
}
