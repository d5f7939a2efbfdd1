/*
 * Assembles the outer island as a stream of nodes: sky, sea and sound, then the land and what
 * stands on it, then the landing, guidance, horizon and arrival. One Land supplies the ground
 * height for the pond, the eye and the special places, and is handed on to the shrine, wildlife
 * and other builders. Build is an iterator, so each node is made only when the caller asks for the
 * next, and enumerating it twice makes a second set. The pond and the eye each appear twice, as a
 * visible model and as a trigger volume from Special, and the two must stay on the same point.
 */
using Lumora.Content.Look;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Sound;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Content.Scenes;

/// <summary>The outer island, wild and far: reached only with the charm, and left from the jetty on its south shore.</summary>
public static class RurezoScene
{
    /// <summary>
    /// The inner ellipsoid is narrower but 0.02 taller than the pale rim, so it shows through the
    /// middle. Five thin strips lie on it as i runs from 0 to 4, shrinking from 0.9 to 0.5 long
    /// while x goes from -1.6 to 1.6 and z alternates between 0 and 0.5.
    /// </summary>
    static readonly Model IceModel = new("Frozen Pond", () => Group(
        Ellipsoid(4.6f, 0.1f, 3.8f, sides: 12).Painted(Palette.PaleStone),
        Ellipsoid(4.2f, 0.12f, 3.4f, sides: 12).Painted(Color.Lerp(Palette.Shallows, Palette.Foam, 0.45f), Palette.Foam),
        Many(5, i => Box(0.9f - 0.1f * i, 0.02f, 0.06f).Turned(35 * i).At(0.8f * i - 1.6f, 0.12f, 0.5f * (i % 2)))
            .Painted(Palette.Lagoon),
        Cylinder(0.35f, 0.02f, sides: 8).At(1.2f, 0.12f, -0.8f).Painted(Palette.DeepSea)));

    /// <summary>
    /// Each narrower disc is slightly taller (0.25, 0.3, 0.34), so that its top shows above the one
    /// beneath and the three read as rings.
    /// </summary>
    static readonly Model EyeModel = new("Eye of Rurezo", () => Group(
        Cylinder(3.2f, 0.25f, sides: 14, bevel: 0.05f).Painted(Palette.Stone, Palette.PaleStone),
        Cylinder(1.6f, 0.3f, sides: 12).Painted(Palette.Slate),
        Cylinder(0.8f, 0.34f, sides: 10).Painted(Palette.Teal, Palette.Lagoon).Glowing(0.6f)));

    public static IEnumerable<Node> Build()
    {
        var land = RurezoGround.Land;
        yield return Outdoors.Sky(hour: 9).Turned(60);
        yield return Outdoors.Sea(land.HeightAt, land.Area);
        yield return Soundscape.Build(Tunes.AncientRuins);
        yield return land.Build();
        yield return RurezoPlanting.Build();
        yield return RurezoShrine.Build(land);
        yield return RurezoWildlife.Build(land);
        yield return Activities.Combat.TidePools.Build(land);
        yield return Activities.SharkWaters.Reefs(land.Ground(RurezoGround.Landing));
        yield return new Node("Frozen Pond").At(land.Ground(RurezoGround.Pond)).With(IceModel.Still());
        yield return Activities.FishingSpots.InRurezo(land.Ground(RurezoGround.Pond));
        // The solid block is as wide as the lowest disc, twice 3.2, and its centre at 0.15 puts
        // its underside on the ground and its top at 0.3.
        yield return new Node("Eye").At(land.Ground(RurezoGround.Eye)).With(EyeModel.Still(),
            Solid.Block(new(6.4f, 0.3f, 6.4f), new(0, 0.15f, 0)));
        yield return new Node("Special Places").With(
            Special(SpecialLocation.Modifier.RurezoLagoon, land.Ground(RurezoGround.Lagoon), new(32, 6, 22)),
            Special(SpecialLocation.Modifier.RurezoEye, land.Ground(RurezoGround.Eye), new(6, 4, 6)),
            Special(SpecialLocation.Modifier.IceFishing, land.Ground(RurezoGround.Pond), new(9, 4, 8)));
        // These places are plain coordinates rather than ground heights. The teleport shares the
        // jetty's x of 2, height of 0.62 and turn of 180, so moving the jetty means moving it too.
        yield return new Node("Landing").With(
            Jetty.Template.Build().At(2, 0.62f, -16).Turned(180),
            Boats.RowingBoat.Build().At(-1.5f, 0, -22).Turned(160),
            Landmarks.Teleport(GameScene.PortVerod, "Port Verod", new Vector3(2, 0.62f, -26.8f), yaw: 180));
        // Beside the way inland, on the left of a visitor who comes ashore and turned to them, where the view from
        // behind them has it whole: ahead and to the right, it stood up under the screen's corner buttons.
        yield return Landmarks.MapSign(land, -0.8f, -11.5f, yaw: 155);
        yield return Quests.Guidance.OnTheOuterIsland();
        yield return new Node("Horizon").With(
            Islets.Peak.Build().At(-160, 0, 140).Turned(20).Scaled(1.4f),
            Islets.Mesa.Build().At(150, 0, -120).Turned(160),
            Islets.Cay.Build().At(-70, 0, -90));
        // Arrival gives several nodes, and an iterator can only yield them one at a time.
        foreach (var node in Arrival.At(GameScene.Rurezo, "Rurezo", land, (RurezoGround.Landing.X, RurezoGround.Landing.Z, 0), (-6, 26, 120), (30, 12, 40)))
            yield return node;
    }

    /// <summary>
    /// The size is given in full widths. The trigger's centre is raised by half its height so that
    /// it stands on the given point: the eye's volume, 4 high, reaches from the ground to 4 above
    /// it.
    /// </summary>
    static Node Special(SpecialLocation.Modifier modifier, Vector3 at, Vector3 size) =>
        new Node(modifier.ToString()).At(at).With(
            new BoxCollider(size.X, size.Y, size.Z) { IsTrigger = true, Center = Vector3.Up * size.Y / 2 },
            new SpecialLocation { specialLocationModifier = modifier });
}
