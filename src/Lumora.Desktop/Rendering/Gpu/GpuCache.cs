using System.Runtime.CompilerServices;

namespace Lumora.Desktop.Rendering;

/// <summary>The driver's copies of engine objects, each freed once its original is collected or of no more use.</summary>
sealed class GpuCache<TOriginal, TCopy>(Func<TOriginal, TCopy> copy, Predicate<TOriginal>? isSpent = null) : IDisposable
    where TOriginal : class where TCopy : class, IDisposable
{
    const int ChecksPerSweep = 64;

    readonly ConditionalWeakTable<TOriginal, TCopy> _copies = [];
    readonly List<(WeakReference<TOriginal> Original, TCopy Copy)> _all = [];
    int _next;

    /// <summary>How many copies have been made so far.</summary>
    public int Made { get; private set; }

    public TCopy this[TOriginal original]
    {
        get
        {
            if (_copies.TryGetValue(original, out var made))
                return made;

            _copies.Add(original, made = copy(original));
            Made++;
            _all.Add((new(original), made));
            return made;
        }
    }

    /// <summary>Looks at the next few copies and frees those that are due. Call it once a frame.</summary>
    public void Sweep()
    {
        for (var left = Math.Min(ChecksPerSweep, _all.Count); left > 0; left--)
        {
            _next = (_next + 1) % _all.Count;
            if (_all[_next].Original.TryGetTarget(out var original) && isSpent?.Invoke(original) != true)
                continue;

            if (original != null)
                _copies.Remove(original);
            _all[_next].Copy.Dispose();
            _all[_next] = _all[^1];
            _all.RemoveAt(_all.Count - 1);
        }
    }

    public void Dispose() => _all.ForEach(entry => entry.Copy.Dispose());
}
