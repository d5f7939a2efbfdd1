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
        (Horizontal, Vertical) = ((-offset).Yaw, low);
        Snap();
    }

    private protected override Vector3 Place(float delta)
    {
        if (AxisProvider != null)
        {
            Horizontal += AxisProvider.GetAxisValue(0) * AxisSpeed.X * delta;
            Vertical += AxisProvider.GetAxisValue(1) * AxisSpeed.Y * delta;
        }
        return FollowOffset + Quaternion.Euler(0, Horizontal, 0) * Behind(Vertical) * Zoom;
    }

    // The parabola through the three rings.
    Vector3 Behind(float t) =>
        On(Bottom) * (1 - t) * (1 - 2 * t) + On(Middle) * 4 * t * (1 - t) + On(Top) * t * (2 * t - 1);

    static Vector3 On(Orbit ring) => new(0, ring.Height, -ring.Radius);
}
