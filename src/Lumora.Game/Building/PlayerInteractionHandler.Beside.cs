using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Game.Building;

// The work that the tool in hand could do a turn away, for the hint that tells the player to face it.
public sealed partial class PlayerInteractionHandler
{
    /// <summary>How far from the player, in metres, a tree, rock or bush counts as beside them.</summary>
    public const float BesideReach = 2.2f;

    /// <summary>
    /// The tree, rock or bush, ready to work, within a step of the player that the tool in hand works, when the
    /// player faces none: the use acts only on what is ahead, so without a word the press would go unanswered.
    /// </summary>
    public Node? WorkableBeside()
    {
        if (!player.Exists() || player.GetInChildren<InteractableSearchRay>() is { HasActiveTarget: true }
            || InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar() is not ItemTool { ToolType: var tool }
            || tool is ItemTool.Type.None)
            return null;

        foreach (var cell in ToolCells())
        {
            if (Workable(cell) is { } ahead && Works(ahead, tool) && IsReady(ahead.Node))
                return null;
        }

        bool Wanted(GridObjectInfo info) => Works(info, tool) && IsReady(info.Node);
        return (NearestWorkable(BesideReach, Wanted) ?? SolidWithin(StepGap, Wanted))?.Node;
    }

    /// <summary>
    /// How far from the player's body, in metres, the solid of a rock wider than its cells lies a step away: as much
    /// further out than touching as beside lies beyond touching from the middle of a tree.
    /// </summary>
    const float StepGap = TouchGap + BesideReach - TouchReach;

    /// <summary>Whether the object lies ahead of the player, within a sixth of a turn either way.</summary>
    public bool IsAhead(Node workable) => player.Exists() && IsAhead(player, workable.Position);

    /// <summary>Whether a point lies ahead of someone, within a sixth of a turn either way.</summary>
    public static bool IsAhead(Node viewer, Vector3 at)
    {
        var way = (at - viewer.Position).Level;
        var facing = viewer.Forward.Level;
        return way.LengthSquared() > 1e-6f && facing.LengthSquared() > 1e-6f
            && Vector3.Dot(way.Normalized, facing.Normalized) > 0.5f;
    }

    static bool Works(GridObjectInfo info, ItemTool.Type tool) =>
        info.Node.Get<ToolRequirementScript>() is { requiredToolType: var wanted } && wanted == tool;

    // A felled tree or a broken rock that is growing back has nothing to give yet.
    static bool IsReady(Node workable) =>
        workable.GetInChildren<ResourceSpawnPointHandler>() is not { } point
        || point.state is ResourceSpawnPoint.State.Collectable or ResourceSpawnPoint.State.None;
}
