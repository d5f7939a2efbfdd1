using Lumora.Content.Posing;

namespace Lumora.Content.Characters;

/// <summary>Whole-body poses in a few words, from which the action clips are made. Angles are in degrees.</summary>
static class Acting
{
    /// <summary>Standing, with the hips lowered, the trunk leaning forward and turned, and the head turned.</summary>
    public static Pose Body(float crouch = 0, float lean = 0, float twist = 0, float nod = 0, float look = 0,
        float tilt = 0, float shift = 0) => Pose.Rest
        .Move(Rig.Hips, shift, -crouch, -crouch * 0.3f)
        .Turn(Rig.Hips, lean * 0.35f + crouch * 40, twist * 0.3f, -shift * 40)
        .Turn(Rig.Chest, lean * 0.65f, twist * 0.7f, tilt + shift * 30)
        .Turn(Rig.Head, nod - lean * 0.5f - crouch * 35, look, -tilt * 0.5f)
        .Turn(Rig.Tuft, -nod * 0.8f + lean * 0.3f);

    extension(Pose pose)
    {
        /// <summary>Both arms alike.</summary>
        public Pose Arms(float swing, float spread, float bend, float twist = 0, float wrist = 0, float sweep = 0) =>
            pose.Arm(Side.Right, swing, spread, bend, twist, wrist, sweep)
                .Arm(Side.Left, swing, spread, bend, twist, wrist, sweep);

        /// <summary>The arms as at ease, unless posed otherwise later.</summary>
        public Pose Relaxed() => pose.Arms(0, 17, 16, wrist: 8);

        /// <summary>
        /// Tumbles the whole body head over heels about its middle, raised off the ground by a height, rather than about
        /// the feet, which would swing the head through the ground.
        /// </summary>
        public Pose Tumbled(float pitch, float lift, float back = 0)
        {
            var middle = new Vector3(0, Islander.Height / 2, 0);
            var offset = middle - Quaternion.Euler(pitch, 0, 0) * middle + new Vector3(0, lift, -back);
            return pose.Turn(Rig.Root, pitch).Move(Rig.Root, offset.X, offset.Y, offset.Z);
        }

        /// <summary>Plants the feet under the body as it now stands.</summary>
        public Pose Planted(float apart = 0.03f) => pose.Standing(apart);
    }
}
