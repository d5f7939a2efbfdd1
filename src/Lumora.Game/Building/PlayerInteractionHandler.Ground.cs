namespace Lumora.Game.Building;

// While a building is placed: where it could go when the spot ahead is refused, and its ghost kept out of the camera.
public sealed partial class PlayerInteractionHandler
{
    // How far about the player open ground is looked for, in cells each way.
    const int OpenGroundReach = 14;

    // The camera is taken to be inside the ghost this far outside what it draws: nearer, a wall fills the view.
    const float GhostCameraMargin = 1;

    /// <summary>The mat laid on the nearest open ground; unset, none is shown.</summary>
    public Node? openGroundMark { get; init; }

    (Vector3Int From, Vector3Int Size, int Turn, string Island, Vector3Int? Found)? _openGroundLook;

    /// <summary>
    /// While the building's spot is refused: the origin of the nearest spot within reach where it may stand, turned
    /// as it is now. None while the spot ahead may take it, or when nothing near can.
    /// </summary>
    public Vector3Int? OpenGround { get; private set; }

    /// <summary>Whether the ghost is hidden because the camera stands inside it.</summary>
    public bool GhostMakesWay { get; private set; }

    /// <summary>
    /// The nearest origin, ring by ring about the cell and two steps up or down for the lie of the land, where a building
    /// of the size may stand with a step to spare all round. Looked for again only when the player's cell, the size, the
    /// turn or the island changes.
    /// </summary>
    public Vector3Int? NearestOpenGround(Vector3Int from, Vector3Int size, string islandId)
    {
        if (_openGroundLook is { } last && last.From == from && last.Size == size && last.Turn == rotation
            && last.Island == islandId)
            return last.Found;
        Vector3Int? found = null;
        for (var ring = 0; ring <= OpenGroundReach && found == null; ring++)
        {
            var best = float.MaxValue;
            for (var dx = -ring; dx <= ring; dx++)
            {
                for (var dz = -ring; dz <= ring; dz++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring || dx * dx + dz * dz >= best)
                        continue;
                    foreach (var dy in (ReadOnlySpan<int>)[0, -1, 1, -2, 2])
                    {
                        var cell = new Vector3Int(from.X + dx, from.Y + dy, from.Z + dz);
                        if (!RoomyAt(cell, size, islandId))
                            continue;
                        (found, best) = (cell, dx * dx + dz * dz);
                        break;
                    }
                }
            }
        }
        _openGroundLook = (from, size, rotation, islandId, found);
        return found;
    }

    /// <summary>
    /// Whether the building may stand on the cell and a step off it every way: ground that a ghost walked up to a
    /// little askew still lands on.
    /// </summary>
    bool RoomyAt(Vector3Int cell, Vector3Int size, string islandId)
    {
        if (!BearsCorner(cell))
            return false;
        foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(0, 0), (-1, -1), (1, -1), (-1, 1), (1, 1)])
        {
            if (BuildingRefusal(new(cell.X + dx, cell.Y, cell.Z + dz), size, islandId,
                    GridObjectAsset.ObjectCategory.None) != null)
                return false;
        }
        return true;
    }

    // Most cells about a player by the shore have nothing under them to build on, as the placing rules would find
    // once they had read the whole footprint: the cell under its corner says so at once.
    bool BearsCorner(Vector3Int cell)
    {
        if (_tempGridObjectAsset is not { } ghost || ghost.Category == GridObjectAsset.ObjectCategory.WallMounted)
            return true;
        var (corner, _) = TurnedFootprint(cell, ghost.SizeOnGrid.ToVector3Int(), rotation);
        return Grid?.GetGridObjectInfoAt(corner with { Y = cell.Y - 1 }, ActiveIsland)
            is { GridObjectAsset.CanBeBuiltOn: true };
    }

    /// <summary>The middle of a footprint laid from its origin, turned so, on the ground of its cell.</summary>
    public static Vector3 FootprintMiddle(Vector3Int origin, Vector3Int size, int turn)
    {
        var (corner, turned) = TurnedFootprint(origin, size, turn);
        return new(corner.X + (turned.X - 1) / 2f, corner.Y, corner.Z + (turned.Z - 1) / 2f);
    }

    /// <summary>The box about everything the ghost draws, a margin wider; none while there is no ghost.</summary>
    public Bounds? GhostRoom()
    {
        if (_tempGhost == null)
            return null;
        var room = Bounds.Empty;
        foreach (var renderer in _tempGhost.Node.GetAllInChildren<MeshRenderer>(includeInactive: true))
            room = room.Including(renderer.WorldBounds);
        return room.IsEmpty ? null : room.Grown(GhostCameraMargin);
    }

    // Shows the open ground while the spot ahead is refused, and hides the ghost while the camera is within it.
    void ShowGround(Vector3Int target, Vector3Int size)
    {
        // Looked for about where the player stands, not about the ghost, which may lie well out over the shore.
        var standing = new Vector3Int((int)MathF.Round(player!.Position.X), target.Y, (int)MathF.Round(player.Position.Z));
        OpenGround = PlacingRefusal == null ? null : NearestOpenGround(standing, size, ActiveIsland);
        if (openGroundMark != null)
        {
            openGroundMark.Active = OpenGround != null;
            if (OpenGround is { } open)
            {
                var (_, turned) = TurnedFootprint(open, size, rotation);
                openGroundMark.Position = FootprintMiddle(open, size, rotation);
                openGroundMark.LocalScale = new(turned.X + 2, 1, turned.Z + 2);
            }
        }
        var eye = Camera.Main?.Node.Position;
        var hide = eye is { } at && GhostRoom() is { } room && room.Contains(at);
        if (_tempGhost != null)
            foreach (var renderer in _tempGhost.Node.GetAllInChildren<MeshRenderer>(includeInactive: true))
                renderer.Enabled = !hide;
        GhostMakesWay = hide && _tempGhost != null;
    }

    // Out of placing, nothing of it stays shown.
    void HideGround()
    {
        OpenGround = null;
        _openGroundLook = null;
        if (openGroundMark != null)
            openGroundMark.Active = false;
        if (GhostMakesWay && _tempGhost != null)
            foreach (var renderer in _tempGhost.Node.GetAllInChildren<MeshRenderer>(includeInactive: true))
                renderer.Enabled = true;
        GhostMakesWay = false;
    }
}
