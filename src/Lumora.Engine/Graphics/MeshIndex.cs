namespace Lumora.Engine.Graphics;

/// <summary>
/// Enabled mesh renderers, filed by place, so that those out of view cost a frame next to nothing. Scenery that has
/// stayed put for a while is drawn in batches, one a place for each mesh and look, since every draw has a cost of its
/// own; a change to a place sorts that place again, and no other. Jointed renderers stand apart, since their joints
/// move them without a word: their bounds are found again at every look.
/// </summary>
public sealed class MeshIndex
{
    const float CellSize = 12;

    // Cells are filed by their place in the world, in square regions of this many a side: a view weighs a region
    // whole before its cells, so that places far out of it cost next to nothing however much they hold.
    const int CellsPerRegion = 8;

    // How often a cell is looked at unchanged before it is batched: a place being built or filled is left alone.
    const int QuietLooks = 30;

    // Batches are of this size, so that one in view brings in few of its members that are not.
    const float BatchSize = 6;

    // Sorting a place and joining a batch's meshes are spread over frames; until then its members are drawn alone.
    const int SortsPerLook = 1;
    const int JoinsPerLook = 2;

    readonly Dictionary<(int Column, int Row), Cell> _cells = [];
    readonly Dictionary<(int Column, int Row), Region> _regionAt = [];
    readonly List<Region> _regions = [];
    readonly Cell _unfiled = new(null);
    readonly Cell _jointed = new(null);
    readonly bool _batches;

    MeshIndex(bool batches) => _batches = batches;

    public static MeshIndex Static => GameLoop.Current.Get<Both>().Static;
    public static MeshIndex Moving => GameLoop.Current.Get<Both>().Moving;

    /// <summary>Rises whenever a renderer comes, goes, moves or changes.</summary>
    public int Version { get; private set; }

    /// <summary>How many batches, and renderers outside them, the last look weighed: what the index cost a view.</summary>
    public int Weighed { get; private set; }

    /// <summary>Adds to <paramref name="found"/> what a view sees, each with the mesh for its distance.</summary>
    public void Collect(in Viewpoint view, List<VisibleMesh> found)
    {
        Weighed = 0;
        while (_unfiled.Entries.First is { } moved)
            File(moved.Value);
        foreach (var entry in _jointed.Entries)
        {
            entry.Bounds = entry.Renderer.WorldBounds;
            Weigh(entry, view, found);
        }

        var (sorts, joins) = (SortsPerLook, JoinsPerLook);
        foreach (var region in _regions)
        {
            if (region.Count == 0 || !view.Frustum.Touches(region.Bounds))
                continue;

            foreach (var cell in region.Cells)
            {
                if (cell.Entries.Count == 0 || !view.Frustum.Touches(cell.Bounds))
                    continue;

                if (_batches && cell.Batched(ref sorts) is var (batches, alone))
                {
                    foreach (var batch in batches)
                    {
                        Weighed++;
                        batch.Collect(view, found, ref joins);
                    }
                    foreach (var entry in alone)
                        Weigh(entry, view, found);
                    continue;
                }

                foreach (var entry in cell.Entries)
                    Weigh(entry, view, found);
            }
        }
    }

    internal void Refile(MeshRenderer renderer) => Move(renderer.Entry ??= new Entry(renderer), _unfiled);

    internal void Remove(MeshRenderer renderer) => Move(renderer.Entry!, null);

    void File(Entry entry)
    {
        entry.Bounds = entry.Renderer.WorldBounds;
        if (entry.Renderer.IsJointed)
        {
            Move(entry, _jointed);
            return;
        }

        var place = entry.Bounds.Center / CellSize;
        var at = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Z));
        if (!_cells.TryGetValue(at, out var cell))
            _cells[at] = cell = new Cell(RegionOf(at));
        Move(entry, cell);
    }

    Region RegionOf((int Column, int Row) cell)
    {
        var at = ((int)MathF.Floor(cell.Column / (float)CellsPerRegion),
            (int)MathF.Floor(cell.Row / (float)CellsPerRegion));
        if (!_regionAt.TryGetValue(at, out var region))
        {
            _regionAt[at] = region = new Region();
            _regions.Add(region);
        }
        return region;
    }

    void Weigh(Entry entry, in Viewpoint view, List<VisibleMesh> found)
    {
        Weighed++;
        entry.Collect(view, found);
    }

    void Move(Entry entry, Cell? cell)
    {
        Version++;
        entry.Batch = null;
        entry.Cell?.Remove(entry);
        entry.Cell = cell;
        cell?.Add(entry);
    }

    sealed class Both : EngineSystem
    {
        public MeshIndex Static { get; } = new(batches: true);
        public MeshIndex Moving { get; } = new(batches: false);
    }

    internal sealed class Entry
    {
        public Entry(MeshRenderer renderer) => (Renderer, Link) = (renderer, new(this));

        public MeshRenderer Renderer { get; }
        public LinkedListNode<Entry> Link { get; }
        public Bounds Bounds { get; set; }
        public Cell? Cell { get; set; }

        /// <summary>The batch that draws it with others, told when its tint changes.</summary>
        public MeshBatch? Batch { get; set; }

        /// <summary>Adds the renderer alone to what a view sees, if it sees it.</summary>
        public void Collect(in Viewpoint view, List<VisibleMesh> found)
        {
            if (Renderer.IsActiveAndEnabled && view.Sees(Renderer, Bounds, out var visible))
                found.Add(visible);
        }
    }

    /// <summary>The cells of a square of the world, and a box around all that they held since it was last empty.</summary>
    internal sealed class Region
    {
        public List<Cell> Cells { get; } = [];
        public Bounds Bounds { get; private set; }
        public int Count { get; private set; }

        public void Add(in Bounds bounds) => Bounds = Count++ == 0 ? bounds : Bounds.Including(bounds);

        public void Remove() => Count--;
    }

    internal sealed class Cell
    {
        readonly Region? _region;
        (List<MeshBatch> Batches, List<Entry> Alone)? _batched;
        int _looks;

        /// <param name="region">Where it is filed, or null for the lists that are no place.</param>
        public Cell(Region? region)
        {
            _region = region;
            region?.Cells.Add(this);
        }

        public LinkedList<Entry> Entries { get; } = [];

        /// <summary>Around all that was here since the cell was last empty.</summary>
        public Bounds Bounds { get; private set; }

        public void Add(Entry entry)
        {
            Bounds = Entries.Count == 0 ? entry.Bounds : Bounds.Including(entry.Bounds);
            Entries.AddLast(entry.Link);
            _region?.Add(entry.Bounds);
            Changed();
        }

        public void Remove(Entry entry)
        {
            Entries.Remove(entry.Link);
            _region?.Remove();
            Changed();
        }

        /// <summary>Its batches, once it has been looked at unchanged for long enough.</summary>
        public (List<MeshBatch> Batches, List<Entry> Alone)? Batched(ref int sorts)
        {
            if (_batched == null && ++_looks >= QuietLooks && sorts-- > 0)
            {
                var alone = new List<Entry>();
                _batched = (MeshBatch.Sort(Entries, alone, BatchSize), alone);
            }
            return _batched;
        }

        void Changed() => (_batched, _looks) = (null, 0);
    }
}
