namespace Lumora.Engine.Cameras;

/// <summary>A view that a <see cref="CameraBrain"/> can take. Without targets it is its node's pose.</summary>
public class VirtualCamera : Component
{
    /// <summary>
    /// How level an aim may be, as the length of its level part, and still keep some of the view's heading: about
    /// 17 degrees from straight down, and the steeper, the more.
    /// </summary>
    const float SteepAim = 0.3f;

    Vector3? _anchor;

    public int Priority { get; set; } = 10;
    public Node? Follow { get; set; }
    public Node? LookAt { get; set; }

    /// <summary>Where it stands from what it follows, along the world's axes.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Seconds to all but catch up with what it follows: across the view, up, and along the view.</summary>
    public Vector3 Damping { get; set; }

    /// <summary>Slides it along its own axes once it has aimed. A positive z zooms in.</summary>
    public Vector3 Offset { get; set; }

    public float FieldOfView { get; set; } = 45;

    /// <summary>Tilts the horizon, in degrees.</summary>
    public float Roll { get; set; }

    /// <inheritdoc cref="Camera.LensShift"/>
    public Vector2 LensShift { get; set; }

    /// <summary>Keeps it out of the ground and out of what stands between it and its target.</summary>
    public Clearance? Clearance { get; set; }

    internal static Roster<VirtualCamera> All => GameLoop.Current.Get<Enabled<VirtualCamera>>().All;

    /// <summary>Drops the lag of damping, as after a teleport.</summary>
    public void Snap()
    {
        _anchor = null;
        Clearance?.Reset();
    }

    internal Shot Advance(float delta)
    {
        var (position, rotation) = (Node.Position, Node.Rotation);
        var (offset, lag) = (Place(delta), Vector3.Zero);
        if (Follow.Exists())
        {
            lag = Trail(Follow.Position, Quaternion.Euler(0, (-offset).Yaw, 0), delta);
            position = Follow.Position + lag + offset;
        }

        // The aim lags along with the camera, so that a jump or a step does not nod the whole view.
        var focus = LookAt.IfAlive()?.Position + lag;
        if (focus is { } point && point != position)
            rotation = Quaternion.LookRotation(point - position);

        position += rotation * Offset;
        if (Clearance != null && (LookAt.IfAlive() ?? Follow.IfAlive()) is { } subject)
        {
            var cleared = Clearance.Apply(subject, position, delta);
            if (focus != null)
            {
                var forward = rotation * Vector3.Forward;
                rotation = Aimed(forward + Swing(subject.Position, position, cleared), forward.Level.Normalized);
                // Close behind the head, the aim is held up off the feet towards the eye, which tilts the view but
                // never turns it: the way that it faces, by which the keys walk, stays that of the view on the subject.
                if (Clearance.Sighted(subject, cleared) is var sighted && sighted != subject.Position)
                {
                    var facing = Vector3.Cross(rotation * Vector3.Right, Vector3.Up).Normalized;
                    var tilt = (forward + Swing(sighted, position, cleared)).Normalized;
                    rotation = Aimed(facing * tilt.Level.Length() + Vector3.Up * tilt.Y, facing);
                }
            }
            position = cleared;
        }
        return new Shot(position, rotation * Quaternion.Euler(0, 0, Roll), FieldOfView, LensShift);
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    /// <summary>Where it wants to stand in this frame, from what it follows.</summary>
    private protected virtual Vector3 Place(float delta) => FollowOffset;

    /// <summary>
    /// A view along that aim. Pressed in over the subject's head, the aim turns nearly straight down, where the world's
    /// up no longer says which way the view faces: it keeps the heading that it is given, rather than spin round.
    /// </summary>
    static Quaternion Aimed(Vector3 aim, Vector3 heading)
    {
        aim = aim.Normalized;
        var steepness = Math.Clamp(1 - aim.Level.Length() / SteepAim, 0, 1);
        return Quaternion.LookRotation(aim, Vector3.Up + heading * steepness);
    }

    /// <summary>How the direction to what it keeps in sight changed when the camera was moved clear.</summary>
    static Vector3 Swing(Vector3 subject, Vector3 from, Vector3 to) =>
        (subject - to).Normalized - (subject - from).Normalized;

    Vector3 Trail(Vector3 target, Quaternion heading, float delta)
    {
        var behind = Quaternion.Conjugate(heading) * ((_anchor ?? target) - target);
        var lag = heading * (behind * new Vector3(Kept(Damping.X), Kept(Damping.Y), Kept(Damping.Z)));
        _anchor = target + lag;
        return lag;

        float Kept(float seconds) => seconds > 0 ? MathF.Pow(0.01f, delta / seconds) : 0;
    }
}
