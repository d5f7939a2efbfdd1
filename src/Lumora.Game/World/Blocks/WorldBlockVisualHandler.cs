/*
 * Rebuilds the block's visual child from its surroundings. UpdateBlockAppearance finds the
 * GridIndex above the block, clears the old children, asks SameKindAt about the four neighbours,
 * then picks a template by how many match and a yaw by which ones do. Make creates the child, and
 * skips a template that is not set.
 */
using Lumora.Game.Building;

namespace Lumora.Game.World;

/// <summary>
/// Gives an authored land block the edge variant that its four horizontal neighbours of the same kind call for, so
/// that joined land reads as one surface with rounded outer edges. An authoring operation; the game never runs it.
/// </summary>
public sealed class WorldBlockVisualHandler : Component
{
    public Template? singleSharpEdgePrefab { get; init; }
    public Template? twoAdjacentSharpEdgesPrefab { get; init; }
    public Template? twoOppositeSharpEdgesPrefab { get; init; }
    public Template? threeSharpEdgesPrefab { get; init; }
    public Template? allRoundedEdgesPrefab { get; init; }
    public Template? allSharpEdgesPrefab { get; init; }

    public GridIndex? gridIndex { get; set; }
    public bool hasLeft { get; private set; }
    public bool hasRight { get; private set; }
    public bool hasForward { get; private set; }
    public bool hasBack { get; private set; }
    public string islandId { get; set; } = "";

    public void UpdateBlockAppearance()
    {
        gridIndex = Node.GetInParents<GridIndex>();
        // Clearing comes before the grid check, so a block outside a grid ends up with no visual,
        // while its has flags keep their earlier values.
        DeactivateAllChildren();
        if (gridIndex is null)
            return;

        var guid = Node.Get<GridObjectInfo>()?.GridObjectAsset?.GUID ?? "";
        hasLeft = SameKindAt(-1, 0, guid);
        hasRight = SameKindAt(1, 0, guid);
        hasForward = SameKindAt(0, 1, guid);
        hasBack = SameKindAt(0, -1, guid);

        var (left, right, forward, back) = (hasLeft, hasRight, hasForward, hasBack);
        switch (CountTrue([left, right, forward, back]))
        {
            case 0:
                Make(allRoundedEdgesPrefab, null);
                break;
            case 4:
                Make(allSharpEdgesPrefab, null);
                break;
            case 1:
                ActivateAndRotate(singleSharpEdgePrefab, left, right, forward, back);
                break;
            case 3:
                // Three matches leave one open side, and that side sets the turn: left open keeps
                // the template's own, forward gives 90, right 180 and back 270.
                Make(threeSharpEdgesPrefab, !left ? null : !forward ? 90 : !right ? 180 : 270);
                break;
            // Two matches are either opposite, where one axis decides between 0 and 90, or
            // adjacent. The adjacent yaws are -90 for forward and right, -180 for forward and
            // left, -270 for back and left, and 0 for back and right.
            default:
                if (left && right)
                    Make(twoOppositeSharpEdgesPrefab, 0);
                else if (forward && back)
                    Make(twoOppositeSharpEdgesPrefab, 90);
                else
                    Make(twoAdjacentSharpEdgesPrefab, forward ? (right ? -90 : -180) : (left ? -270 : 0));
                break;
        }
    }

    /// <summary>Destroys every child of the block at once.</summary>
    public void DeactivateAllChildren()
    {
        // Walks a copy, because destroying a child can change the list being read.
        foreach (var child in Node.Children.ToArray())
            child.Destroy();
    }

    public static int CountTrue(bool[] flags) => flags.Count(flag => flag);

    /// <summary>The single-neighbour variant, turned towards the one neighbour there is.</summary>
    public void ActivateAndRotate(Template? template, bool left, bool right, bool forward, bool back)
    {
        if (forward)
            Make(template, -90);
        else if (right)
            Make(template, 0);
        else if (back)
            Make(template, 90);
        else if (left)
            Make(template, 180);
    }

    /// <summary>
    /// True when there is a neighbour on both axes, so three or four neighbours count as well as an
    /// adjacent pair.
    /// </summary>
    public static bool IsCorner(bool left, bool right, bool forward, bool back) => (left || right) && (forward || back);

    bool SameKindAt(int dx, int dz, string guid)
    {
        var at = Node.Position;
        // Floor rounds down below zero too: at X 0.5 the left neighbour is -0.5, which gives cell
        // -1, where a bare cast would give 0. The caller must have set gridIndex.
        var cell = new Vector3Int((int)MathF.Floor(at.X + dx), (int)MathF.Floor(at.Y), (int)MathF.Floor(at.Z + dz));
        return gridIndex!.IsCoordinateReservedAndSameType(cell, guid);
    }

    // A null angle keeps the template's own turn.
    void Make(Template? template, float? angle)
    {
        if (template is null)
            return;
        var child = template.Instantiate(Node);
        if (angle is { } yaw)
            child.Rotation = Quaternion.Euler(0, yaw, 0);
    }
}
