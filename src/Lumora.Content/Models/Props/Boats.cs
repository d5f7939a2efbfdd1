/*
 * Builds a rowing boat by sweeping half a cross-section from stern to bow, mirroring it and
 * closing the back with a flat transom. Point turns a corner of Section and a share of the length
 * into a place on the hull; strakes and transom both go through it, so their edges meet. The
 * finished model rocks under a parent node that carries the collider.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Small boats. Their origin is on the waterline and their bow points forward.</summary>
public static class Boats
{
    const float Stern = -1.45f;
    const float Bow = 1.75f;

    // From the keel round the outside, over the gunwale and down to the floor: a share of the beam, and a height.
    static readonly (float Out, float Y, Color Color)[] Section =
    [
        (0, -0.22f, Palette.Teal), (0.66f, -0.14f, Palette.Teal), (0.9f, 0.16f, Palette.Cream),
        (0.99f, 0.36f, Palette.Coral), (1.07f, 0.37f, Palette.Coral), (1.07f, 0.46f, Palette.Coral),
        (0.88f, 0.46f, Palette.PaleWood), (0.7f, 0.12f, Palette.Wood), (0, 0.11f, Palette.Wood),
    ];

    static readonly Model RowingBoatModel = new("Rowing Boat", () => Group(
        Hull(),
        Timber.Plank(1.22f, 0.06f, 0.32f, Palette.PaleWood, 1).At(0, 0.34f, 0.1f),
        Timber.Plank(1.02f, 0.06f, 0.4f, Palette.PaleWood, 2).At(0, 0.36f, -1.18f),
        Timber.Plank(0.7f, 0.06f, 0.26f, Palette.PaleWood, 3).At(0, 0.44f, 1.05f),
        Tube(new Spline(new(0, 0, Bow - 0.26f), new(0, 0.42f, Bow - 0.1f), new(0, 0.84f, Bow)), 0.07f, 5, 2)
            .Painted(Palette.Wood),
        Oar().Turned(16, pitch: 97).At(0.12f, 0.62f, -1).Mirrored().NearOnly()));

    /// <summary>
    /// Bobbing overwrites its own node's local position and reads the parent's, so the model needs
    /// this outer node; the block beside it does not rock.
    /// </summary>
    public static Template RowingBoat { get; } = new("Rowing Boat", () => new Node().With(
        RowingBoatModel.Moving().With(new Bobbing()),
        Solid.Block(new Vector3(1.3f, 0.6f, 2.9f), new Vector3(0, 0.05f, 0))));

    internal static Shape Hull() => Hull(Palette.Teal, Palette.Coral);

    /// <summary>The hull with its bottom and its band under the gunwale in other paints than the boat's own.</summary>
    internal static Shape Hull(Color bottom, Color band)
    {
        // With one step across, v is 0 or 1, so the cast picks a strip's first or second corner.
        // The strip takes its first corner's colour.
        var strakes = Many(Section.Length - 1, i =>
            Sheet(7, 1, (u, v) => Point(Section[i + (int)v], 1 - u)).Painted(Repainted(Section[i].Color)));
        var transom = Section[..6].Select(corner => Point(corner, 0)).ToArray();
        // The keel corner lies on the centre line, so the mirrored half skips it: six points and
        // five make eleven.
        var outline = transom.Select(p => (p.X, p.Y)).Concat(Enumerable.Reverse(transom[1..]).Select(p => (-p.X, p.Y)));
        return strakes.Mirrored() + Extrusion(outline, 0.08f).At(0, 0, Stern).Painted(bottom, Palette.Cream);

        Color Repainted(Color own) => own == Palette.Teal ? bottom : own == Palette.Coral ? band : own;
    }

    static Vector3 Point((float Out, float Y, Color _) corner, float along)
    {
        // The beam is widest, 0.72, about 0.35 along, where the angle reaches 90 degrees, and
        // closes to nothing at the bow. The clamp matters there: rounding could push the sine just
        // below zero, and a fractional power of that is NaN.
        var beam = 0.72f * MathF.Pow(MathF.Max(Scalar.Sin(42 + 138 * along), 0), 0.62f);
        var sheer = 0.5f * MathF.Pow(along - 0.3f, 2);
        // At the bow the keel, at -0.22, falls back by 0.238 while the gunwale, at 0.46, keeps its
        // place, which slopes the stem.
        var rake = (0.46f - corner.Y) * 0.35f * along * along;
        return new Vector3(corner.Out * beam, corner.Y + sheer, float.Lerp(Stern, Bow, along) - rake);
    }

    static Shape Oar() => Group(
        Cylinder(0.03f, 1.5f, sides: 5).Painted(Palette.Wood),
        Extrusion([(-0.03f, 0), (0.03f, 0), (0.11f, 0.2f), (0.1f, 0.55f), (-0.1f, 0.55f), (-0.11f, 0.2f)], 0.03f)
            .At(0, 1.45f, 0).Painted(Palette.PaleWood));
}
