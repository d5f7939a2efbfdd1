/*
 * Builds driftwood, a starfish, a scallop and a conch from tubes and lathed profiles, each inside
 * the lambda handed to its model. Only the driftwood is a template, since it joins its model to a
 * collider. The others are bare models and bring no collider with them.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>What the tide leaves on a beach, and what grows in the shallows.</summary>
public static class Shore
{
    static readonly Model Log = new("Driftwood", () => Group(
            Limb(0.24f, new(-1.2f, 0.1f, 0), new(0, 0.14f, 0.15f), new(1.2f, 0.2f, -0.1f)),
            Limb(0.1f, new(0.1f, 0.2f, 0.1f), new(0.45f, 0.5f, 0.25f), new(0.85f, 0.66f, 0.3f)),
            Limb(0.09f, new(-0.6f, 0.15f, 0), new(-0.4f, 0.3f, -0.45f)))
        .Jittered(0.025f).Faceted()
        .Painted(Palette.Taupe, Palette.Parchment).Mottled());

    public static Template Driftwood { get; } = new("Driftwood", () =>
        Log.Still().With(Solid.Pole(new Vector3(-1, 0.1f, 0), new Vector3(1, 0.1f, 0), 0.22f)));

    /// <summary>
    /// One arm is shaped upright and tipped past the level, so its tip at 0.19 drops by about 0.02;
    /// the lift of 0.025 keeps it just above the ground.
    /// </summary>
    public static Model Starfish { get; } = new("Starfish", () =>
        Lathe([(0.05f, 0), (0.04f, 0.12f), (0, 0.19f)], sides: 5, crease: 180)
            .Turned(pitch: 96)
            .Keep((_, normal) => normal.Y > -0.5f && normal.Z > -0.9f)
            .Ring(5)
            .At(0, 0.025f, 0)
            .WithFar(Cone(0.12f, 0.06f, sides: 5).Bottomless())
            .Painted(Palette.Coral, Palette.Mango));

    public static Model Scallop { get; } = new("Scallop", () => Many(5, i =>
        Lathe([(0, 0), (0.04f, 0.19f), (0, 0.23f)], sides: 4)
            .Painted(Palette.Blossom, i % 2 == 0 ? Palette.Milk : Palette.Blossom)
            .Turned(21 * (i - 2), pitch: 82))
        .Keep((_, normal) => normal.Y > -0.3f));

    /// <summary>
    /// The coral band is picked by height along the upright shell, so the painting must come before
    /// the pitch that lays it down.
    /// </summary>
    public static Model Conch { get; } = new("Conch", () =>
        Lathe([(0, 0), (0.1f, 0.14f), (0.055f, 0.2f), (0.06f, 0.23f), (0, 0.34f)], sides: 5)
            .PaintedFaces((centre, _) => centre.Y is > 0.14f and < 0.22f ? Palette.Coral : Palette.Cream)
            .Turned(pitch: 80)
            .At(0, 0.03f, -0.15f));

    /// <summary>
    /// The radius shrinks by 40 percent along the path: 0.24 at the start ends as 0.144.
    /// </summary>
    static Shape Limb(float radius, params Vector3[] path) =>
        Tube(new Spline(path), along => radius * (1 - 0.4f * along), segments: path.Length);
}
