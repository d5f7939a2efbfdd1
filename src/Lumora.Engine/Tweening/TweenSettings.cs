namespace Lumora.Engine.Tweening;

/// <summary>How a tween goes on after each loop.</summary>
public enum LoopStyle
{
    Restart,
    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,
    /// <summary>Each loop makes the same change again from where the last ended. Only for tweens of a value.</summary>
    Incremental,
}

/// <summary>Settings to chain on a new tween, before it first plays or joins a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Without this a tween eases out quadratically, and a sequence is linear.</summary>
        public T Eased(Ease ease) => Set(tween, () => (tween.Ease, tween.Curve) = (ease, null));

        /// <summary>Paces the tween by a curve whose time runs from 0 to 1.</summary>
        public T Eased(Curve curve) => Set(tween, () => tween.Curve = curve);

        /// <summary>Waits once, before the first loop.</summary>
        public T Delayed(float seconds) => Set(tween, () => tween.Delay = Math.Max(seconds, 0));

        /// <summary>Plays <paramref name="count"/> times in all. Out and back again is two.</summary>
        public T Looped(int count = Tween.Endless, LoopStyle style = LoopStyle.Restart) =>
            Set(tween, () => (tween.Loops, tween.LoopStyle) = (count == 0 ? 1 : count, style));

        /// <summary>Ignores <see cref="Time.Scale"/>.</summary>
        public T InRealTime() => Set(tween, () => tween.UsesRealTime = true);

        /// <summary>Stays after it completes, to be rewound or restarted.</summary>
        public T Kept() => Set(tween, () => tween.IsKept = true);

        /// <summary>Waits for <see cref="Tween.Play"/> or <see cref="Tween.Restart"/>.</summary>
        public T Paused() => Set(tween, tween.Pause);

        /// <summary>Also dies when a shorter lifetime than its owner's ends, such as <c>WhileEnabled</c>.</summary>
        public T During(Lifetime lifetime) => Set(tween, () => tween.TieTo(lifetime));

        /// <summary>After the delay, and before the tween reads the value that it starts from.</summary>
        public T OnStart(Action callback) => Set(tween, () => tween.Started += callback);

        public T OnUpdate(Action callback) => Set(tween, () => tween.Updated += callback);

        /// <summary>After the last loop. A tween that is killed on the way does not call back.</summary>
        public T OnComplete(Action callback) => Set(tween, () => tween.Completed += callback);
    }

    static T Set<T>(T tween, Action change)
    {
        change();
        return tween;
    }
}
