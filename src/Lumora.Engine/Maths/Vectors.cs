namespace Lumora.Engine.Maths;

/// <summary>Game space is left-handed: x right, y up, z forward.</summary>
public static class Vectors
{
    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() > 1e-12f ? Vector3.Normalize(vector) : Vector3.Zero;

        /// <summary>Without its height.</summary>
        public Vector3 Level => vector with { Y = 0 };

        /// <summary>The heading in degrees: 0 forward, 90 right.</summary>
        public float Yaw => MathF.Atan2(vector.X, vector.Z) * Scalar.RadiansToDegrees;

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
            Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized * step;

        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Scalar.RadiansToDegrees;

        /// <summary>
        /// Turns towards another vector by at most some degrees, and towards its length by at most a step.
        /// </summary>
        public static Vector3 RotateTowards(Vector3 from, Vector3 to, float degrees, float lengthStep)
        {
            if (from.Normalized == Vector3.Zero || to.Normalized == Vector3.Zero)
                return Vector3.MoveTowards(from, to, lengthStep);

            var turn = Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromTo(from, to), degrees);
            return turn * from.Normalized * Scalar.MoveTowards(from.Length(), to.Length(), lengthStep);
        }

        public Vector3 ClampedTo(float length) => vector.Length() > length ? vector.Normalized * length : vector;
    }
}
