namespace Lumora.Server.World.Islands;

/// <summary>A grid cell, as the document writes it.</summary>
sealed record Cell(int X, int Y, int Z)
{
    public object Record() => new { x = X, y = Y, z = Z };
}

/// <summary>The cells from one corner to the other, both included.</summary>
sealed record CellBox(Cell From, Cell To)
{
    public IEnumerable<Cell> Cells =>
        from x in Enumerable.Range(From.X, To.X - From.X + 1)
        from y in Enumerable.Range(From.Y, To.Y - From.Y + 1)
        from z in Enumerable.Range(From.Z, To.Z - From.Z + 1)
        select new Cell(x, y, z);
}
