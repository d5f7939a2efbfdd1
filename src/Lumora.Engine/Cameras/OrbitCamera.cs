namespace Lumora.Engine.Cameras;

/// <summary>A level circle around what a camera follows.</summary>
public readonly record struct Orbit(float Height, float Radius);

/// <summary>Steers an <see cref="OrbitCamera"/>.</summary>
public interface IAxisProvider
{
    /// <summary>From -1 to 1. Axis 0 is horizontal and axis 1 vertical.</summary>
    float GetAxisValue(int axis);
}

/// <summary>A free-look camera, which circles what it follows on a surface through three rings.</summary>
public sealed class OrbitCamera : VirtualCamera
{
    /// <summary>How often a camera pressed against a wall looks round for a clear side.</summary>
    const float LookRoundEvery = 0.2f;

    /// <summary>The steps of heading, to either side, that it tries.</summary>
    const float LookRoundStep = 30;

    const float TurnHalfLife = 0.15f;

    /// <summary>Faster than this, in metres a second, its target is on its way somewhere.</summary>
    const float OnItsWay = 0.3f;

    /// <summary>How far its target goes from where the player steered it before it turns from walls again.</summary>
    const float SteeredRoom = 1;

    /// <summary>Less than any drag turns it: a heading written back unchanged may round by this much.</summary>
    const float Unmoved = 1e-3f;

    float? _turningTo;
    bool _turningFromWall;
    Vector3? _lastAt;
    float _sinceLookedRound = LookRoundEvery;
    (float Horizontal, float Vertical)? _placed;
    Vector3? _steeredAt;

    // Whether the view has been open since it was last steered: a wall that comes up across it then, such as a building
    // just put up, is no part of the view that the player chose.
    bool _openSinceSteered;

    public Orbit Bottom { get; set; } = new(0.2f, 3);
    public Orbit Middle { get; set; } = new(2.5f, 6);
    public Orbit Top { get; set; } = new(7, 4);

    /// <summary>The heading of the view, from -180 to 180 degrees.</summary>
    public float Horizontal
    {
        get;
        set => field = Scalar.DeltaAngle(0, value);
    }

    /// <summary>0 on the bottom ring, 0.5 on the middle one and 1 on the top.</summary>
    public float Vertical
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 0.5f;

    /// <summary>Multiplies the size of the rings.</summary>
    public float Zoom { get; set; } = 1;

    public IAxisProvider? AxisProvider { get; set; }

    /// <summary>How much the provider's full deflection changes each axis in a second.</summary>
    public Vector2 AxisSpeed { get; set; } = new(150, 0.8f);

    /// <summary>
    /// Whether it turns round its target, when a wall close by would press it nearer than its clearance lets it come,
    /// to the nearest heading from which the view is open. Steering it, by the axes or by setting its heading as a
    /// drag does, stops the turn, and it looks round again only once its target has moved on from where it was steered.
    /// It turns only while its target stands: a player walks by the way the camera looks, and a view that swung round
    /// on a walk past a wall or up a bank would change what the keys do halfway.
    /// </summary>
    public bool TurnsFromWalls { get; set; }

    /// <summary>Turns, over a moment, to look along a heading, as over a worker's shoulder. Steering it stops the turn.</summary>
    public void TurnTo(float heading) => (_turningTo, _turningFromWall) = (Scalar.DeltaAngle(0, heading), false);

    /// <summary>Jumps to the place on its rings that lies from its target towards a world point.</summary>
    public void ForcePosition(Vector3 position)
    {
        var offset = position - (Follow.IfAlive() ?? Node).Position - FollowOffset;
        var (low, high) = (0f, 1f);
        while (high - low > 1e-4f)
        {
            var middle = (low + high) / 2;
            (low, high) = Behind(middle).Normalized.Y < offset.Normalized.Y ? (middle, high) : (low, middle);
        }
        (Horizontal, Vertical, _turningTo) = ((-offset).Yaw, low, null);
        _placed = (Horizontal, Vertical);
        Snap();
    }

    private protected override Vector3 Place(float delta)
    {
        // A drag sets the heading itself, between one placing and the next.
        var steered = _placed is { } placed
            && (MathF.Abs(Scalar.DeltaAngle(placed.Horizontal, Horizontal)) > Unmoved
                || MathF.Abs(placed.Vertical - Vertical) > Unmoved);
        if (AxisProvider != null)
        {
            var (across, up) = (AxisProvider.GetAxisValue(0), AxisProvider.GetAxisValue(1));
            Horizontal += across * AxisSpeed.X * delta;
            Vertical += up * AxisSpeed.Y * delta;
            steered |= across != 0 || up != 0;
        }
        var at = (Follow.IfAlive() ?? Node).Position;
        var onItsWay = _lastAt is { } last && delta > 0 && (at - last).Level.Length() > OnItsWay * delta;
        _lastAt = at;
        if (onItsWay && _turningFromWall)
            (_turningTo, _turningFromWall) = (null, false);
        if (steered)
            (_turningTo, _steeredAt, _openSinceSteered) = (null, at, false);
        else if (_turningTo is { } heading)
            Turn(heading, delta);
        else if (TurnsFromWalls && !onItsWay)
            TurnFromWalls(delta);
        _placed = (Horizontal, Vertical);
        return At(Horizontal);
    }

    Vector3 At(float heading) => FollowOffset + Quaternion.Euler(0, heading, 0) * Behind(Vertical) * Zoom;

    void Turn(float heading, float delta)
    {
        Horizontal += Scalar.DeltaAngle(Horizontal, heading) * Scalar.Damping(TurnHalfLife, delta);
        if (MathF.Abs(Scalar.DeltaAngle(Horizontal, heading)) < 1)
            (Horizontal, _turningTo) = (heading, null);
    }

    void TurnFromWalls(float delta)
    {
        _sinceLookedRound += delta;
        if (_sinceLookedRound < LookRoundEvery || Clearance == null || (LookAt.IfAlive() ?? Follow.IfAlive()) is not { } subject)
            return;
        _sinceLookedRound = 0;
        var from = Follow.IfAlive()?.Position ?? Node.Position;
        var pressed = Clearance.Presses(subject, from + At(Horizontal));
        // The view that the player chose stays while they stand where they chose it, unless a wall has come up across it
        // since.
        if (_steeredAt is { } steeredAt && Vector3.Distance(steeredAt, from) < SteeredRoom && !(pressed && _openSinceSteered))
        {
            _openSinceSteered |= !pressed;
            return;
        }
        _steeredAt = null;
        if (!pressed)
            return;
        // The nearest open heading, with a step to spare, so that the view does not graze the wall's corner.
        for (var step = LookRoundStep; step <= 180; step += LookRoundStep)
        {
            foreach (var side in (ReadOnlySpan<float>)[1, -1])
            {
                var open = Horizontal + side * step;
                if (Clearance.Presses(subject, from + At(open)))
                    continue;
                var spare = open + side * LookRoundStep / 2;
                _turningTo = Scalar.DeltaAngle(0, Clearance.Presses(subject, from + At(spare)) ? open : spare);
                _turningFromWall = true;
                return;
            }
        }
    }

    // The parabola through the three rings.
    Vector3 Behind(float t) =>
        On(Bottom) * (1 - t) * (1 - 2 * t) + On(Middle) * 4 * t * (1 - t) + On(Top) * t * (2 * t - 1);

    static Vector3 On(Orbit ring) => new(0, ring.Height, -ring.Radius);
}
