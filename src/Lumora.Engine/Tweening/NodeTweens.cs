/*
 * Starts tweens that read a node's pose or a renderer's tint through a getter and write it back
 * through a setter. TweenLookAt and TweenJump build a ValueTween themselves, one for a goal worked
 * out at the start, the other for a blend of its own; the others go through TweenValue, which
 * picks the blend by type. Unless From fixes it sooner, the starting value is read when the tween
 * first shows, after any delay.
 */
namespace Lumora.Engine.Tweening;

/// <summary>
/// TweenAxis casts these to int as vector indices, so X, Y and Z must stay 0, 1 and 2.
/// </summary>
public enum Axis { X, Y, Z }

/// <summary>Tweens of a node's pose and a renderer's tint. Each is owned by what it changes.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween<Vector3> TweenPosition(Vector3 to, float seconds) =>
            node.TweenValue(() => node.Position, value => node.Position = value, to, seconds);

        public ValueTween<float> TweenPosition(Axis axis, float to, float seconds) =>
            TweenAxis(node, () => node.Position, value => node.Position = value, axis, to, seconds);

        public ValueTween<Vector3> TweenLocalPosition(Vector3 to, float seconds) =>
            node.TweenValue(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

        public ValueTween<float> TweenLocalPosition(Axis axis, float to, float seconds) =>
            TweenAxis(node, () => node.LocalPosition, value => node.LocalPosition = value, axis, to, seconds);

        public ValueTween<Vector3> TweenScale(Vector3 to, float seconds) =>
            node.TweenValue(() => node.LocalScale, value => node.LocalScale = value, to, seconds);

        public ValueTween<Vector3> TweenScale(float to, float seconds) => node.TweenScale(new Vector3(to), seconds);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> TweenRotation(Quaternion to, float seconds) =>
            node.TweenValue(() => node.Rotation, value => node.Rotation = value, to, seconds);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> TweenLocalRotation(Quaternion to, float seconds) =>
            node.TweenValue(() => node.LocalRotation, value => node.LocalRotation = value, to, seconds);

        /// <summary>Counts the local angles all the way, so that 1080 is three whole turns.</summary>
        public ValueTween<Vector3> TweenSpin(Vector3 toAngles, float seconds) =>
            node.TweenValue(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value, toAngles, seconds);

        /// <summary>Turns to face a point, from wherever the node stands when the tween starts.</summary>
        public ValueTween<Quaternion> TweenLookAt(Vector3 point, float seconds) => new(
            node, () => node.Rotation, value => node.Rotation = value,
            () => point == node.Position ? node.Rotation : Quaternion.LookRotation(point - node.Position),
            seconds, Tweens.Turns);

        /// <summary>Hops to a world position in arcs of some height above the straight line.</summary>
        public ValueTween<Vector3> TweenJump(Vector3 to, float height, float seconds, int jumps = 1)
        {
            // The second function serves Relative, which adds the goal to the start.
            var arcs = new Blend<Vector3>((start, end, share) =>
            {
                // Splits the whole path into equal hops: with 2 jumps, a share of 0.75 gives 1.5,
                // which wraps to 0.5, the top of the second hop.
                var arc = Scalar.Repeat(share * jumps, 1);
                return Vector3.Lerp(start, end, share) + Vector3.Up * (4 * height * arc * (1 - arc));
            }, Vector3.Add);
            // Linear, because easing bends the share before the blend sees it, and the default
            // would make early hops quicker than late ones.
            return new ValueTween<Vector3>(
                node, () => node.Position, value => node.Position = value, () => to, seconds, arcs).Eased(Ease.Linear);
        }
    }

    extension(MeshRenderer renderer)
    {
        public ValueTween<Color> TweenTint(Color to, float seconds) =>
            renderer.TweenValue(() => renderer.Tint, value => renderer.Tint = value, to, seconds);

        // Reads the tint afresh at each step and replaces only its alpha, so the other channels
        // can change meanwhile.
        public ValueTween<float> TweenAlpha(float to, float seconds) => renderer.TweenValue(
            () => renderer.Tint.A, value => renderer.Tint = renderer.Tint.WithAlpha(value), to, seconds);
    }

    /// <summary>
    /// Fetches the whole vector at each step and swaps one element, so tweens on different axes can
    /// run together: (1, 2, 3) with Y at 5 becomes (1, 5, 3).
    /// </summary>
    static ValueTween<float> TweenAxis(
        Node node, Func<Vector3> get, Action<Vector3> set, Axis axis, float to, float seconds) =>
        node.TweenValue(() => get()[(int)axis], value => set(get().WithElement((int)axis, value)), to, seconds);
}
