using Lumora.Content.Modelling;
using Lumora.Game.Players;

namespace Lumora.Content.Characters;

/// <summary>A shape that moves with a joint. It is modelled in place on the resting <see cref="Rig"/>.</summary>
public readonly record struct Part(string Joint, Shape Shape)
{
    /// <summary>A shape for both limbs, modelled once for the right one with the joint at the origin.</summary>
    public static Part[] Pair(Func<Side, string> joint, Shape shape) =>
    [
        new(joint(Side.Right), shape.At(Rig.PlaceOf(joint(Side.Right)))),
        new(joint(Side.Left), shape.Scaled(-1, 1, 1).At(Rig.PlaceOf(joint(Side.Left)))),
    ];

    /// <summary>Takes a joint's shape away, in a blend shape.</summary>
    public static Part None(string joint) => new(joint, Shape.Empty);
}

/// <summary>
/// What one outfit slot adds to the joints: a haircut, a shirt, a pair of eyes. The parts are built when asked for,
/// and not kept: the piece's meshes are made from them once, and their corners take more room than those meshes.
/// </summary>
/// <param name="blendShapes">The same piece shaped for company, such as hair pressed flat under a hat.</param>
public sealed class Piece(CustomizationPieceType slot, Func<Part[]> build, params Func<Part[]>[] blendShapes)
{
    public CustomizationPieceType Slot => slot;
    public IReadOnlyList<Part> Parts => build();
    public IReadOnlyList<Func<Part[]>> BlendShapes => blendShapes;
}
