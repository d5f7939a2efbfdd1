namespace Lumora.Engine.Physics;

/// <summary>A box in the world, padded by a radius. A padded point is a sphere, and a padded line a capsule.</summary>
readonly record struct Shape(Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius) : IConvex
{
    public bool IsRound => Extents.X == 0 && Extents.Z == 0;

    /// <summary>From the centre to the middle of a capsule's upper cap.</summary>
    public Vector3 Axis => Rotation * new Vector3(0, Extents.Y, 0);

    /// <summary>Half its width where it is thinnest.</summary>
    public float Thickness => MathF.Min(Extents.X, MathF.Min(Extents.Y, Extents.Z)) + Radius;

    public Bounds Bounds => Bounds.Around(
        Center, Vector3.Abs(Side(0)) * Extents.X + Vector3.Abs(Side(1)) * Extents.Y + Vector3.Abs(Side(2)) * Extents.Z)
        .Grown(Radius);

    public static Shape Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, default, radius);

    /// <summary>One of a box's eight corners.</summary>
    public Vector3 Corner(int index) =>
        Center + Rotation * (Extents * new Vector3((index & 1) * 2 - 1, (index & 2) - 1, (index & 4) / 2 - 1));

    public Gap GapTo(Vector3 point)
    {
        var local = Quaternion.Conjugate(Rotation) * (point - Center);
        var outside = local - Vector3.Clamp(local, -Extents, Extents);
        var distance = outside.Length();
        if (distance > 1e-6f)
        {
            outside /= distance;
        }
        else
        {
            var depths = Extents - Vector3.Abs(local);
            var face = depths.Y <= depths.X && depths.Y <= depths.Z ? 1 : depths.X <= depths.Z ? 0 : 2;
            outside = Vector3.Zero.WithElement(face, local[face] < 0 ? -1 : 1);
            distance = -depths[face];
        }

        var normal = Rotation * outside;
        return new Gap(point - normal * (distance - Radius), normal, distance - Radius);
    }

    public Gap GapTo(in Shape other) =>
        other.IsRound ? Convex.GapToRound(this, other)
        : IsRound ? Convex.GapToRound(other, this).Reversed
        : GapToBox(other);

    // Two boxes are apart exactly if a face of one, or a pair of their edges, gives a direction that parts them.
    Gap GapToBox(in Shape other)
    {
        var (normal, widest) = (Vector3.Up, float.NegativeInfinity);
        var between = other.Center - Center;
        for (var i = 0; i < 15; i++)
        {
            var axis = i < 3 ? Side(i) : i < 6 ? other.Side(i - 3) : Vector3.Cross(Side(i / 3 - 2), other.Side(i % 3));
            if (axis.LengthSquared() < 1e-4f)
                continue;

            axis = Vector3.Dot(axis, between) < 0 ? -axis.Normalized : axis.Normalized;
            var distance = Vector3.Dot(axis, between) - Reach(axis) - other.Reach(axis);
            if (distance > widest)
                (normal, widest) = (axis, distance);
        }
        return new Gap(GapTo(other.GapTo(GapTo(other.Center).Point).Point).Point, normal, widest);
    }

    float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(Quaternion.Conjugate(Rotation) * direction), Extents);

    Vector3 Side(int axis) => Rotation * Vector3.Zero.WithElement(axis, 1);
}
