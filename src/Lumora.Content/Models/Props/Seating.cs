using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Where islanders sit about the port: a slatted bench, a double bench, a hammock between posts, a swing.</summary>
public static class Seating
{
    public const float SeatHeight = 0.47f;

    /// <summary>How far the hammock's bed sinks under whoever lies in it.</summary>
    public const float HammockSag = 0.3f;

    const float HammockHeight = 0.85f;
    const float HammockSpan = 2.6f;

    static readonly Model BenchModel = new("Bench", () => Slats(1.7f, 0).DarkCreases(0.15f).DarkFoot(0.2f));

    static readonly Model DoubleBenchModel = new("Double Bench", () => Group(
        Slats(3.2f, 1),
        // An armrest parts the two seats.
        Timber.Plank(0.08f, 0.22f, 0.5f, Palette.DarkWood, 9).At(0, SeatHeight + 0.12f, 0),
        Timber.Plank(0.12f, 0.05f, 0.54f, Palette.Wood, 10).At(0, SeatHeight + 0.25f, 0))
        .DarkCreases(0.15f).DarkFoot(0.2f));

    static readonly Model HammockFrame = new("Hammock Frame", () => Group(
        Many(2, i => Timber.Post(0.08f, -0.3f, 1.75f, i).At((i - 0.5f) * (HammockSpan + 0.5f), 0, 0)),
        Many(2, i => Timber.Lashing(0.08f).At((i - 0.5f) * (HammockSpan + 0.5f), 1.45f, 0)),
        Many(2, i => Blob(0.14f, seed: i, lumps: 0.3f, detail: 1).Scaled(1, 0.5f, 1)
            .At((i - 0.5f) * (HammockSpan + 0.5f) + 0.12f, 0.03f, 0.1f).Painted(Palette.Stone)))
        .DarkFoot(0.3f));

    // Striped canvas slung in a curve, with a spreader bar at each end.
    static readonly Model HammockBed = new("Hammock Bed", () => Group(
        Sheet(10, 4, (u, v) =>
        {
            var x = (u - 0.5f) * HammockSpan;
            var z = (v - 0.5f) * 0.9f;
            return new Vector3(x, 0.18f * (4 * (u - 0.5f) * (u - 0.5f)) + 0.08f * 4 * (v - 0.5f) * (v - 0.5f) - 0.06f, z);
        }).TwoSided().PaintedFaces((centre, _) =>
            (int)MathF.Floor((centre.Z + 0.45f) / 0.15f) % 2 == 0 ? Palette.Coral : Palette.Cream),
        Many(2, i => Cylinder(0.03f, 0.95f, 5).Turned(pitch: 90).At((i - 0.5f) * HammockSpan, 0.12f, 0.47f)
            .Painted(Palette.DarkWood)))
        .Smooth(40))
    { Material = Model.DoubleSided };

    static readonly Model HammockRope = new("Hammock Rope", () =>
        Cylinder(0.025f, 1, 4).Painted(Palette.Parchment, Palette.Straw));

    static readonly Model SwingFrame = new("Swing Frame", () => Group(
        Many(4, i => Beam(new Vector3((i / 2 - 0.5f) * 2.2f, 2.35f, 0),
            new Vector3((i / 2 - 0.5f) * 2.6f, -0.05f, (i % 2 - 0.5f) * 1.5f), 0.12f, 0.12f, 0.02f)
            .Painted(Palette.Wood, Palette.PaleWood)),
        Cylinder(0.08f, 2.4f, 7).Turned(roll: 90).At(-1.2f, 2.35f, 0).Painted(Palette.DarkWood),
        Many(2, i => Timber.Rope(new Vector3((i - 0.5f) * 0.9f, 2.33f, 0), new Vector3((i - 0.5f) * 0.9f, 0.62f, 0), 0)),
        Timber.Plank(1.1f, 0.08f, 0.42f, Palette.Terracotta, 3).At(0, 0.58f, 0),
        Many(2, i => Torus(0.05f, 0.015f, 6, 3).At((i - 0.5f) * 0.9f, 2.33f, 0).Painted(Palette.Slate)))
        .DarkFoot(0.25f));

    /// <summary>A park bench facing forward.</summary>
    public static Template Bench { get; } = new("Bench", () =>
    {
        var seat = SeatPoint(0);
        return BenchModel.Still().With(Solid.Block(new Vector3(1.7f, 0.9f, 0.6f), new Vector3(0, 0.45f, -0.05f)), seat)
            .With(new InteractableBenchScript { sittingPosition = seat, interactionAnimationType = Sitting });
    });

    /// <summary>Two seats on one long bench; while one is taken, its neighbour keeps to itself.</summary>
    public static Template DoubleBench { get; } = new("Double Bench", () =>
    {
        var left = new Node("Left Seat").At(-0.8f, 0, 0);
        var right = new Node("Right Seat").At(0.8f, 0, 0);
        var leftSeat = SeatPoint(0).Named("Seat");
        var rightSeat = SeatPoint(0).Named("Seat");
        var leftUse = new InteractableBenchScript { sittingPosition = leftSeat, interactionAnimationType = Sitting };
        var rightUse = new InteractableBenchScript
        {
            sittingPosition = rightSeat,
            otherInteractable = leftUse,
            interactionAnimationType = Sitting,
        };
        leftUse.otherInteractable = rightUse;
        left.With(Solid.Block(new Vector3(1.55f, 0.9f, 0.6f), new Vector3(0, 0.45f, -0.05f)), leftSeat, leftUse);
        right.With(Solid.Block(new Vector3(1.55f, 0.9f, 0.6f), new Vector3(0, 0.45f, -0.05f)), rightSeat, rightUse);
        return DoubleBenchModel.Still().With(left, right);
    });

    /// <summary>
    /// A hammock between two posts. Its bed hangs from the seat, so that it sinks with whoever lies in it, and the
    /// ropes stretch to follow.
    /// </summary>
    public static Template Hammock { get; } = new("Hammock", () =>
    {
        var seat = new Node("Seat").At(0, HammockHeight, 0.05f);
        seat.With(HammockBed.Moving());
        var ropes = Enumerable.Range(0, 2).Select(_ => HammockRope.Moving().Named("Rope")).ToArray();
        return HammockFrame.Still().With(ropes).With(
            seat,
            Solid.Block(new Vector3(HammockSpan, 1, 1), new Vector3(0, 0.6f, 0)),
            new HammockRopes { seat = seat, ropes = ropes, rest = HammockHeight },
            new InteractableBenchScript
            {
                sittingPosition = seat,
                posNeedsAdd = true,
                positionAdd = new Vector3(0, -HammockSag, 0),
                hasExitAnimation = true,
                exitDuration = 0.6f,
                exitAnimation = AnimationSheet.AnimationEnum.StopSitting,
                endRotation = Quaternion.Identity,
                interactionAnimationType = AnimationSheet.AnimationEnum.Hammock_Into_Left,
            });
    });

    /// <summary>A swing on an A-frame: a ride that lets its seat go free while it is in use.</summary>
    public static Template Swing { get; } = new("Swing", () =>
    {
        // Where the rider's feet would stand: the swinging clip holds their hips 0.45 over it, just on the plank.
        var seat = new Node("Seat").At(0, 0.24f, 0);
        return SwingFrame.Still().With(seat,
            Solid.Block(new Vector3(1.2f, 0.5f, 0.5f), new Vector3(0, 0.6f, 0)),
            new InteractableRide { sittingPosition = seat, interactionAnimationType = AnimationSheet.AnimationEnum.Swing });
    });

    const AnimationSheet.AnimationEnum Sitting = AnimationSheet.AnimationEnum.Sitting;

    static Node SeatPoint(float x) => new Node("Seat").At(x, SeatHeight, 0.04f);

    static Shape Slats(float width, int seed) => Group(
        Many(3, i => Timber.Plank(width, 0.05f, 0.14f, Palette.Wood, seed + i).At(0, SeatHeight, -0.17f + 0.16f * i)),
        Many(2, i => Timber.Plank(width, 0.12f, 0.04f, Palette.PaleWood, seed + 4 + i)
            .Turned(pitch: -12).At(0, 0.72f + 0.17f * i, -0.3f - 0.03f * i)),
        Many(2, i => Group(
                Box(0.08f, SeatHeight, 0.08f, 0.01f).At(0, SeatHeight / 2, 0.12f),
                Box(0.08f, 1.02f, 0.08f, 0.01f).Turned(pitch: -8).At(0, 0.5f, -0.24f),
                Box(0.08f, 0.06f, 0.5f).At(0, SeatHeight - 0.06f, -0.05f))
            .Painted(Palette.Slate, Palette.Ink.Shaded(1.6f))
            .At((i - 0.5f) * (width - 0.3f), 0, 0)));
}

/// <summary>Keeps a hammock's ropes reaching from the posts to its bed as the bed sinks and rises.</summary>
sealed class HammockRopes : Component
{
    public required Node seat { get; init; }
    public required Node[] ropes { get; init; }
    public required float rest { get; init; }

    protected override void LateUpdate()
    {
        var bed = seat.LocalPosition.Y + 0.12f;
        for (var i = 0; i < ropes.Length; i++)
        {
            var side = i == 0 ? -1 : 1;
            var post = new Vector3(side * 1.55f, 1.42f, 0);
            var end = new Vector3(side * 1.3f, bed, 0);
            var along = post - end;
            ropes[i].LocalPosition = end;
            ropes[i].LocalRotation = Quaternion.FromTo(Vector3.Up, Vector3.Normalize(along));
            ropes[i].LocalScale = new Vector3(1, along.Length(), 1);
        }
    }
}
