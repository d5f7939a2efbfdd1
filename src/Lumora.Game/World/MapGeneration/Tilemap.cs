namespace Lumora.Game.World;

/// <summary>
/// A flat grid of square cells laid on its node's ground: cell (x, y) lies x cells to the right and y cells forward,
/// and cell (0, 0) is centred on the node.
/// </summary>
public sealed class Tilemap : Component
{
    public float CellSize { get; init; } = 1;

    public Vector3 GetCellCenterWorld(Vector3Int cell) =>
        Node.TransformPoint(new Vector3(cell.X * CellSize, cell.Z * CellSize, cell.Y * CellSize));
}
