using Lumora.Content.Modelling;
using Lumora.Engine.Physics;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Boards on posts: the chart of the isles at a landing, and an island's welcome with its owner's name.</summary>
public static class Signboards
{
    /// <summary>Where the welcome board's lettering goes, in front of its face.</summary>
    public static Vector3 NamePlace => new(0, 1.72f, 0.08f);

    public static Vector3 AddressPlace => new(0, 1.32f, 0.08f);

    public static Vector3 HeartPlace => new(0, 2.48f, 0.06f);

    static readonly Model MapBoardModel = new("Map Board", () => Group(
        Many(2, i => Timber.Post(0.08f, -0.3f, 2.05f, i).At(0.95f * (2 * i - 1), 0, 0)),
        Timber.Plank(2.1f, 1.2f, 0.09f, Palette.PaleWood, 3).At(0, 1.35f, 0),
        Box(1.84f, 0.96f, 0.02f).At(0, 1.35f, 0.05f).Painted(Palette.Shallows),
        Group(
            Ellipsoid(0.26f, 0.16f, 0.012f, sides: 7).At(-0.5f, 1.22f, 0.065f).Painted(Palette.Sand),
            Ellipsoid(0.16f, 0.09f, 0.012f, sides: 6).At(-0.5f, 1.24f, 0.07f).Painted(Palette.Grass),
            Ellipsoid(0.34f, 0.2f, 0.012f, sides: 7).At(0.18f, 1.52f, 0.065f).Painted(Palette.Sand),
            Ellipsoid(0.22f, 0.12f, 0.012f, sides: 6).At(0.18f, 1.54f, 0.07f).Painted(Palette.Lime),
            Ellipsoid(0.18f, 0.1f, 0.012f, sides: 6).At(0.66f, 1.12f, 0.065f).Painted(Palette.Milk),
            Many(6, i => Ball(0.022f, sides: 4).At(-0.3f + 0.09f * i, 1.3f + 0.03f * (i % 2), 0.075f))
                .Painted(Palette.Milk),
            Box(0.09f, 0.09f, 0.02f).Turned(0, roll: 45).At(0.66f, 1.16f, 0.08f).Painted(Palette.Coral)).NearOnly(),
        Beam(new(-1.2f, 2.05f, 0.3f), new(0, 2.35f, 0.3f), 0.9f, 0.08f).Painted(Palette.Terracotta).Mirrored()
            .Turned(0, pitch: 0).At(0, 0, -0.3f),
        Timber.Plank(2.2f, 0.12f, 0.14f, Palette.Wood, 5).At(0, 0.72f, 0)));

    static readonly Model WelcomeBoardModel = new("Welcome Board", () => Group(
        Many(2, i => Timber.Post(0.1f, -0.3f, 2.2f, i).At(1.05f * (2 * i - 1), 0, 0)),
        Timber.Plank(2.3f, 0.95f, 0.1f, Palette.PaleWood, 2).At(0, 1.55f, 0),
        Timber.Plank(2.5f, 0.16f, 0.16f, Palette.Wood, 4).At(0, 2.1f, 0),
        Timber.Plank(2.1f, 0.12f, 0.12f, Palette.Wood, 6).At(0, 0.98f, 0),
        Many(2, i => Plants.Bloom(0.12f, Palette.Coral, Palette.Gold).Turned(pitch: 90).At(0.95f * (2 * i - 1), 1.95f, 0.09f)),
        Timber.Rope(new(-1.05f, 2.05f, 0.1f), new(1.05f, 2.05f, 0.1f), 0.12f)));

    /// <summary>A carved heart that stands on the welcome board while the player likes the island.</summary>
    public static Model Heart { get; } = new("Heart", () => Group(
        Ball(0.14f, sides: 8).At(-0.1f, 0.06f, 0), Ball(0.14f, sides: 8).At(0.1f, 0.06f, 0),
        Cone(0.2f, 0.26f, sides: 8).Turned(0, roll: 180).At(0, 0.02f, 0)).Scaled(1, 1, 0.45f)
        .Painted(Palette.Coral, Palette.Berry));

    /// <summary>
    /// The chart stops the player but fades for the camera, which looks through boards: without the fade, a camera
    /// drawn round past it ends up inside its little roof. The roof catches the camera's rays and stops no one; its
    /// box reaches a metre over the ridge, where the way from the head of a player just past the board passes while the
    /// roof hides their body from a camera that looks down over it.
    /// </summary>
    public static Template MapBoard { get; } = new("Map Board", () => Fading.Mark(MapBoardModel.Still(),
        Solid.Block(new(2.2f, 2.1f, 0.3f), new(0, 1.05f, 0)),
        new BoxCollider(new(2.5f, 1.45f, 1)) { Center = new(0, 2.675f, 0), IsTrigger = true }));

    public static Template WelcomeBoard { get; } = new("Welcome Board", () => WelcomeBoardModel.Still().With(
        Solid.Block(new(2.4f, 2.2f, 0.3f), new(0, 1.1f, 0))));
}
