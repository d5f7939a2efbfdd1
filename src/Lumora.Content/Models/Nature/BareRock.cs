using Lumora.Game.Activities.Combat;
using Lumora.Game.Building;

namespace Lumora.Content.Models;

/// <summary>
/// Marks a boulder that only lies there, beside those seamed with flint that give stone, so that a pickaxe raised
/// at it can be told why nothing comes of it. Each one keeps itself on a list while it is in the scene.
/// </summary>
public sealed class BareRock(float radius) : Component
{
    static readonly HashSet<BareRock> InScene = [];

    /// <summary>The rocks in the loaded scenes.</summary>
    public static IReadOnlyCollection<BareRock> All => InScene;

    /// <summary>Its reach from its middle along the ground, before it is scaled.</summary>
    public float Radius => radius;

    /// <summary>Whether any rock in the scene stands near someone and roughly the way they face.</summary>
    public static bool AnyAhead(Vector3 at, Vector3 facing)
    {
        foreach (var rock in InScene)
            if (rock.IsAhead(at, facing))
                return true;
        return false;
    }

    /// <summary>Whether the rock stands near someone and roughly the way they face: a step from it, within some 70°.</summary>
    public bool IsAhead(Vector3 at, Vector3 facing)
    {
        var towards = (Node.Position - at).Level;
        var reach = radius * MathF.Max(Node.WorldScale.X, Node.WorldScale.Z) + 1.3f;
        return towards.Length() < reach && Vector3.Dot(towards.Normalized, facing.Level.Normalized) > 0.3f;
    }

    // One that is part of a pile or a spot to be worked gives stone with it.
    protected override void OnEnable()
    {
        if (Node.GetInParents<ResourceSpawnPointHandler>() == null && Node.GetInParents<IDamageable>() == null)
            InScene.Add(this);
    }

    protected override void OnDisable() => InScene.Remove(this);
}
