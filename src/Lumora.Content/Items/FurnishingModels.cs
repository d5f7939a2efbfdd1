/*
 * Builds the things placed on the island from simple shapes, with y as height and the ground at
 * about 0. A static property holds one Model, made once from a name and a builder that groups,
 * colours and places its parts. Legs gives the chair, table and bed four posts with open tops, so
 * the boards above must cover them.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>What is placed on the island: driftwood furniture, a hut kit, floor planks and a raft.</summary>
public static class FurnishingModels
{
    /// <summary>
    /// Halfway between pale stone and pale wood, and set above the models so that it has its value
    /// before a builder reads it.
    /// </summary>
    static readonly Color Driftwood = Color.Lerp(Palette.PaleStone, Palette.PaleWood, 0.5f);

    /// <summary>
    /// The far version repeats the sizes and positions of the near one, so change both together or
    /// the chair will jump when they swap. The rail spans 1.00 to 1.08 and the back's boards end at
    /// 1.03, inside it, which hides their missing tops.
    /// </summary>
    public static Model DriftwoodChair { get; } = new("Driftwood Chair", () => Group(
        Legs(0.5f, 0.5f, 0.45f),
        // The seat's underside is over the legs, and the back's boards end in the rail.
        Timber.Plank(0.56f, 0.06f, 0.56f, Driftwood, 1).Bottomless().At(0, 0.48f, 0),
        Many(3, i => Timber.Plank(0.16f, 0.5f, 0.05f, Driftwood, i + 2).Keep((_, normal) => normal.Y < 0.9f)
            .At(-0.19f + 0.19f * i, 0.78f, -0.25f)),
        Timber.Plank(0.6f, 0.08f, 0.07f, Palette.Wood, 7).At(0, 1.04f, -0.25f))
        .WithFar(Group(
            FarLegs(0.5f, 0.5f, 0.45f),
            Box(0.56f, 0.06f, 0.56f).Bottomless().At(0, 0.48f, 0).Painted(Driftwood),
            // The back's foot is over the seat, which hides it from below.
            Box(0.54f, 0.5f, 0.05f).Keep((_, normal) => MathF.Abs(normal.Y) < 0.9f).At(0, 0.78f, -0.25f)
                .Painted(Driftwood),
            Box(0.6f, 0.08f, 0.07f).At(0, 1.04f, -0.25f).Painted(Palette.Wood)))
        .DarkCreases(0.15f));

    /// <summary>
    /// Boards 0.24 deep at steps of 0.25 leave a gap of 0.01 between them.
    /// </summary>
    public static Model DriftwoodTable { get; } = new("Driftwood Table", () => Group(
        Legs(0.9f, 0.6f, 0.62f),
        Many(3, i => Timber.Plank(1.04f, 0.07f, 0.24f, Driftwood, i).At(0, 0.66f, -0.25f + 0.25f * i)),
        Ball(0.07f, sides: 8).At(0.2f, 0.74f, 0).Painted(Palette.Coral)).DarkCreases(0.15f));

    /// <summary>
    /// The legs end at 0.3, inside a slab that spans 0.26 to 0.34, so their open tops stay hidden.
    /// The mattress starts at 0.34, on the slab.
    /// </summary>
    public static Model DriftwoodBed { get; } = new("Driftwood Bed", () => Group(
        Legs(1.0f, 1.8f, 0.3f),
        Timber.Plank(1.1f, 0.08f, 1.95f, Driftwood, 1).At(0, 0.3f, 0),
        RoundedBox(1.0f, 0.16f, 1.8f, 0.07f).At(0, 0.42f, 0.02f).Painted(Palette.Lime.Shaded(1.1f)),
        RoundedBox(0.6f, 0.12f, 0.3f, 0.06f).At(0, 0.55f, -0.7f).Painted(Palette.Cream),
        Timber.Plank(1.16f, 0.7f, 0.08f, Palette.Wood, 4).At(0, 0.55f, -0.98f)).DarkCreases(0.15f));

    /// <summary>
    /// Mirrored binds to the beam before the plus, so the beam at x 0.4 gets a twin at -0.4 and the
    /// decking is left alone.
    /// </summary>
    public static Model PlankFloor { get; } = new("Plank Floor", () =>
        Timber.Decking(1, 1, 0.05f).At(0, 0.1f, -0.5f) + Box(0.08f, 0.08f, 1).At(0.4f, 0.01f, 0).Painted(Palette.DarkWood)
            .Mirrored());

    /// <summary>
    /// Logs of radius 0.12 lie 0.24 apart, so they just touch, and their height of 0.12 rests them
    /// on the ground. The sail bulges by up to 0.15 at the mast, halfway up, and is flat at its
    /// outer edge.
    /// </summary>
    public static Model Raft { get; } = new("Raft", () => Group(
        Many(5, i => Timber.Post(0.12f, -0.9f, 0.9f, i).Turned(pitch: 90).At(-0.48f + 0.24f * i, 0.12f, 0)),
        Many(2, i => Timber.Plank(1.3f, 0.06f, 0.14f, Palette.DarkWood, i).At(0, 0.26f, -0.6f + 1.2f * i)),
        Timber.Post(0.05f, 0.2f, 1.9f, 2),
        Sheet(3, 4, (u, v) => new Vector3(0.02f + 0.15f * Scalar.Sin(180 * v) * (1 - u), 0.6f + 1.2f * v, -0.7f * u))
            .TwoSided().Painted(Palette.Cream, Palette.Milk)
            .PaintedFaces((centre, _) => centre.Z < -0.3f && centre.Z > -0.45f ? Palette.Coral : Palette.Cream),
        Timber.Lashing(0.05f).At(0, 0.45f, 0)).DarkCreases(0.12f));

    // Three-sided and open at both ends, which nobody sees from where the simpler version is shown.
    static Shape FarLegs(float width, float depth, float height) =>
        Many(4, i => Cylinder(0.05f, height, sides: 3)
            .Keep((_, normal) => MathF.Abs(normal.Y) < 0.9f)
            .Painted(Palette.DarkWood, Palette.Wood)
            .At((i % 2 - 0.5f) * (width - 0.1f), 0, (i / 2 - 0.5f) * (depth - 0.1f)));

    // Their sawn tops are under the boards they hold.
    static Shape Legs(float width, float depth, float height) =>
        Many(4, i => Timber.Post(0.045f, 0, height, i).Keep((_, normal) => normal.Y < 0.9f)
            .At((i % 2 - 0.5f) * (width - 0.1f), 0, (i / 2 - 0.5f) * (depth - 0.1f)));
}
