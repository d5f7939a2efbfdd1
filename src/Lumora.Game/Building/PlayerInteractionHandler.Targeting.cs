using Lumora.Engine.Physics;
using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using static Lumora.Game.Building.GridObjectAsset;

namespace Lumora.Game.Building;

// Which cell each kind of selected item aims at, and how the aim is shown.
public sealed partial class PlayerInteractionHandler
{
    const string WoodSpawnPoint = "SpawnPointWood";
    const float RemovalReachHeight = 1.5f;

    /// <summary>
    /// The three cells that an item may act on: a column through the cell in front, or a row across the way the
    /// player faces.
    /// </summary>
    public static Vector3Int[] CandidateCells(Vector3Int front, Vector3 forward, bool vertical)
    {
        var (x, y, z) = (front.X, front.Y, front.Z);
        if (vertical)
            return [new(x, y - 1, z), front, new(x, y + 1, z)];
        return MathF.Abs(forward.X) > MathF.Abs(forward.Z)
            ? [front, new(x, y, z + 1), new(x, y, z - 1)]
            : [front, new(x + 1, y, z), new(x - 1, y, z)];
    }

    /// <summary>Where a footprint goes: a wide one a little further ahead, so that it does not swallow the player.</summary>
    public static Vector3Int CalculatePlacingPosition(Vector3Int front, Vector3 forward, Vector3Int size)
    {
        if (size.X <= 1 && size.Z <= 1)
            return front;
        var distance = (size.X <= 1 && size.Z == 2) || (size.X == 2 && size.Z <= 2) ? 1.2f : 1.5f;
        var at = front.ToVector3() + distance * forward.Normalized;
        return new((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y), (int)MathF.Floor(at.Z));
    }

    /// <summary>
    /// The corner from which a footprint runs (towards +x and +z, as the grid fills it) so that it lies ahead of the
    /// player: its near edge on the cell ahead and its middle across the way the player faces. Run from the cell
    /// ahead itself, a building turned away from +x or +z would stand over the player and between them and the camera.
    /// </summary>
    public static Vector3Int FootprintAhead(Vector3Int ahead, Vector3 forward, Vector3Int size)
    {
        if (MathF.Abs(forward.X) > MathF.Abs(forward.Z))
            return new(forward.X > 0 ? ahead.X : ahead.X - (size.X - 1), ahead.Y, ahead.Z - (size.Z - 1) / 2);
        return new(ahead.X - (size.X - 1) / 2, ahead.Y, forward.Z > 0 ? ahead.Z : ahead.Z - (size.Z - 1));
    }

    /// <summary>
    /// The box that a footprint fills from its origin cell once turned by whole quarter turns, as the backend fills
    /// it and as the object's look turns about that cell: a positive turn takes forward (z) to the right (x).
    /// </summary>
    public static (Vector3Int Corner, Vector3Int Size) TurnedFootprint(Vector3Int origin, Vector3Int size, int rotation)
    {
        var (alongX, alongZ) = (Math.Max(1, size.X) - 1, Math.Max(1, size.Z) - 1);
        var across = new Vector3Int(size.Z, size.Y, size.X);
        return Quarter(rotation) switch
        {
            1 => (origin with { Z = origin.Z - alongX }, across),
            2 => (new(origin.X - alongX, origin.Y, origin.Z - alongZ), size),
            3 => (origin with { X = origin.X - alongZ }, across),
            _ => (origin, size),
        };
    }

    /// <summary>The origin cell from which a footprint, turned so, fills the box that starts at the corner.</summary>
    public static Vector3Int TurnedOrigin(Vector3Int corner, Vector3Int size, int rotation) =>
        corner - TurnedFootprint(default, size, rotation).Corner;

    static int Quarter(int rotation) => ((rotation % 360) + 360) % 360 / 90;

    /// <summary>
    /// The cell that a footprint of the size is placed from: the origin from which, turned as the player turned it,
    /// it lies ahead of them.
    /// </summary>
    public static Vector3Int PlacingOrigin(Vector3Int front, Vector3 forward, Vector3Int size, int rotation)
    {
        var ahead = CalculatePlacingPosition(front, forward, size);
        var turned = TurnedFootprint(ahead, size, rotation).Size;
        return TurnedOrigin(FootprintAhead(ahead, forward, turned), size, rotation);
    }

    Vector3Int PlacingCorner(Vector3Int size) => PlacingOrigin(currentPosInFrontOfPlayer, player!.Forward, size, rotation);

    /// <summary>How far a targeted object bobs up: the same for every tree, and less for taller things.</summary>
    public static float PunchAmount(GridObjectAsset asset)
    {
        var height = asset.Title == WoodSpawnPoint ? 4 : asset.SizeOnGrid.y;
        return height == 0 ? 0.025f : 0.025f * (2f / height);
    }

    /// <summary>
    /// The cell half a step ahead: the one the player stands in when pressed against a trunk or a rock, which the
    /// cell a whole step ahead has already passed.
    /// </summary>
    Vector3Int CellUnderfoot()
    {
        var near = player!.Position + 0.5f * player.Forward.Normalized;
        return new((int)MathF.Round(near.X), (int)MathF.Round(near.Y), (int)MathF.Round(near.Z));
    }

    /// <summary>How far ahead of the player's middle, in metres, the tool's reach finds a trunk or rock face.</summary>
    const float FaceReach = 1;

    /// <summary>
    /// The cell of the tree, rock or bush whose solid the player faces within a tool's reach. A boulder drawn wider
    /// than its cells, or a leaning trunk, stops the player short of the cells ahead, where no candidate would find it.
    /// </summary>
    Vector3Int? FacedCell()
    {
        var from = player!.Position + Vector3.Up * 0.6f;
        var ahead = player.Forward with { Y = 0 };
        if (ahead.LengthSquared() < 1e-6f
            || !Colliders.Raycast(new Ray(from, ahead.Normalized), FaceReach, out var hit, SolidsAhead, Triggers.Ignore)
            || Holder(hit.Collider.Node.GetInParents<GridObjectInfo>()) is not { } faced)
            return null;
        return Workable(faced.OriginCoordinates) == faced ? faced.OriginCoordinates : null;
    }

    /// <summary>
    /// How far from the player, in metres along the ground, a tree, rock or bush ahead stands within a tool's reach
    /// however the cells round it fall: the player pressed against its trunk stands about this far from its middle.
    /// </summary>
    public const float TouchReach = 1.4f;

    /// <summary>
    /// The cells a tool may work: the row ahead, the cell half a step ahead, the one whose solid is faced, and the one
    /// ahead whose object the player all but touches.
    /// </summary>
    Vector3Int[] ToolCells()
    {
        var cells = CandidateCells(CellInFront(player!.Position, player.Forward), player.Forward, vertical: false);
        var near = CellUnderfoot();
        if (!cells.Contains(near))
            cells = [.. cells, near];
        if (FacedCell() is { } faced && !cells.Contains(faced))
            cells = [.. cells, faced];
        return TouchedCell() is { } touched && !cells.Contains(touched) ? [.. cells, touched] : cells;
    }

    /// <summary>
    /// The cell of the nearest tree, rock or bush ahead within touching distance. Pressed against a trunk a little
    /// aside, the cells a step and half a step ahead may both fall past it and the short ray beside it; pressed
    /// against the flank of a rock drawn wider than its cells, its middle lies beyond that reach.
    /// </summary>
    Vector3Int? TouchedCell()
    {
        bool Ahead(GridObjectInfo info) => IsAhead(player!, info.Node.Position);
        return (NearestWorkable(TouchReach, Ahead) ?? SolidWithin(TouchGap, Ahead))?.OriginCoordinates;
    }

    /// <summary>How far out from the player's middle, in metres, their body reaches.</summary>
    const float BodyReach = 0.3f;

    /// <summary>How near the body, in metres, the solid of a tree, rock or bush is touched.</summary>
    const float TouchGap = 0.25f;

    /// <summary>
    /// The tree, rock or bush, passing a test, whose solid comes within a gap of the player's body: what the player
    /// touches, or stands a step from, however far its middle lies.
    /// </summary>
    GridObjectInfo? SolidWithin(float gap, Func<GridObjectInfo, bool> passes)
    {
        var middle = player!.Position + Vector3.Up * 0.6f;
        foreach (var solid in Colliders.OverlapSphere(middle, BodyReach + gap, SolidsAhead, Triggers.Ignore, _near))
        {
            if (Holder(solid.Node.GetInParents<GridObjectInfo>()) is { } info
                && Workable(info.OriginCoordinates) == info && passes(info))
                return info;
        }
        return null;
    }

    readonly List<Collider> _near = [];

    /// <summary>The nearest tree, rock or bush within a reach of the player, along the ground, that passes a test.</summary>
    GridObjectInfo? NearestWorkable(float within, Func<GridObjectInfo, bool> passes)
    {
        var at = player!.Position;
        var (x, y, z) = ((int)MathF.Round(at.X), (int)MathF.Round(at.Y), (int)MathF.Round(at.Z));
        var reach = (int)MathF.Ceiling(within);
        GridObjectInfo? nearest = null;
        var best = within * within;
        for (var dx = -reach; dx <= reach; dx++)
            for (var dz = -reach; dz <= reach; dz++)
            {
                if (Workable(new(x + dx, y, z + dz)) is not { } info || !passes(info))
                    continue;
                var distance = (info.Node.Position - at).Level.LengthSquared();
                if (distance < best)
                    (nearest, best) = (info, distance);
            }
        return nearest;
    }

    /// <summary>What a cell holds: its own object, or for a reserved cell of a larger footprint, the cell holding it.</summary>
    GridObjectInfo? Holder(GridObjectInfo? found) =>
        found is { GridObjectAsset: null } ? Grid?.GetGridObjectInfoAt(found.OriginCoordinates, ActiveIsland) : found;

    List<GridObjectInfo?> ReadCandidates(bool vertical, bool tool = false)
    {
        _adjacentPositions = tool ? ToolCells() : CandidateCells(currentPosInFrontOfPlayer, player!.Forward, vertical);
        _gridObjectInfos = Grid?.GetThreeAdjacentGridObjectInfos(_adjacentPositions, ActiveIsland, ObjectCategory.None)
            ?? [];
        return _gridObjectInfos;
    }

    void ToolBranch(ItemTool tool)
    {
        var removal = tool.ToolType == ItemTool.Type.ItemRemovalTool;
        var vertical = removal && player!.Position.Y > RemovalReachHeight;
        var infos = ReadCandidates(vertical, tool: !removal);
        EventManager.TriggerEvent(Events.HideRotateButton);
        RemoveGhost();

        var wanted = false;
        for (var i = 0; i < infos.Count && i < _adjacentPositions.Length; i++)
        {
            if (infos[i] is not { } found)
                continue;
            if (removal && AimRemoval(found, _adjacentPositions[i]))
                break;
            // A rock or bush over several cells is worked from any of them, through the cell that holds it.
            var (info, cell) = found is { GridObjectAsset: null } && Holder(found) is { GridObjectAsset: not null } origin
                    ? (origin, found.OriginCoordinates)
                    : (found, _adjacentPositions[i]);
            // The holder's cell stands in for the reserved one, or the marker would drop it as no candidate and a
            // use there would find nothing, with the hint still lit.
            _adjacentPositions[i] = cell;

            ResizeGhost(new(1, 1, 1));
            SetGhostColor(ghostOkColor);
            ResetHighlight();
            if (info.Node.Get<ToolRequirementScript>() is not { } requirement)
            {
                EventManager.TriggerEvent(Events.NoToolRequirementInRange);
                ResizeGhost(Vector3Int.Zero);
                ResetHighlight();
                continue;
            }
            if (requirement.requiredToolType != tool.ToolType)
                continue;
            // A rock or tree that has given its haul has nothing for the key until it grows back: neither the marker
            // nor the key on the hotbar stays on it, and the aim passes on to one beside it that is ripe.
            if (info.GridObjectAsset?.Category == ObjectCategory.ResourceSpawnPoint && !IsReady(info.Node))
                continue;

            var harvest = info.GridObjectAsset?.Category is ObjectCategory.Foliage or ObjectCategory.ResourceSpawnPoint
                or ObjectCategory.ResourceSpawnPointFarm;
            if (harvest)
            {
                _bestSuitableSpot = cell;
                _indicatorShouldShow = true;
            }
            EventManager.TriggerEvent(Events.RequiresTool, new List<object> { requirement.requiredToolType, true });
            wanted = true;
            Punch(info);
            if (harvest)
                break;
        }
        // Walked away onto bare ground, or up to a spot for another tool: the key hint on the tool goes.
        if (!wanted)
            EventManager.TriggerEvent(Events.NoToolRequirementInRange);
        UpdateInteractionIndicatorLocation();
    }

    // The shovel takes what it highlights: the object itself, or the one whose reserved cell it faces.
    bool AimRemoval(GridObjectInfo info, Vector3Int cell)
    {
        ResizeGhost(Vector3Int.Zero);
        if (info.Node.Get<GhostObjectScript>() != null)
        {
            ChangeGridObjectMaterial(ghostPlaceableMaterial, info);
            _bestSuitableSpot = cell;
            _indicatorShouldShow = true;
            Punch(info);
            return true;
        }
        if (info.OriginCoordinates == cell || Grid?.GetGridObjectInfoAt(info.OriginCoordinates, ActiveIsland) is not { } origin)
            return false;
        ResizeGhost(Vector3Int.Zero);
        if (!ChangeGridObjectMaterial(ghostPlaceableMaterial, origin))
            return false;
        _bestSuitableSpot = cell;
        return true;
    }

    /// <summary>What a placeable shows while it is held: a building kit its finished building, anything else itself.</summary>
    public static GridObjectAsset? GhostAssetOf(ItemPlaceable item) =>
        item is ItemPlaceableConstructable { GhostObjectAsset: { } building } ? building : item.PlaceableObjectAsset;

    void PlaceableBranch(ItemPlaceable item)
    {
        var block = item.PlaceableType == ItemPlaceable.Type.BuildingBlock;
        ReadCandidates(block);
        if (item.PlaceableObjectAsset is not { } asset)
        {
            HideGhost();
            return;
        }
        if (_tempGhost == null && GhostAssetOf(item) is { } ghost)
            SetupGhost(ghost);
        EventManager.TriggerEvent(Events.ShowRotateButton, (Action)Rotate);
        var size = asset.SizeOnGrid.ToVector3Int();

        if (block)
        {
            _bestSuitableSpot = currentPosInFrontOfPlayer;
            SetGhostMaterial(ghostNotOkMaterial);
            foreach (var cell in _adjacentPositions)
            {
                if (!IsPositionPlaceable(cell, size, ActiveIsland, ObjectCategory.None))
                    continue;
                SetGhostMaterial(ghostOkMaterial);
                _bestSuitableSpot = cell;
                break;
            }
        }
        else
        {
            var target = PlacingCorner(size);
            var building = item.PlaceableType == ItemPlaceable.Type.Constructable || asset.Category == ObjectCategory.Buildings;
            var allowed = building
                ? IsPositionBuildable(target, size, ActiveIsland, ObjectCategory.None)
                : IsPositionPlaceable(target, size, ActiveIsland, ObjectCategory.None);
            SetGhostMaterial(allowed ? ghostOkMaterial : ghostNotOkMaterial);
            _bestSuitableSpot = target;
            _adjacentPositions[0] = target;
        }
        UpdateInteractionIndicatorLocation();
    }

    /// <summary>While a building is placed: why the spot under its ghost is refused, or none when it may go there.</summary>
    public string? PlacingRefusal { get; private set; }

    void PlacingBranch(BuildingManager building)
    {
        if (building.LastInitializedItem?.PlaceableObjectAsset is not { } foundation)
            return;
        var size = foundation.SizeOnGrid.ToVector3Int();
        var target = PlacingCorner(size);
        EventManager.TriggerEvent(Events.ShowRotateButton, (Action)Rotate);
        PlacingRefusal = BuildingRefusal(target, size, ActiveIsland, ObjectCategory.None);
        SetGhostMaterial(PlacingRefusal == null ? ghostOkMaterial : ghostNotOkMaterial);
        _bestSuitableSpot = target;
        ShowGround(target, size);
    }

    void SeedBranch()
    {
        var infos = ReadCandidates(false);
        for (var i = 0; i < infos.Count && i < _adjacentPositions.Length; i++)
        {
            if (infos[i]?.GridObjectAsset?.Category != ObjectCategory.ResourceSpawnPointFarm)
                continue;
            _bestSuitableSpot = _adjacentPositions[i];
            _indicatorShouldShow = true;
            break;
        }
        UpdateInteractionIndicatorLocation();
    }

    // A small bob, once per approach, so that the player sees what the tool is aimed at.
    void Punch(GridObjectInfo info)
    {
        var target = info.Node;
        if (target == _tweenTransform || target.IsTweening())
            return;
        _tweenTransform = target;
        target.KillTweens();
        var amount = info.GridObjectAsset is { } asset ? PunchAmount(asset) : 0.025f;
        target.PunchScale(new Vector3(0, amount, 0), 0.2f, 1, 0);
    }

    bool ChangeGridObjectMaterial(Material material, GridObjectInfo info)
    {
        if (info.Node.Get<GhostObjectScript>() is not { } highlightable)
            return false;
        if (_lastHitHighlightable != null && _lastHitHighlightable != highlightable)
            _lastHitHighlightable.TryResetObjectMaterial();
        _lastHitHighlightable = highlightable;
        highlightable.ChangeObjectMaterial(material);
        return true;
    }

    void ResetHighlight()
    {
        if (_lastHitHighlightable == null)
            return;
        if (_lastHitHighlightable.IsAlive)
            _lastHitHighlightable.TryResetObjectMaterial();
        _lastHitHighlightable = null;
    }
}
