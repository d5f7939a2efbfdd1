using Lumora.Game.Activities.Combat;
using Lumora.Game.Items;

namespace Lumora.Game.Building;

/// <summary>
/// Marks a boulder or a tree of the scenery, which only stands there beside the rocks and trees that give stone and
/// wood, so that a tool raised at it can be told why nothing comes of it. Each one keeps itself on a list while it
/// is in the scene.
/// </summary>
/// <param name="why">What the player is told of it: why nothing comes of it, and where the goods come from.</param>
public sealed class Unworkable(float radius, ItemTool.Type tool, string why) : Component
{
    static readonly HashSet<Unworkable> InScene = [];

    /// <summary>The marked things in the loaded scenes.</summary>
    public static IReadOnlyCollection<Unworkable> All => InScene;

    /// <summary>Its reach from its middle along the ground, before it is scaled.</summary>
    public float Radius => radius;

    /// <summary>The tool that a player would take to it.</summary>
    public ItemTool.Type Tool => tool;

    /// <summary>What the player is told of it.</summary>
    public string Why => why;

    /// <summary>
    /// A marked thing that the tool would be taken to, standing near someone and roughly the way they face: a
    /// boulder beside an old tree is not what an axe is raised at.
    /// </summary>
    public static Unworkable? Ahead(Vector3 at, Vector3 facing, ItemTool.Type tool)
    {
        foreach (var thing in InScene)
            if (thing.Tool == tool && thing.IsAhead(at, facing))
                return thing;
        return null;
    }

    /// <summary>Whether it stands near someone and roughly the way they face: a step from it, within some 70°.</summary>
    public bool IsAhead(Vector3 at, Vector3 facing)
    {
        var towards = (Node.Position - at).Level;
        var reach = radius * MathF.Max(Node.WorldScale.X, Node.WorldScale.Z) + 1.3f;
        return towards.Length() < reach && Vector3.Dot(towards.Normalized, facing.Level.Normalized) > 0.3f;
    }

    // One that is part of a pile or a spot to be worked gives its goods with it.
    protected override void OnEnable()
    {
        if (Node.GetInParents<ResourceSpawnPointHandler>() == null && Node.GetInParents<IDamageable>() == null)
            InScene.Add(this);
    }

    protected override void OnDisable() => InScene.Remove(this);
}
