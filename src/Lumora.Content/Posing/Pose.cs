using System.Collections.Immutable;
using Lumora.Engine.Animation;

namespace Lumora.Content.Posing;

/// <summary>How some joints differ from rest. Each method returns a copy with that one thing replaced.</summary>
public sealed class Pose
{
    readonly ImmutableDictionary<(string Joint, Channel Channel), Vector3> _values;

    Pose(ImmutableDictionary<(string, Channel), Vector3> values) => _values = values;

    public static Pose Rest { get; } = new([]);

    internal IEnumerable<(string Joint, Channel Channel)> Slots => _values.Keys;

    public Vector3 this[string joint, Channel channel] =>
        _values.GetValueOrDefault((joint, channel), channel == Channel.Scale ? Vector3.One : Vector3.Zero);

    public Pose Turn(string joint, float pitch = 0, float yaw = 0, float roll = 0) =>
        Set(joint, Channel.Rotation, new(pitch, yaw, roll));

    public Pose Move(string joint, float x = 0, float y = 0, float z = 0) => Set(joint, Channel.Position, new(x, y, z));

    public Pose Scale(string joint, float x = 1, float y = 1, float z = 1) => Set(joint, Channel.Scale, new(x, y, z));

    /// <summary>Taller above 1 and squashed below, keeping its volume.</summary>
    public Pose Stretch(string joint, float height) =>
        Scale(joint, 1 / MathF.Sqrt(height), height, 1 / MathF.Sqrt(height));

    /// <summary>Its reflection: joints whose names begin with "Left" and "Right" change places.</summary>
    public Pose Mirrored() => new(_values.ToImmutableDictionary(
        entry => (Opposite(entry.Key.Joint), entry.Key.Channel),
        entry => entry.Value * entry.Key.Channel switch
        {
            Channel.Position => new Vector3(-1, 1, 1),
            Channel.Rotation => new Vector3(1, -1, -1),
            _ => Vector3.One,
        }));

    /// <summary>Gives what was posed on one side only to the other side too.</summary>
    public Pose BothSides() => new(Mirrored()._values.SetItems(_values));

    Pose Set(string joint, Channel channel, Vector3 value) => new(_values.SetItem((joint, channel), value));

    static string Opposite(string joint) =>
        joint.StartsWith("Left", StringComparison.Ordinal) ? $"Right{joint["Left".Length..]}"
        : joint.StartsWith("Right", StringComparison.Ordinal) ? $"Left{joint["Right".Length..]}"
        : joint;
}
