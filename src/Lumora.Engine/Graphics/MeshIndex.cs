namespace Lumora.Engine.Graphics;

/// <summary>Enabled mesh renderers, filed by place, so that those out of view cost a frame next to nothing.</summary>
public sealed class MeshIndex
{
    const float CellSize = 12;

    // The grid wraps around, so it serves a world of any size and filing never allocates.
    const int CellsPerSide = 32;

    readonly Cell[] _cells = [.. Enumerable.Range(0, CellsPerSide * CellsPerSide).Select(_ => new Cell())];
    readonly Cell _unfiled = new();

    MeshIndex() { }

    public static MeshIndex Static => GameLoop.Current.Get<Both>().Static;
    public static MeshIndex Moving => GameLoop.Current.Get<Both>().Moving;

    /// <summary>Rises whenever a renderer comes, goes, moves or changes.</summary>
    public int Version { get; private set; }

    /// <summary>Adds to <paramref name="found"/> what a view sees, each with the mesh for its distance.</summary>
    public void Collect(in Viewpoint view, List<VisibleMesh> found)
    {
        while (_unfiled.Entries.First is { } moved)
            File(moved.Value);

        foreach (var cell in _cells)
        {
            if (cell.Entries.Count == 0 || !view.Frustum.Touches(cell.Bounds))
                continue;

            foreach (var entry in cell.Entries)
            {
                if (entry.Renderer.IsActiveAndEnabled && view.Sees(entry.Renderer, entry.Bounds, out var visible))
                    found.Add(visible);
            }
        }
    }

    internal void Refile(MeshRenderer renderer) => Move(renderer.Entry ??= new Entry(renderer), _unfiled);

    internal void Remove(MeshRenderer renderer) => Move(renderer.Entry!, null);

    void File(Entry entry)
    {
        entry.Bounds = entry.Renderer.WorldBounds;
        var place = entry.Bounds.Center / CellSize;
        var (column, row) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Z));
        Move(entry, _cells[(row & CellsPerSide - 1) * CellsPerSide + (column & CellsPerSide - 1)]);
    }

    void Move(Entry entry, Cell? cell)
    {
        Version++;
        entry.Cell?.Remove(entry);
        entry.Cell = cell;
        cell?.Add(entry);
    }

    sealed class Both : EngineSystem
    {
        public MeshIndex Static { get; } = new();
        public MeshIndex Moving { get; } = new();
    }

    internal sealed class Entry
    {
        public Entry(MeshRenderer renderer) => (Renderer, Link) = (renderer, new(this));

        public MeshRenderer Renderer { get; }
        public LinkedListNode<Entry> Link { get; }
        public Bounds Bounds { get; set; }
        public Cell? Cell { get; set; }
    }

    internal sealed class Cell
    {
        public LinkedList<Entry> Entries { get; } = [];

        /// <summary>Around all that was here since the cell was last empty.</summary>
        public Bounds Bounds { get; private set; }

        public void Add(Entry entry)
        {
            Bounds = Entries.Count == 0 ? entry.Bounds : Bounds.Including(entry.Bounds);
            Entries.AddLast(entry.Link);
        }

        public void Remove(Entry entry) => Entries.Remove(entry.Link);
    }
}
