namespace Lumora.Engine.Maths;

/// <summary>
/// Rotations in degrees. Positive yaw turns right and positive pitch looks down; <c>a * b</c> does b first.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Length 1. The zero quaternion becomes the identity.</summary>
        public Quaternion Normalized =>
            rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        /// <summary>Pitch, yaw and roll as x, y and z, each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation.Normalized);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                // Straight up or down, yaw and roll turn about the same axis: call it all yaw.
                var (yaw, roll) = level < 1e-4f
                    ? (MathF.Atan2(-m.M13, m.M11), 0)
                    : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
                return new Vector3(Wrapped(pitch), Wrapped(yaw), Wrapped(roll));
            }
        }

        public static Vector3 operator *(Quaternion by, Vector3 vector) =>
            by == default ? vector : Vector3.Transform(vector, by);

        /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
            yaw * Scalar.DegreesToRadians, pitch * Scalar.DegreesToRadians, roll * Scalar.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegreesToRadians).Normalized;

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            if (axis == Vector3.Zero)
            {
                var isUpright = MathF.Abs(from.Normalized.Y) >= 0.99f;
                axis = isUpright ? Vector3.Right : Vector3.Cross(from, Vector3.Cross(Vector3.Up, from));
            }
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a.Normalized) * b.Normalized;
            var sine = new Vector3(turn.X, turn.Y, turn.Z).Length();
            return 2 * MathF.Atan2(sine, MathF.Abs(turn.W)) * Scalar.RadiansToDegrees;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float degrees)
        {
            var angle = Quaternion.Angle(from, to);
            return angle <= degrees ? to : Quaternion.Slerp(from.Normalized, to.Normalized, degrees / angle);
        }
    }

    static float Wrapped(float radians) => Scalar.Repeat(radians * Scalar.RadiansToDegrees, 360);
}
