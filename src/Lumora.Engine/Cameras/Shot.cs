namespace Lumora.Engine.Cameras;

/// <summary>Where a camera stands and what lens it has.</summary>
readonly record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView, Vector2 LensShift)
{
    public static Shot Lerp(Shot a, Shot b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        float.Lerp(a.FieldOfView, b.FieldOfView, t),
        Vector2.Lerp(a.LensShift, b.LensShift, t));
}
