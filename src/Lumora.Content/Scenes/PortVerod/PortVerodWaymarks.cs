using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Scenes;

/// <summary>
/// How a newcomer finds the port's far places: a fingerpost at the landing and another on the square, whose arms
/// point at the shipyard, the wreck, the ruins, the arena and the boats home, and a tall flag behind the shipyard's
/// shed that shows from across the bay. The posts stand clear of the ways people walk, and all of it fades between
/// the camera and the player.
/// </summary>
static class PortVerodWaymarks
{
    /// <summary>
    /// On the quay by the landing's crates, in the middle of a visitor's first view off the boat, on their right; by
    /// the lost and found it stood at the view's far edge, under the buttons down its side. The ways from the landing
    /// to the square, the stalls, the shipyard, the jetties and the boats home pass it a metre off or more.
    /// </summary>
    public static readonly Vector3 AtTheLanding = new(2.1f, 0, 5.5f);

    /// <summary>On the square's eastern side, in sight as the landing lane comes up past the stalls.</summary>
    public static readonly Vector3 OnTheSquare = new(5.55f, 0, 18.6f);

    /// <summary>Behind the shed from the town, so the ways to the shipyard's pier and the wreck pass wide of it.</summary>
    public static readonly Vector3 ShipyardFlag = new(38.5f, 0, 2.2f);

    const float ArmLength = 1.15f;

    static readonly TextStyle Lettering = LostAndFoundChest.Painted with { Size = 16, Color = Palette.DarkWood };

    static readonly Model PostModel = new("Fingerpost", () => Group(
        Timber.Post(0.08f, -0.3f, 2.95f, 6),
        Cone(0.13f, 0.16f, 6, top: 0.02f).At(0, 2.95f, 0).Painted(Palette.DarkWood),
        Box(0.5f, 0.1f, 0.5f, bevel: 0.03f).At(0, 0.05f, 0).Painted(Palette.PaleWood))
        .DarkFoot(0.2f));

    // A board whose point is its far end, along +x from the post.
    static readonly Model ArmModel = new("Fingerpost Arm", () => Group(
        Extrusion([(0.06f, -0.12f), (ArmLength - 0.16f, -0.12f), (ArmLength, 0), (ArmLength - 0.16f, 0.12f), (0.06f, 0.12f)],
            0.05f).Painted(Palette.PaleWood, Palette.Cream),
        Box(0.1f, 0.26f, 0.07f, bevel: 0.015f).At(0.06f, 0, 0).Painted(Palette.Wood)));

    static readonly Model FlagModel = new("Shipyard Flag", () => Group(
        Lathe([(0.24f, 0), (0.2f, 0.2f), (0.12f, 0.4f), (0.1f, 8.6f), (0.07f, 8.9f)], sides: 8)
            .Painted(Palette.Wood, Palette.PaleWood),
        Beam(new(-0.9f, 7.2f, 0), new(0.9f, 7.2f, 0), 0.06f, 0.06f).Painted(Palette.DarkWood),
        Ball(0.12f, sides: 8).At(0, 8.95f, 0).Painted(Palette.Gold, Palette.Honey),
        // The flag streams off the top of the mast in the shed roof's colours.
        Sheet(6, 3, (u, v) => new Vector3(0.1f + 2.6f * u, 8.75f - 1.5f * v + 0.3f * u * v, 0.16f * Scalar.Sin(260 * u)))
            .TwoSided().PaintedFaces((centre, _) => centre.Y > 8f + 0.15f * centre.X ? Palette.Terracotta : Palette.Coral),
        Box(0.7f, 0.2f, 0.7f, bevel: 0.04f).At(0, 0.1f, 0).Painted(Palette.Stone, Palette.PaleStone))
        .DarkFoot(0.3f));

    public static Node Build(Terrain.Land land)
    {
        (string Name, Vector3 At)[] places =
        [
            ("Shipyard", PortVerodShipyard.Shed),
            ("Wreck", PortVerodShipyard.WreckAt),
            ("Ruins", Townsfolk.PortVerodTownsfolk.Places(land)["Jenny"]),
            ("The Arena", ArenaGate.Place),
            ("Boats Home", PortVerodScene.BoatsHome),
        ];
        return new Node("Waymarks").With(
            Fingerpost(land, AtTheLanding, places),
            Fingerpost(land, OnTheSquare, places),
            Fading.Whole(FlagModel.Still().Named("Shipyard Flag")
                .With(Solid.Pole(Vector3.Zero, new Vector3(0, 8.6f, 0), 0.16f)))
                // Streaming south, its face is to the town and the quay.
                .At(land.Ground(ShipyardFlag)).Turned(90));
    }

    /// <summary>A post with an arm for each place, stacked from the top down, each turned to point at its place.</summary>
    static Node Fingerpost(Terrain.Land land, Vector3 at, (string Name, Vector3 At)[] places)
    {
        var post = PostModel.Still().Named("Fingerpost").With(Solid.Pole(Vector3.Zero, new Vector3(0, 2.9f, 0), 0.1f));
        foreach (var (i, place) in places.Index())
        {
            var way = (place.At - at).Level;
            var bearing = MathF.Atan2(way.X, way.Z) * 180 / MathF.PI;
            post.Add(Arm(place.Name).At(0, 2.7f - 0.3f * i, 0).Turned(bearing - 90));
        }
        return Fading.Whole(post.At(land.Ground(at)));
    }

    /// <summary>An arm with its place's name painted on both faces.</summary>
    static Node Arm(string name) => ArmModel.Still().Named($"Arm to {name}").With(
        Words(name).At(ArmLength / 2, 0, -0.03f),
        Words(name).At(ArmLength / 2, 0, 0.03f).Turned(180));

    static Node Words(string name) =>
        new Node("Name").With(new WorldText(name, Lettering) { World = new WorldPlacement { Billboard = false } });
}
