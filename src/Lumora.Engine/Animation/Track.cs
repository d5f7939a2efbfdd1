using Lumora.Engine.Tweening;

namespace Lumora.Engine.Animation;

/// <summary>What a track drives. Poses are relative to the joint's rest pose, so one clip suits many models.</summary>
public enum Channel
{
    /// <summary>Metres added to the local position.</summary>
    Position,
    /// <summary>Pitch, yaw and roll in degrees. They may run past 360 to spin.</summary>
    Rotation,
    /// <summary>A factor on the local scale.</summary>
    Scale,
    /// <summary>Switches the node on and off.</summary>
    Active,
    /// <summary>A plain number on no node, read with <see cref="Animator.GetValue"/>.</summary>
    Value,
}

/// <summary>A track's value at a time in seconds.</summary>
/// <param name="Ease">How the track arrives here. Without one it flows through its keys and never overshoots.</param>
public readonly record struct Keyframe(float Time, Vector3 Value, Ease? Ease = null)
{
    public Keyframe(float time, float x, float y, float z, Ease? ease = null)
        : this(time, new Vector3(x, y, z), ease) { }

    public Keyframe(float time, float all, Ease? ease = null) : this(time, new Vector3(all), ease) { }
}

/// <summary>The keys of one channel of one joint: a node of that name at or below the animator's.</summary>
public sealed class Track
{
    readonly Keyframe[] _keys;
    readonly Vector3[] _slopes;

    public Track(string joint, Channel channel, params IEnumerable<Keyframe> keys)
    {
        (Joint, Channel) = (joint, channel);
        _keys = [.. keys.OrderBy(key => key.Time)];
        if (_keys.Length == 0)
            throw new ArgumentException($"The {channel} track of \"{joint}\" has no keys.");

        _slopes = new Vector3[_keys.Length];
        for (var i = 1; i < _keys.Length - 1; i++)
            _slopes[i] = Slope(Rise(i - 1), Rise(i));

        // A track that ends where it began is a cycle, and keeps its pace across the seam.
        if (_keys.Length > 2 && _keys[0].Value == _keys[^1].Value)
            _slopes[0] = _slopes[^1] = Slope(Rise(_keys.Length - 2), Rise(0));
    }

    public string Joint { get; }
    public Channel Channel { get; }

    public static Track Move(string joint, params Keyframe[] keys) => new(joint, Channel.Position, keys);
    public static Track Turn(string joint, params Keyframe[] keys) => new(joint, Channel.Rotation, keys);
    public static Track Scale(string joint, params Keyframe[] keys) => new(joint, Channel.Scale, keys);
    public static Track Value(string name, params Keyframe[] keys) => new(name, Channel.Value, keys);

    public static Track Switch(string joint, params (float Time, bool On)[] keys) =>
        new(joint, Channel.Active, keys.Select(key => new Keyframe(key.Time, key.On ? 1 : 0)));

    public Vector3 Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0)
            return _keys[0].Value;
        if (next == _keys.Length || Channel == Channel.Active)
            return _keys[next - 1].Value;

        ref readonly Keyframe from = ref _keys[next - 1], to = ref _keys[next];
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (to.Ease is { } ease)
            return Vector3.Lerp(from.Value, to.Value, ease.Evaluate(t));

        return Vector3.Lerp(from.Value, to.Value, Scalar.SmoothStep(0, 1, t))
            + span * t * (1 - t) * (_slopes[next - 1] * (1 - t) - _slopes[next] * t);
    }

    Vector3 Rise(int from) =>
        (_keys[from + 1].Value - _keys[from].Value) / MathF.Max(_keys[from + 1].Time - _keys[from].Time, 1e-6f);

    static Vector3 Slope(Vector3 before, Vector3 after) => Vector3.ConditionalSelect(
        Vector3.GreaterThan(before * after, Vector3.Zero), 2 * before * after / (before + after), Vector3.Zero);
}
