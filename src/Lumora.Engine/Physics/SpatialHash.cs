namespace Lumora.Engine.Physics;

/// <summary>
/// Finds the enabled colliders near a place. The ground plan is cut into cells that wrap around a fixed table, so
/// moving allocates nothing. A collider that changes is filed anew by the next search; one at rest costs nothing.
/// </summary>
sealed class SpatialHash : EngineSystem
{
    const float CellSize = 2;
    const int TableSide = 128;
    const int MostCellsEach = 256;

    // Each bucket heads a chain through the entries. Entry 0 is never used: it ends a chain.
    readonly int[] _buckets = new int[TableSide * TableSide];
    readonly Roster<Collider> _huge = new();
    readonly List<Collider> _changed = [];
    (Collider? Collider, int Next)[] _entries = new (Collider?, int)[1024];
    int _lastEntry;
    int _freeEntry;
    long _search;
    Bounds _filed = Bounds.Empty;

    public void NoteChange(Collider collider)
    {
        if (!collider.Filing.IsDue)
            _changed.Add(collider);
        collider.Filing.IsDue = true;
    }

    public void Remove(Collider collider)
    {
        _huge.Remove(collider);
        var cells = collider.Filing.Cells;
        for (var i = 0; i < cells.Count; i++)
            Unlink(cells.Bucket(i), collider);
        collider.Filing.Cells = default;
    }

    /// <summary>Fills a list with the colliders whose boxes meet a box.</summary>
    public void Find(Bounds bounds, List<Collider> found)
    {
        Begin(found);
        TakeHuge(bounds, found);
        TakeFiled(bounds, found);
    }

    /// <summary>Fills a list with the colliders that may lie within <paramref name="radius"/> of a ray.</summary>
    public void Find(Ray ray, float radius, float length, List<Collider> found)
    {
        Begin(found);
        foreach (var collider in _huge)
        {
            if (collider.IsActiveAndEnabled)
                found.Add(collider);
        }

        var margin = radius + 0.01f;
        if (_filed.IsEmpty || !ray.Crosses(_filed.Grown(margin), length, out var enter, out var leave))
            return;

        // A ray that laps the table meets most buckets anyway.
        var pieces = leave - enter > 2 * TableSide * CellSize ? 1 : (int)((leave - enter) / CellSize) + 1;
        var stride = (leave - enter) / pieces;
        for (var i = 0; i < pieces; i++)
            TakeFiled(ray.Between(enter + i * stride, enter + (i + 1) * stride).Grown(margin), found);
    }

    // Without a search now and then the list of changes would keep destroyed colliders for ever.
    protected internal override void Attach(GameLoop loop) => loop.On(Phase.EndOfFrame, FileChanges);

    void Begin(List<Collider> found)
    {
        FileChanges();
        found.Clear();
        _search++;
    }

    void TakeHuge(Bounds bounds, List<Collider> found)
    {
        foreach (var collider in _huge)
            Take(collider, bounds, found);
    }

    void TakeFiled(Bounds bounds, List<Collider> found)
    {
        var cells = Cells.Under(bounds);
        for (var i = 0; i < cells.Count; i++)
        {
            for (var entry = _buckets[cells.Bucket(i)]; entry != 0; entry = _entries[entry].Next)
                Take(_entries[entry].Collider!, bounds, found);
        }
    }

    void Take(Collider collider, Bounds bounds, List<Collider> found)
    {
        if (collider.Filing.LastSearch == _search || !collider.Bounds.Overlaps(bounds) || !collider.IsActiveAndEnabled)
            return;

        collider.Filing.LastSearch = _search;
        found.Add(collider);
    }

    void FileChanges()
    {
        foreach (var collider in _changed)
        {
            collider.Filing.IsDue = false;
            if (collider.IsActiveAndEnabled)
                File(collider);
        }
        _changed.Clear();
    }

    void File(Collider collider)
    {
        var cells = Cells.Under(collider.Bounds);
        if (cells.Count > MostCellsEach)
        {
            if (!_huge.Contains(collider))
                Remove(collider);
            _huge.Add(collider);
            return;
        }

        if (float.IsFinite(collider.Bounds.Size.LengthSquared()))
            _filed = _filed.Including(collider.Bounds);
        if (cells == collider.Filing.Cells)
            return;

        Remove(collider);
        collider.Filing.Cells = cells;
        for (var i = 0; i < cells.Count; i++)
            Link(cells.Bucket(i), collider);
    }

    void Link(int bucket, Collider collider)
    {
        var entry = _freeEntry != 0 ? _freeEntry : ++_lastEntry;
        if (entry == _entries.Length)
            Array.Resize(ref _entries, 2 * entry);
        _freeEntry = _entries[entry].Next;
        _entries[entry] = (collider, _buckets[bucket]);
        _buckets[bucket] = entry;
    }

    void Unlink(int bucket, Collider collider)
    {
        ref var link = ref _buckets[bucket];
        while (_entries[link].Collider != collider)
            link = ref _entries[link].Next;

        var entry = link;
        link = _entries[entry].Next;
        _entries[entry] = (null, _freeEntry);
        _freeEntry = entry;
    }

    /// <summary>What the hash remembers about one collider.</summary>
    public sealed class Filing
    {
        public Cells Cells { get; set; }
        public bool IsDue { get; set; }
        public long LastSearch { get; set; }
    }

    /// <summary>A block of cells, at most as large as the table.</summary>
    public readonly record struct Cells(int X, int Z, int Width, int Count)
    {
        public static Cells Under(Bounds bounds)
        {
            var (first, last) = (Floor(bounds.Min), Floor(bounds.Max));
            var size = Vector3.Min(last - first + Vector3.One, new Vector3(TableSide));
            return new Cells((int)first.X, (int)first.Z, (int)size.X, (int)size.X * (int)size.Z);
        }

        public int Bucket(int index) =>
            (X + index % Width & TableSide - 1) * TableSide + (Z + index / Width & TableSide - 1);

        static Vector3 Floor(Vector3 point) => Vector3.Round(point / CellSize, MidpointRounding.ToNegativeInfinity);
    }
}
