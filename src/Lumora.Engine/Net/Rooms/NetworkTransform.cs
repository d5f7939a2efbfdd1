namespace Lumora.Engine.Net.Rooms;

/// <summary>
/// Replicates its node's world pose from the state authority. Other clients play the poses back a little behind
/// their arrival, between the two that surround that moment, so that late or lost ones never show as a jerk.
/// </summary>
public sealed class NetworkTransform : NetworkBehaviour
{
    /// <summary>How far behind the newest pose a copy is shown: room for a lost pose or two and some jitter.</summary>
    public const float Delay = 0.1f;

    // At rest, a pose now and then, so that a copy waking up has a recent one to start from.
    const int RestInterval = 10;
    const int Kept = 32;

    readonly Snapshot[] _snapshots = new Snapshot[Kept];
    int _count;
    int _newest = -1;
    double _offset = double.NaN;
    double _target = double.NaN;
    double _lastShown = double.NaN;
    Vector3 _sentPosition;
    Quaternion _sentRotation;
    int _sentTick = int.MinValue;

    /// <summary>Moves the node at once, everywhere: a copy jumps rather than slides there.</summary>
    public void Teleport(Vector3 position, Quaternion? rotation = null)
    {
        Node.Position = position;
        if (rotation is { } turned)
            Node.Rotation = turned;
        _count = 0;
        _offset = _target = double.NaN;
        _sentTick = int.MinValue;
    }

    /// <summary>
    /// Another client's poses count their ticks from its own start, so what arrived from the last owner is dropped,
    /// and a new owner here sends its first pose as news.
    /// </summary>
    internal void OwnerChanged()
    {
        _count = 0;
        _newest = -1;
        _offset = _target = _lastShown = double.NaN;
        _shownTime = double.NegativeInfinity;
        _sentTick = int.MinValue;
    }

    internal override void Publish()
    {
        var tick = Runner.Tick;
        var position = Node.Position;
        var rotation = Node.Rotation;
        var moved = Vector3.DistanceSquared(position, _sentPosition) > 1e-8f ||
            MathF.Abs(Quaternion.Dot(rotation, _sentRotation)) < 0.999999f;
        if (!moved && tick - _sentTick < RestInterval)
            return;

        // Starting off after a rest: the copy needs the pose it rested in at the tick before, or it would drift
        // from the last rest pose over the whole pause.
        if (moved && tick - _sentTick > 1 && _sentTick != int.MinValue)
            Runner.Link?.Pose(Object.Id, tick - 1, _sentPosition, _sentRotation);
        Runner.Link?.Pose(Object.Id, tick, position, rotation);
        _sentPosition = position;
        _sentRotation = rotation;
        _sentTick = tick;
    }

    internal void Add(int tick, Vector3 position, Quaternion rotation, double arrival)
    {
        if (!IsFinite(position) || !IsFinite(rotation))
            return;

        var time = tick * (double)Runner.DeltaTime;
        if (_count > 0 && time <= _snapshots[_newest].Time)
            return;

        // The smallest lag seen between a pose's time and its arrival, creeping up so that a clock that drifts or a
        // route that slows is followed.
        var lag = arrival - time;
        _target = double.IsNaN(_target) || lag < _target ? lag : _target + (lag - _target) * 0.02;
        _newest = (_newest + 1) % Kept;
        _snapshots[_newest] = new Snapshot(time, position, Quaternion.Normalize(rotation));
        if (_count < Kept)
            _count++;
        if (_count == 1)
            Put(position, rotation);
    }

    /// <summary>
    /// Whether a copy still has a stretch of its owner's movement to show: its newest pose lies ahead of the one that it
    /// shows and away from it. A copy at rest has none, whatever its poses' times.
    /// </summary>
    internal bool IsCatchingUp => _count > 0 && _shownTime < _snapshots[_newest].Time &&
        Vector3.DistanceSquared(Node.Position, _snapshots[_newest].Position) > 1e-4f;

    double _shownTime = double.NegativeInfinity;

    internal override void Interpolate(double now)
    {
        if (_count == 0 || !IsAlive)
            return;

        Follow(now);
        var shown = _shownTime = now - _offset - Delay;
        var newer = _snapshots[_newest];
        for (var i = 1; i < _count; i++)
        {
            var older = _snapshots[(_newest - i + Kept) % Kept];
            if (older.Time <= shown)
            {
                var share = (float)Math.Clamp((shown - older.Time) / (newer.Time - older.Time), 0, 1);
                Put(Vector3.Lerp(older.Position, newer.Position, share),
                    Quaternion.Slerp(older.Rotation, newer.Rotation, share));
                return;
            }
            newer = older;
        }
        var oldest = _snapshots[(_newest - _count + 1 + Kept) % Kept];
        var latest = _snapshots[_newest];
        var pose = shown < oldest.Time ? oldest : latest;
        Put(pose.Position, pose.Rotation);
    }

    /// <summary>
    /// Moves the playback clock towards the estimate by at most a twentieth of the time passed, so that a change of
    /// estimate speeds or slows the copy a little instead of making it jump; a large change is taken at once.
    /// </summary>
    void Follow(double now)
    {
        var passed = double.IsNaN(_lastShown) ? 0 : now - _lastShown;
        _lastShown = now;
        var gap = _target - _offset;
        if (double.IsNaN(_offset) || Math.Abs(gap) > 0.25)
            _offset = _target;
        else
            _offset += Math.Clamp(gap, -0.05 * passed, 0.05 * passed);
    }

    void Put(Vector3 position, Quaternion rotation)
    {
        Node.Position = position;
        Node.Rotation = rotation;
    }

    static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    static bool IsFinite(Quaternion value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W) &&
        value.LengthSquared() > 0.5f;

    readonly record struct Snapshot(double Time, Vector3 Position, Quaternion Rotation);
}
