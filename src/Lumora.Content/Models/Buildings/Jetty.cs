using Lumora.Content.Modelling;
using Lumora.Engine.Physics;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>A plank jetty. Its origin is on the deck at the landward end, and it runs forward to a wider head.</summary>
public static class Jetty
{
    const float WalkLength = 9;

    /// <summary>How far from its foot the middle of the head lies.</summary>
    public const float HeadDistance = WalkLength;

    // Half the walk's width and half the skiff's beam, and a little water between them.
    const float SkiffOffset = 2.8f;

    const float WalkWidth = 2;
    const float HeadSize = 3.6f;
    const float PileFoot = -3.6f;

    static readonly Model Model = new("Jetty", () => Group(
        Timber.Decking(WalkWidth, WalkLength, ragged: 0.16f),
        Timber.Decking(HeadSize, HeadSize, ragged: 0.16f).At(0, 0, WalkLength),
        Box(0.16f, 0.22f, WalkLength).At(0.78f, -0.21f, WalkLength / 2).Mirrored().Painted(Palette.DarkWood),
        Box(0.16f, 0.22f, HeadSize - 0.1f)
            .At(1.55f, -0.21f, WalkLength + HeadSize / 2).Mirrored().Painted(Palette.DarkWood),
        Group(Piles().Select(Pile)),
        Many(3, i => Timber.Rope(WalkPile(i, -1) + Vector3.Up * 0.55f, WalkPile(i + 1, -1) + Vector3.Up * 0.55f, 0.24f)),
        LifeRing().At(HeadSize / 2 + 0.17f, 0.3f, WalkLength + 0.2f)));

    public static Template Template { get; } = new("Jetty", () => Model.Still()
        .With(
            Solid.Block(new Vector3(WalkWidth, 0.3f, WalkLength), new Vector3(0, -0.15f, WalkLength / 2)),
            Solid.Block(new Vector3(HeadSize, 0.3f, HeadSize), new Vector3(0, -0.15f, WalkLength + HeadSize / 2)),
            Lights.LanternPost.Build().At(-1.35f, 0, WalkLength + HeadSize - 0.6f).Turned(110),
            HeadBarrel().At(-1.2f, 0, WalkLength + 0.75f))
        .With(Piles().Select(at => Solid.Pole(at + Vector3.Up * PileFoot, at + Vector3.Up * 0.65f, 0.16f))));

    /// <summary>
    /// Where a skiff lies alongside the walk of a jetty whose foot and heading are given, halfway out, so that whoever
    /// leaves it steps onto the planks, and which way it then faces.
    /// </summary>
    public static (Vector3 At, float Yaw) Mooring(Vector3 foot, float yaw)
    {
        var beside = foot + Quaternion.Euler(0, yaw, 0) * new Vector3(SkiffOffset, 0, HeadDistance / 2);
        return (beside with { Y = 0 }, yaw + 180);
    }

    /// <summary>
    /// The barrel by the head's landward corner, where whoever fishes from the head has the camera behind them: it
    /// fades while it stands between, rather than hiding them.
    /// </summary>
    static Node HeadBarrel() => Fading.Mark(Cargo.Barrel.Build(),
        new BoxCollider(new Vector3(0.9f, 1, 0.9f)) { Center = new Vector3(0, 0.5f, 0), IsTrigger = true });

    static Vector3 WalkPile(int row, int side) => new(side * (WalkWidth / 2 + 0.02f), 0, 0.6f + 2.5f * row);

    static IEnumerable<Vector3> Piles() => new[] { -1, 1 }.SelectMany(side => Enumerable.Range(0, 4)
        .Select(row => WalkPile(row, side))
        .Append(new Vector3(side * (HeadSize / 2 - 0.05f), 0, WalkLength + 0.2f))
        .Append(new Vector3(side * (HeadSize / 2 - 0.05f), 0, WalkLength + HeadSize - 0.1f)));

    static Shape Pile(Vector3 at, int index) => Group(
        Timber.Post(0.15f, PileFoot, 0.78f + 0.08f * Noise.Signed(index), index),
        at.X < 0 || at.Z > WalkLength ? Timber.Lashing(0.15f).At(0, 0.55f, 0) : Shape.Empty)
        .Turned(pitch: 2 * Noise.Signed(index, 1), roll: 2.5f * Noise.Signed(index, 2))
        .At(at);

    static Shape LifeRing() => Torus(0.27f, 0.085f, sides: 16)
        .PaintedFaces((centre, _) => Scalar.Sin(4 * centre.Yaw) > 0 ? Palette.Coral : Palette.Milk)
        .Turned(roll: 90);
}
