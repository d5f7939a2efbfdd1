using Lumora.Content.Posing;
using Lumora.Engine.Animation;

namespace Lumora.Content.Characters;

/// <summary>Poses an islander's limbs in words that mean the same on either side. Angles are in degrees.</summary>
public static class BodyPoses
{
    // The ends of the sole, about which a foot rolls.
    static readonly Vector3 Toe = new(0, 0, 0.115f);
    static readonly Vector3 Heel = new(0, 0, -0.055f);

    extension(Pose pose)
    {
        /// <param name="swing">Forward from hanging.</param>
        /// <param name="spread">Out from the body.</param>
        /// <param name="twist">Turns the bend of the elbow outward; at 90 a spread arm bends upward.</param>
        /// <param name="wrist">Tips the hand outward.</param>
        /// <param name="sweep">Brings a spread arm round to the front.</param>
        public Pose Arm(
            Side side, float swing, float spread, float bend, float twist = 0, float wrist = 0, float sweep = 0) => pose
            .Turn(Rig.Arm(side), -swing, -sweep * (int)side, spread * (int)side)
            .Turn(Rig.Forearm(side), -bend, twist * (int)side)
            .Turn(Rig.Hand(side), roll: wrist * (int)side);

        /// <summary>A leg that is off the ground. <paramref name="point"/> tips the toes down.</summary>
        public Pose Leg(Side side, float swing, float bend, float point = 0, float spread = 0) => pose
            .Turn(Rig.Thigh(side), -swing, 0, spread * (int)side)
            .Turn(Rig.Shin(side), bend)
            .Turn(Rig.Foot(side), point);

        /// <summary>Plants both feet side by side. Pose the hips first.</summary>
        public Pose Standing(float apart = 0.015f) =>
            pose.Foot(Side.Left, spread: apart, splay: 9).Foot(Side.Right, spread: apart, splay: 9);

        /// <summary>Bends a leg so that its sole reaches a place over the ground. Pose the hips first.</summary>
        /// <param name="roll">Up on the toes above 0, back on the heel below.</param>
        /// <param name="splay">Turns the toes outward.</param>
        public Pose Foot(Side side, float forward = 0, float lift = 0, float roll = 0, float spread = 0, float splay = 0)
        {
            var turn = Quaternion.Euler(roll, splay * (int)side, 0);
            var rest = Rig.PlaceOf(Rig.Foot(side));
            var pivot = roll > 0 ? Toe : Heel;
            var ankle = rest.Level + new Vector3(spread * (int)side, lift, forward)
                + Quaternion.Euler(0, splay * (int)side, 0) * pivot + turn * (Vector3.Up * rest.Y - pivot);

            var hips = Quaternion.Euler(pose[Rig.Hips, Channel.Rotation]);
            var fromHips = ankle - Rig.PlaceOf(Rig.Hips) - pose[Rig.Hips, Channel.Position];
            var socket = Rig.PlaceOf(Rig.Thigh(side)) - Rig.PlaceOf(Rig.Hips);
            var (pitch, lean, bend) = Reach(side, Quaternion.Conjugate(hips) * fromHips - socket);

            var shin = hips * Quaternion.Euler(pitch, 0, lean) * Quaternion.Euler(bend, 0, 0);
            var foot = (Quaternion.Conjugate(shin) * turn).EulerAngles;
            return pose
                .Turn(Rig.Thigh(side), pitch, 0, lean)
                .Turn(Rig.Shin(side), bend)
                .Turn(Rig.Foot(side), Signed(foot.X), Signed(foot.Y), Signed(foot.Z));
        }
    }

    /// <summary>The thigh's pitch and roll and the knee's bend that put the ankle at an offset from the hip.</summary>
    static (float Pitch, float Roll, float Bend) Reach(Side side, Vector3 offset)
    {
        var thigh = Vector3.Distance(Rig.PlaceOf(Rig.Thigh(side)), Rig.PlaceOf(Rig.Shin(side)));
        var shin = Vector3.Distance(Rig.PlaceOf(Rig.Shin(side)), Rig.PlaceOf(Rig.Foot(side)));
        var straightness = (offset.LengthSquared() - thigh * thigh - shin * shin) / (2 * thigh * shin);
        var bend = MathF.Acos(Math.Clamp(straightness, -1, 1));
        var (down, back) = (thigh + shin * MathF.Cos(bend), shin * MathF.Sin(bend));
        var roll = MathF.Asin(Math.Clamp(offset.X / down, -1, 1));
        var pitch = MathF.Atan2(-offset.Z, -offset.Y) - MathF.Atan2(back, down * MathF.Cos(roll));
        return (pitch * Scalar.RadiansToDegrees, roll * Scalar.RadiansToDegrees, bend * Scalar.RadiansToDegrees);
    }

    static float Signed(float degrees) => Scalar.DeltaAngle(0, degrees);
}
