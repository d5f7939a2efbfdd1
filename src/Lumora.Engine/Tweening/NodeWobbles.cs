namespace Lumora.Engine.Tweening;

/// <summary>
/// Punches and shakes of a node's local pose, which die away and end where they began. Vibrato is swings a second.
/// A punch swings along one line, and back past its rest by its elasticity, from 0 to 1. A shake swings to and fro on
/// the axes where it has strength, straying by up to its randomness in degrees.
/// </summary>
public static class NodeWobbles
{
    extension(Node node)
    {
        public Tween PunchPosition(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Wobble.Punch(node, Wobble.Part.Position, punch, seconds, vibrato, elasticity);

        public Tween PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Wobble.Punch(node, Wobble.Part.Scale, punch, seconds, vibrato, elasticity);

        public Tween PunchRotation(Vector3 degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
            Wobble.Punch(node, Wobble.Part.Rotation, degrees, seconds, vibrato, elasticity);

        public Tween ShakePosition(Vector3 strength, float seconds, int vibrato = 10, float randomness = 90) =>
            Wobble.Shake(node, Wobble.Part.Position, strength, seconds, vibrato, randomness);

        public Tween ShakeScale(Vector3 strength, float seconds, int vibrato = 10, float randomness = 90) =>
            Wobble.Shake(node, Wobble.Part.Scale, strength, seconds, vibrato, randomness);

        public Tween ShakeRotation(Vector3 degrees, float seconds, int vibrato = 10, float randomness = 90) =>
            Wobble.Shake(node, Wobble.Part.Rotation, degrees, seconds, vibrato, randomness);
    }
}
