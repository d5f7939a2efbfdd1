namespace Lumora.Game.Building;

/// <summary>
/// A flat map of square tiles laid on the ground from its node's position. A cell's x runs along the world's x and
/// its y along the world's z; its z is always 0.
/// </summary>
public sealed class TileGrid : Component
{
    public float cellSize = 1;

    public Vector3Int WorldToCell(Vector3 point)
    {
        var local = point - Node.Position;
        return new((int)MathF.Floor(local.X / cellSize), (int)MathF.Floor(local.Z / cellSize), 0);
    }

    /// <summary>The middle of a tile, on the map's own level.</summary>
    public Vector3 GetCellCenterWorld(Vector3Int cell) =>
        Node.Position + new Vector3((cell.X + 0.5f) * cellSize, 0, (cell.Y + 0.5f) * cellSize);
}
