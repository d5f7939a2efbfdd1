namespace Lumora.Engine.Tweening;

/// <summary>Starts tweens of any value, and controls those of one owner together.</summary>
public static class Tweens
{
    internal static readonly Blend<Quaternion> Turns = new(Quaternion.Slerp, (a, b) => a * b);

    static readonly Blend<float> Floats = new(float.Lerp, (a, b) => a + b);
    static readonly Blend<int> Integers = new((a, b, t) => (int)Math.Round(double.Lerp(a, b, t)), (a, b) => a + b);
    static readonly Blend<Vector2> Pairs = new(Vector2.Lerp, Vector2.Add);
    static readonly Blend<Vector3> Triples = new(Vector3.Lerp, Vector3.Add);
    static readonly Blend<Color> Colors = new(Color.Lerp, (a, b) => Color.From(a.Vector + b.Vector));

    extension(SceneItem owner)
    {
        public ValueTween<float> TweenValue(Func<float> get, Action<float> set, float to, float seconds) =>
            new(owner, get, set, () => to, seconds, Floats);

        public ValueTween<int> TweenValue(Func<int> get, Action<int> set, int to, float seconds) =>
            new(owner, get, set, () => to, seconds, Integers);

        public ValueTween<Vector2> TweenValue(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
            new(owner, get, set, () => to, seconds, Pairs);

        public ValueTween<Vector3> TweenValue(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
            new(owner, get, set, () => to, seconds, Triples);

        public ValueTween<Color> TweenValue(Func<Color> get, Action<Color> set, Color to, float seconds) =>
            new(owner, get, set, () => to, seconds, Colors);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> TweenValue(
            Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float seconds) =>
            new(owner, get, set, () => to.Normalized, seconds, Turns);

        /// <summary>An empty sequence, to be filled in this frame.</summary>
        public Sequence TweenSequence() => new(owner);

        // A tween inside a sequence answers only to that sequence, so these find it by the sequence's owner.
        public bool IsTweening()
        {
            foreach (var tween in TweenRunner.Current.Tweens)
            {
                if (tween.Owner == owner && tween.IsPlaying)
                    return true;
            }
            return false;
        }

        public void CompleteTweens() => OwnedBy(owner).ForEach(tween => tween.Complete());

        /// <summary>Undoes the latest first, so that the earliest start is what remains. Only kept ones stay.</summary>
        public void RewindTweens()
        {
            foreach (var tween in Enumerable.Reverse(OwnedBy(owner)))
            {
                tween.Rewind();
                if (!tween.IsKept)
                    tween.Kill();
            }
        }

        public void KillTweens(bool complete = false) => OwnedBy(owner).ForEach(tween => tween.Kill(complete));
    }

    static List<Tween> OwnedBy(SceneItem owner)
    {
        var owned = new List<Tween>();
        foreach (var tween in TweenRunner.Current.Tweens)
        {
            if (tween.Owner == owner)
                owned.Add(tween);
        }
        return owned;
    }
}
