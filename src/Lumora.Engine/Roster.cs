namespace Lumora.Engine;

/// <summary>
/// A set in order of arrival that may change while it is walked, and allocates nothing for the walk. A walk skips
/// what was removed since it began and leaves what was added to the next one.
/// </summary>
public sealed class Roster<T> where T : class
{
    readonly List<T?> _slots = [];
    readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    int _walks;

    public int Count => _slotOf.Count;

    public bool Contains(T item) => _slotOf.ContainsKey(item);

    public void Add(T item)
    {
        CloseGaps();
        if (_slotOf.TryAdd(item, _slots.Count))
            _slots.Add(item);
    }

    public void Remove(T item)
    {
        if (_slotOf.Remove(item, out var slot))
            _slots[slot] = null;
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        _walks++;
        return new Enumerator(this);
    }

    void CloseGaps()
    {
        if (_walks > 0 || _slots.Count <= 2 * Count)
            return;

        _slots.RemoveAll(static item => item == null);
        for (var slot = 0; slot < _slots.Count; slot++)
            _slotOf[_slots[slot]!] = slot;
    }

    public struct Enumerator(Roster<T> roster) : IDisposable
    {
        readonly int _end = roster._slots.Count;
        int _slot = -1;

        public readonly T Current => roster._slots[_slot]!;

        public bool MoveNext()
        {
            while (++_slot < _end)
            {
                if (roster._slots[_slot] != null)
                    return true;
            }
            return false;
        }

        public readonly void Dispose() => roster._walks--;
    }
}
