namespace Lumora.Engine.Physics;

/// <summary>Cuts rays down to the part that matters.</summary>
static class RayClipping
{
    /// <summary>
    /// The stretch of the ray's first <paramref name="length"/> metres that lies within a box, if any.
    /// </summary>
    public static bool Crosses(this Ray ray, Bounds bounds, float length, out float enter, out float leave)
    {
        (enter, leave) = (0, length);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high) = (bounds.Min[axis] - ray.Origin[axis], bounds.Max[axis] - ray.Origin[axis]);
            var pace = ray.Direction[axis];
            if (pace == 0)
            {
                if (low > 0 || high < 0)
                    return false;
                continue;
            }

            enter = MathF.Max(enter, (pace > 0 ? low : high) / pace);
            leave = MathF.Min(leave, (pace > 0 ? high : low) / pace);
        }
        return enter <= leave;
    }

    /// <summary>The box around a stretch of the ray.</summary>
    public static Bounds Between(this Ray ray, float from, float to) =>
        Bounds.Empty.Including(ray.At(from)).Including(ray.At(to));
}
