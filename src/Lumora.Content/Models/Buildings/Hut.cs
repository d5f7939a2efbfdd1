/*
 * Builds the hut twice over from one set of measurements: as painted shapes to look at and as
 * plain solid blocks to bump into. The shapes treat the deck as height zero and are lifted by
 * FloorHeight at the end, while the solids are placed from the ground and add FloorHeight
 * themselves. StepTop serves both, so the steps seen and the steps walked on stay together. A
 * dimension changed only in a shape, such as a rail's position, needs its block in Template
 * changed too.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>A thatched hut on stilts. Its origin is on the ground under the cabin, and its porch faces forward.</summary>
public static partial class Hut
{
    const float FloorHeight = 0.8f;
    const float Width = 4.2f;
    const float Depth = 3.8f;
    const float WallHeight = 2.4f;
    const float Front = Depth / 2;
    /// <summary>
    /// Works out at 1.9 + 1.9 = 3.8 forward of the origin; with DeckBack at -2.1 the deck is 5.9
    /// long.
    /// </summary>
    const float PorchEdge = Front + 1.9f;
    const float DeckWidth = Width + 0.7f;
    const float DeckBack = -Front - 0.2f;
    const int Steps = 3;
    const float Tread = 0.38f;

    static readonly Model Model = new("Hut", () =>
        Group(Deck().DarkCreases(0.6f), Cabin(), Roof().At(0, WallHeight, 0), Porch()).At(0, FloorHeight, 0))
    {
        FarDistance = 22,
    };

    /// <summary>
    /// The deck's block fills the space from the ground to the floor, so nobody walks between the
    /// stilts. The front rail blocks span 0.9 to 2.3 on either side, which leaves the way to the
    /// steps open.
    /// </summary>
    public static Template Template { get; } = new("Hut", () => Model.Still()
        .With(
            Solid.Block(new(DeckWidth, FloorHeight, PorchEdge - DeckBack),
                new(0, FloorHeight / 2, (PorchEdge + DeckBack) / 2)),
            Solid.Block(new(Width + 0.2f, WallHeight + 1, Depth + 0.2f), new(0, FloorHeight + (WallHeight + 1) / 2, 0)),
            SolidRoof(),
            Lights.Lantern.Build().At(-1, FloorHeight + 2.25f, PorchEdge - 0.2f))
        .With(Enumerable.Range(1, Steps).Select(step =>
            Solid.Block(new Vector3(1.6f, 0.4f, Tread), StepTop(step) + Vector3.Up * (FloorHeight - 0.2f))))
        .With(new[] { -1, 1 }.SelectMany(side => new[]
        {
            Solid.Block(new(1.4f, 0.9f, 0.2f), new(side * 1.6f, FloorHeight + 0.45f, PorchEdge - 0.2f)),
            Solid.Block(new(0.2f, 0.9f, PorchEdge - Front),
                new(side * 2.2f, FloorHeight + 0.45f, (PorchEdge + Front) / 2)),
        })));

    // Nobody walks up here, but it keeps the camera out of the loft, the thatch and the awning.
    static Node SolidRoof() => new Node("Roof").At(0, FloorHeight + WallHeight + RidgeHeight, 0).With(
        new Node().Turned(0, roll: -45).With(Solid.Block(new(3, 3, Depth), new(1.5f, -1.5f, 0))),
        new Node().Turned(0, roll: -Pitch).With(Solid.Block(new(3.9f, 0.5f, RoofDepth), new(1.95f, 0.15f, 0))),
        new Node().Turned(0, roll: Pitch).With(Solid.Block(new(3.9f, 0.5f, RoofDepth), new(-1.95f, 0.15f, 0))),
        new Node().At(0, -1.85f, Front).Turned(0, pitch: 14).With(
            Solid.Block(new(Width, 0.1f, 1.8f), new(0, 0, 0.9f)),
            // The scallops that hang from its edge.
            Solid.Block(new(Width, 0.3f, 0.08f), new(0, -0.15f, 1.76f))));

    /// <summary>
    /// Measured from the deck, with step counted from 1. Dividing by Steps + 1 makes the last drop
    /// to the ground equal to the others: tops lie at -0.2, -0.4 and -0.6 with the ground at -0.8.
    /// </summary>
    static Vector3 StepTop(int step) => new(0, -FloorHeight * step / (Steps + 1), PorchEdge + Tread * (step - 0.5f));

    /// <summary>
    /// The stilts run 0.5 below the ground, and the last pair, at 3.6 forward, stands under the
    /// porch's front rail.
    /// </summary>
    static Shape Deck() => Group(
        Timber.Decking(DeckWidth, PorchEdge - DeckBack, ragged: 0.08f).At(0, 0, DeckBack),
        Box(DeckWidth - 0.3f, 0.2f, PorchEdge - DeckBack - 0.2f)
            .At(0, -0.2f, (PorchEdge + DeckBack) / 2).Painted(Palette.DarkWood),
        Many(3, i => Timber.Post(0.16f, -FloorHeight - 0.5f, -0.1f, i).At(2.1f, 0, 2.7f * i - 1.8f)).Mirrored(),
        Many(Steps, i => Timber.Plank(1.6f, 0.1f, Tread + 0.04f, Palette.PaleWood, i)
            .At(StepTop(i + 1) + Vector3.Down * 0.05f)),
        Beam(new(0.82f, -0.12f, PorchEdge - 0.1f), new(0.82f, -0.95f, PorchEdge + 1.45f), 0.1f, 0.28f)
            .Mirrored().Painted(Palette.Wood));

    static Shape Porch()
    {
        const float Line = PorchEdge - 0.2f;
        // Only one side is modelled; mirroring it leaves the gap between -0.95 and 0.95 for the
        // steps.
        var rail = Group(
            Timber.Post(0.09f, 0, 2.35f).At(2.2f, 0, Line),
            Timber.Post(0.09f, 0, 0.98f).At(0.95f, 0, Line),
            Many(2, i => Group(
                Beam(new(0.95f, 0, Line), new(2.2f, 0, Line), 0.07f, 0.1f),
                Beam(new(2.2f, 0, Line), new(2.15f, 0, Front), 0.07f, 0.1f)).At(0, 0.38f + 0.38f * i, 0))
                .Painted(Palette.PaleWood));
        var bar = Box(4.7f, 0.1f, 0.1f).At(0, 2.28f, Line).Painted(Palette.Wood);
        return rail.Mirrored() + bar + Awning().At(0, 2.82f, Front);
    }

    static Shape Awning() => Many(9, i =>
    {
        const float Stripe = 0.52f;
        var cloth = Sheet(1, 3, (u, v) =>
            new Vector3(-Stripe * (u - 0.5f), -0.46f * v - 0.08f * Scalar.Sin(180 * v), 1.8f * v));
        // At v = 1 this meets the cloth's front edge, at -0.46 and 1.8. Cosine across and sine
        // down round the lower edge, which hangs 0.1 at the sides and 0.26 in the middle.
        var scallop = Sheet(4, 1, (u, v) => new Vector3(
            -Stripe / 2 * Scalar.Cos(180 * u),
            -0.46f - (1 - v) * (0.1f + 0.16f * Scalar.Sin(180 * u)),
            1.8f + 0.03f * (1 - v)));
        // Subtracting 4 centres the nine stripes, and their odd number puts coral at both ends.
        return (cloth + scallop).TwoSided().Painted(i % 2 == 0 ? Palette.Coral : Palette.Milk).At(Stripe * (i - 4), 0, 0);
    })
        // Narrow at the wall, to fit in under the roof.
        .Warped(point => point with { X = point.X * Scalar.Lerp(0.72f, 1, point.Z / 1.8f) });
}
