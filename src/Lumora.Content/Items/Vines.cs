using Lumora.Content.Modelling;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.GameCore;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>A tangle of climbing vine on a post, which a scythe cuts for fibre.</summary>
public static class Vines
{
    public const string Name = "Rurezo Vine";

    static readonly Model Tangle = new(Name, () => Group(
        Cylinder(0.07f, 1.5f, sides: 6, bevel: 0.02f).Painted(Palette.DarkWood, Palette.Wood).Mottled(),
        Many(3, strand => Tube(new Spline([.. Enumerable.Range(0, 9).Select(i => new Vector3(
                0.1f * Scalar.Cos(i * 70 + strand * 120), 0.1f + 0.16f * i, 0.1f * Scalar.Sin(i * 70 + strand * 120)))]),
            0.018f, sides: 4, segments: 16).Painted(Palette.Fern, Palette.Grass)),
        Many(14, i => Leaf(0.22f, 0.11f).Turned(i * 137, 40 + i % 3 * 10)
            .At(0.12f * Scalar.Cos(i * 52), 0.2f + 0.09f * i, 0.12f * Scalar.Sin(i * 52))
            .Painted(i % 2 == 0 ? Palette.Grass : Palette.Lime)),
        Many(3, i => Ball(0.045f, sides: 6).At(0.14f * Scalar.Cos(i * 120), 0.6f + 0.3f * i, 0.14f * Scalar.Sin(i * 120))
            .Painted(Palette.Blossom))));

    /// <summary>A vine that a swing strikes: solid, on the struck layer, and cut down after a few strokes.</summary>
    public static Node Build()
    {
        var tangle = new Node("Tangle").With(Tangle.Still());
        var collider = new BoxCollider(0.4f, 1.6f, 0.4f);
        var vine = new Game.Building.CuttableBush { cuttableBush = tangle, collider = collider, hitpoints = 6, maxHitpoints = 6 };
        return new Node(Name) { Layer = GameLayers.Damageable }.With(vine, collider, tangle);
    }
}
