namespace Lumora.Content.Modelling;

// Placing, repeating and deforming. Turns and scales are about the origin, so shape a part first and place it last.
public sealed partial class Shape
{
    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Select(corner => corner with { Position = corner.Position + offset });

    /// <summary>Raised or lowered until its lowest point is at height 0.</summary>
    public Shape Standing() => At(0, -Bounds.Min.Y, 0);

    public Shape Turned(float yaw = 0, float pitch = 0, float roll = 0) => Turned(Quaternion.Euler(pitch, yaw, roll));

    public Shape Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation.Normalized));

    /// <summary>Turned so that its up axis points along a direction.</summary>
    public Shape Pointing(Vector3 direction) => Turned(Quaternion.FromTo(Vector3.Up, direction));

    public Shape Scaled(float scale) => Scaled(scale, scale, scale);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Shape Transformed(Matrix4x4 matrix)
    {
        var pose = new VertexPose(matrix);
        var moved = Select(corner => pose.Apply(corner));
        return pose.Mirrors ? moved.Rewound() : moved;
    }

    /// <summary>Itself and its reflection from right to left: a pair of eyes, oars or posts.</summary>
    public Shape Mirrored() => this + Scaled(-1, 1, 1);

    /// <summary>Copies a step apart, centred on the original.</summary>
    public Shape Row(int count, Vector3 step) => Shapes.Many(count, i => At(step * (i - (count - 1) / 2f)));

    /// <summary>Copies round the up axis, each facing outward from a radius.</summary>
    public Shape Ring(int count, float radius = 0) =>
        Shapes.Many(count, i => At(0, 0, radius).Turned(360f * i / count));

    /// <summary>Narrows or widens with height, to a share of its width at the top.</summary>
    public Shape Tapered(float top) => WarpByHeight((point, rise) =>
        (point * float.Lerp(1, top, rise)) with { Y = point.Y });

    /// <summary>Wrings it about the up axis, by some degrees at the top.</summary>
    public Shape Twisted(float degrees) => WarpByHeight((point, rise) => Quaternion.Euler(0, degrees * rise, 0) * point);

    /// <summary>
    /// Curls what is above height 0 forward, by some degrees at the top. It needs corners along the way.
    /// </summary>
    public Shape Bent(float degrees)
    {
        var top = Bounds.Max.Y;
        if (degrees == 0 || top <= 0)
            return this;

        var radius = top / (degrees * Scalar.DegreesToRadians);
        return Warped(point =>
        {
            var (sin, cos) = MathF.SinCos(point.Y / radius);
            var arm = radius - point.Z;
            return point.Y <= 0 ? point : new Vector3(point.X, arm * sin, radius - arm * cos);
        });
    }

    /// <summary>Nudges every corner by up to an amount, for a hand-made look. Corners that meet stay together.</summary>
    public Shape Jittered(float amount, int seed = 0) => Warped(point => point + Noise.Offset(point, seed) * amount);

    /// <summary>Moves every point by a rule. Smooth parts stay smooth and creases stay sharp.</summary>
    public Shape Warped(Func<Vector3, Vector3> move) => Rebuild(corners => Faces.Warp(corners, move));

    Shape WarpByHeight(Func<Vector3, float, Vector3> move)
    {
        var bounds = Bounds;
        return Warped(point => move(point, Scalar.InverseLerp(bounds.Min.Y, bounds.Max.Y, point.Y)));
    }
}
