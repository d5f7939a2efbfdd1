/*
 * Builds the ships' geometry in code: each Model takes a lambda that groups primitive shapes,
 * placed in the ship's own space with X across, Y up and Z toward the bow, and the private helpers
 * shape the sails, cargo and rudder. Ships.Built mounts the hull, cannon, lantern and pennant as
 * separate nodes, at positions taken from a Rig. Those Rig figures are written by hand in the same
 * space, so moving a deck, mast or bow here means changing the matching Rig as well.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Activities;

/// <summary>
/// The three ships' hulls and rigs, and the wreck on the beach. Each origin is on the waterline with the bow
/// forward; sails stand tall enough to name the ship from across the bay.
/// </summary>
public static class ShipModels
{
    /// <summary>
    /// The seven logs run from x -0.96 to 0.96 in steps of 0.32, twice the 0.16 given to Post, so
    /// they lie side by side. The yard is drawn as one half and mirrored. The face colours test
    /// positions after At: the sail's foot is at 0.62, so the stripe above 1.5 begins 0.88 up the
    /// cloth. The mast's top, 3.1, is also RaftRig's MastTop.
    /// </summary>
    public static Model Raft { get; } = new("Ship Raft", () => Group(
        Many(7, i => Timber.Post(0.16f, -1.5f, 1.5f, i).Turned(pitch: 90).At(-0.96f + 0.32f * i, 0.05f, 0)),
        Many(3, i => Timber.Plank(2.3f, 0.07f, 0.2f, Palette.DarkWood, i).At(0, 0.23f, -1.1f + 1.1f * i)),
        Timber.Lashing(0.05f).At(0, 0.3f, 0.35f),
        Timber.Post(0.07f, 0.2f, 3.1f, 4).At(0, 0, 0.35f),
        Beam(new(0, 2.75f, 0.3f), new(1.1f, 2.75f, 0.3f), 0.07f, 0.07f).Mirrored()
            .Painted(Palette.Wood),
        SquareSail(2.1f, 2.2f, 0.32f).At(0, 0.62f, 0.28f)
            .PaintedFaces((centre, _) => MathF.Abs(centre.X - 0.45f) < 0.22f && centre.Y > 1.5f
                ? Palette.Coral : Palette.Cream),
        Cargo().At(0.55f, 0.26f, -1.05f),
        Tiller().At(0, 0.28f, -1.5f)).DarkCreases(0.12f));

    /// <summary>
    /// The sail's foot runs 1.95 aft from z 0.53 to -1.42, just past the boom's end at -1.35. Its
    /// teal head starts at height 2, about 1.02 above the foot.
    /// </summary>
    public static Model RowingBoat { get; } = new("Ship Rowing Boat", () => Group(
        Boats.Hull(),
        Timber.Plank(1.22f, 0.06f, 0.32f, Palette.PaleWood, 1).At(0, 0.34f, 0.1f),
        Timber.Plank(1.02f, 0.06f, 0.4f, Palette.PaleWood, 2).At(0, 0.36f, -1.18f),
        Timber.Post(0.06f, 0.1f, 3.3f, 3).At(0, 0, 0.55f),
        Beam(new(0, 0.95f, 0.55f), new(0, 0.95f, -1.35f), 0.07f, 0.07f).Painted(Palette.Wood),
        LateenSail(1.95f, 2.35f, 0.28f).At(0, 0.98f, 0.53f)
            .PaintedFaces((centre, _) => centre.Y > 2 ? Palette.Teal : Palette.Cream),
        Tiller().At(0, 0.42f, -1.45f)).DarkCreases(0.1f));

    /// <summary>
    /// Stretches the rowing boat's hull instead of modelling another, so a change to Boats.Hull
    /// alters both. The jib takes no At because its corners are already in the sloop's space, which
    /// ties them to the bowsprit and the forward rope.
    /// </summary>
    public static Model Sloop { get; } = new("Ship Sloop", () => Group(
        Boats.Hull(Palette.Berry, Palette.Gold).Scaled(1.45f, 1.25f, 1.6f),
        Timber.Plank(1.6f, 0.08f, 2.6f, Palette.PaleWood, 1).At(0, 0.46f, -0.4f),
        RoundedBox(1.2f, 0.62f, 1.3f, 0.12f).At(0, 0.75f, -1.05f).Painted(Palette.PaleWood, Palette.Cream),
        RoundedBox(1.36f, 0.12f, 1.46f, 0.05f).At(0, 1.1f, -1.05f).Painted(Palette.Terracotta),
        Timber.Post(0.08f, 0.4f, 5.2f, 3).At(0, 0, 0.75f),
        Beam(new(0, 1.45f, 0.75f), new(0, 1.45f, -2.2f), 0.09f, 0.09f).Painted(Palette.Wood),
        Beam(new(0, 0.55f, 2.6f), new(0, 0.85f, 3.7f), 0.08f, 0.08f).Painted(Palette.Wood),
        MainSail(2.85f, 3.6f, 0.42f).At(0, 1.5f, 0.72f)
            .PaintedFaces((centre, _) => centre.Y > 4.1f ? Palette.Berry : Palette.Cream),
        JibSail().Painted(Palette.Milk, Palette.Cream),
        Timber.Rope(new(0, 5.15f, 0.75f), new(0, 0.85f, 3.65f), 0.05f),
        Timber.Rope(new(0, 5.15f, 0.75f), new(0, 0.6f, -2.35f), 0.1f),
        Tiller().At(0, 0.56f, -2.3f)).DarkCreases(0.1f));

    /// <summary>A broken hull on its side in the sand, its mast snapped and its sail in rags.</summary>
    public static Model Wreck { get; } = new("Wreck", () => Group(
        Boats.Hull().Painted(vertex => Color.Lerp(vertex.Color, Palette.Taupe, 0.45f)),
        // The stove-in planks of the port side, and the hole they left.
        Extrusion([(-0.3f, 0), (0.35f, 0.05f), (0.3f, 0.34f), (-0.25f, 0.3f)], 0.04f).Turned(90).At(-0.7f, 0.02f, 0.5f)
            .Painted(Palette.Cocoa),
        Many(4, i => Timber.Plank(0.95f, 0.05f, 0.16f, Palette.PaleWood, i).Turned(25 + 45 * i, roll: 8)
            .At(-1.6f + 0.45f * i, -0.02f, 0.9f - 0.7f * i)),
        Timber.Plank(1.02f, 0.06f, 0.4f, Palette.PaleWood, 2).At(0, 0.36f, -1.18f),
        // The mast snapped at the thwart; its top lies over the gunwale with the sail in rags.
        Timber.Post(0.06f, 0.1f, 1.1f, 3).At(0, 0, 0.55f),
        Timber.Post(0.055f, 0, 2.1f, 5).Turned(pitch: 78, yaw: 20).At(0.2f, 0.5f, 0.4f),
        Sheet(3, 3, (u, v) => new Vector3(0.5f + 0.9f * u, 0.1f + 0.35f * Scalar.Sin(180 * u) * (1 - v), -0.1f - 1.2f * v))
            .Jittered(0.05f, 3).TwoSided().Painted(Palette.Parchment, Palette.Cream),
        Many(2, i => Timber.Rope(new(-0.4f + 0.8f * i, 0.4f, -1.3f), new(-1.4f + 2.8f * i, -0.05f, -2.1f), 0.12f)),
        Cylinder(0.16f, 0.4f, sides: 8).Turned(roll: 90).At(1.5f, 0.12f, -0.6f).Painted(Palette.DarkWood, Palette.Wood))
        .Turned(roll: -14).DarkCreases(0.14f));

    /// <summary>The small cannon at the bow: a bronze barrel on a wooden carriage, muzzle forward.</summary>
    public static Model Cannon { get; } = new("Ship Cannon", () => Group(
        RoundedBox(0.34f, 0.16f, 0.5f, 0.04f).At(0, 0.08f, 0).Painted(Palette.DarkWood, Palette.Wood),
        Many(2, i => Cylinder(0.09f, 0.05f, sides: 8).Turned(roll: 90).At(-0.19f + 0.38f * i, 0.08f, 0.14f)
            .Painted(Palette.DarkWood)),
        Lathe([(0.1f, 0), (0.12f, 0.05f), (0.09f, 0.1f), (0.075f, 0.48f), (0.09f, 0.5f), (0.085f, 0.56f)], sides: 10)
            .Turned(pitch: 82).At(0, 0.24f, -0.18f).Painted(Palette.Cocoa, Palette.Gold)).DarkCreases(0.05f));

    /// <summary>
    /// The origin is the post's foot, to stand on a deck. The glowing part spans 0.82 to 1.02, and
    /// Ships puts the point light at 0.85, inside it.
    /// </summary>
    public static Model Lantern { get; } = new("Ship Lantern", () => Group(
        Timber.Post(0.035f, 0, 0.8f, 2),
        Cylinder(0.09f, 0.2f, sides: 6).At(0, 0.82f, 0).Painted(Palette.Gold).Glowing(0.6f),
        Cone(0.12f, 0.09f, sides: 6).At(0, 1.02f, 0).Painted(Palette.DarkWood)));

    /// <summary>The owner's pennant at the masthead, tail streaming aft.</summary>
    public static Model Pennant { get; } = new("Ship Pennant", () =>
        Extrusion([(0, 0), (0, 0.3f), (-0.75f, 0.15f)], 0.02f).Turned(90).TwoSided().Painted(Palette.Gold));

    /// <summary>
    /// The radius matches the SphereCollider in Ships.CannonBall; change both together, or the ball
    /// will seem to float or sink where it lands.
    /// </summary>
    public static Model Ball { get; } = new("Cannonball", () => Shapes.Ball(0.13f, sides: 8)
        .Painted(Palette.Slate, Palette.PaleStone));

    /// <summary>
    /// Here u runs across and v up, and the sines take degrees. Their product is zero along all
    /// four edges, so only the middle swells: the raft's sail reaches its full 0.32 at u = v = 0.5.
    /// </summary>
    static Shape SquareSail(float width, float height, float billow) =>
        Sheet(4, 5, (u, v) => new Vector3(width * (u - 0.5f), height * v,
                billow * Scalar.Sin(180 * u) * Scalar.Sin(180 * v)))
            .TwoSided();

    // A triangle from the masthead down the mast, swung out along a boom astern.
    static Shape LateenSail(float foot, float height, float billow) =>
        Sheet(4, 5, (u, v) => new Vector3(billow * Scalar.Sin(180 * u) * Scalar.Sin(180 * v) * (1 - v),
                height * v, -foot * u * (1 - v)))
            .TwoSided();

    /// <summary>
    /// The factor 1 - v shrinks the foot to a single point at the masthead. It also damps the
    /// swell, which peaks at about 0.58 of billow, so 0.42 here gives roughly 0.24.
    /// </summary>
    static Shape MainSail(float foot, float height, float billow) => LateenSail(foot, height, billow);

    /// <summary>
    /// Blends from a point on the foot, at v = 0, to the masthead corner (0, 5, 0.8), where all u
    /// meet. The sideways swell is greatest on the foot itself, 0.18 at u = 0.5, and fades to
    /// nothing at the head.
    /// </summary>
    static Shape JibSail() =>
        Sheet(3, 4, (u, v) => Vector3.Lerp(new(0, 0.95f, 3.5f), new(0, 0.95f, 0.95f), u) * (1 - v) +
                new Vector3(0.18f * Scalar.Sin(180 * u) * (1 - v), 0, 0) + new Vector3(0, 5, 0.8f) * v)
            .TwoSided();

    /// <summary>
    /// Both pieces rest on y = 0, so the caller's At gives the height of the surface they stand on.
    /// </summary>
    static Shape Cargo() => Group(
        RoundedBox(0.42f, 0.34f, 0.42f, 0.04f).At(0, 0.17f, 0).Painted(Palette.Wood, Palette.PaleWood),
        Cylinder(0.16f, 0.4f, sides: 8).At(-0.42f, 0, 0.1f).Painted(Palette.DarkWood, Palette.Wood));

    /// <summary>
    /// The blade hangs from 0.05 above the origin to 0.45 below it, while the handle rises forward.
    /// On the raft, placed at 0.28, its lower edge is at -0.17, under the waterline.
    /// </summary>
    static Shape Tiller() => Group(
        Box(0.06f, 0.5f, 0.3f).At(0, -0.2f, -0.1f).Painted(Palette.DarkWood),
        Beam(new(0, 0.05f, -0.05f), new(0, 0.2f, 0.55f), 0.05f, 0.05f).Painted(Palette.Wood));
}
