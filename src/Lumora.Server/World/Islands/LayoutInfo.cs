namespace Lumora.Server.World.Islands;

/// <summary>One layout: land as rows of cells ('#' is land at height 1, row 0 at z 0, column 0 at x -35).</summary>
sealed record LayoutInfo
{
    public const int FirstColumn = -35;

    public string Id { get; init; } = "";
    public List<string> Land { get; init; } = [];
    public List<TemplateEntry> TemplateEntries { get; init; } = [];
    public List<TemplateEntry> StartingEntries { get; init; } = [];

    /// <summary>Where islanders arrive and the welcome board and the chart stand, kept clear of anything built.</summary>
    public List<CellBox> Reserved { get; init; } = [];

    public IEnumerable<Cell> LandCells =>
        from z in Enumerable.Range(0, Land.Count)
        from x in Enumerable.Range(0, Land[z].Length)
        where Land[z][x] == '#'
        select new Cell(x + FirstColumn, 1, z);

    /// <summary>Every cell that the layout itself fills: its land, its template entries and its reserved boxes.</summary>
    public HashSet<Cell> FixedCells => field ??=
        [.. LandCells, .. TemplateEntries.Select(entry => entry.Coords), .. Reserved.SelectMany(box => box.Cells)];
}

/// <summary>An authored grid entry: with an id on a layout's template, without one among the starting entries.</summary>
sealed record TemplateEntry
{
    public string? Id { get; init; }
    public string AssetId { get; init; } = "";
    public Cell Coords { get; init; } = new(0, 0, 0);
    public Cell? Origin { get; init; }
    public int Rotation { get; init; }
}
