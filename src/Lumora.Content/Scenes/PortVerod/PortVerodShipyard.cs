using Lumora.Content.Activities;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.World;
using Lumora.Engine.Physics;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.Activities;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Scenes;

/// <summary>
/// The shipyard on the eastern beach, past the diving board: an open boat shed with a hull on its stocks, a pier
/// where launched ships wait, and the wreck that lies in the sand beside it.
/// </summary>
static class PortVerodShipyard
{
    public static readonly Vector3 Shed = new(35, 0, 1.2f);
    public static readonly Vector3 Pier = new(34.6f, 0.62f, -4.2f);
    public static readonly Vector3 Berth = new(38, 0, -14.6f);
    public static readonly Vector3 WreckAt = new(41.4f, 0, -3.4f);

    static readonly Model ShedModel = new("Shipyard Shed", () => Group(
        Many(6, i => Timber.Post(0.13f, 0, 3.1f, i).At(i % 2 == 0 ? -2.4f : 2.4f, 0, -2 + 2 * (i / 2))),
        Many(3, i => Beam(new(-2.4f, 3.05f, -2 + 2 * i), new(2.4f, 3.05f, -2 + 2 * i), 0.16f, 0.16f)
            .Painted(Palette.DarkWood)),
        Roof(),
        Timber.Decking(5, 4.6f, ragged: 0.1f).At(0, 0.05f, -2.3f),
        // A hull half planked on its stocks, ribs showing aft.
        Boats.Hull().Keep((centre, _) => centre.Z > -0.2f || centre.Y < 0.05f).Scaled(1.2f).Turned(90).At(0, 0.75f, 0),
        Many(4, i => Box(0.14f, 0.6f, 1.4f).At(-1.2f + 0.8f * i, 0.3f, 0).Painted(Palette.DarkWood, Palette.Wood)),
        Many(3, i => Tube(new Spline(new(-1.6f + 0.35f * i, 0.75f, -0.75f), new(-1.6f + 0.35f * i, 1.55f, 0),
            new(-1.6f + 0.35f * i, 0.75f, 0.75f)), 0.05f, 5, 4).Painted(Palette.PaleWood)),
        Many(4, i => Timber.Plank(2.2f, 0.08f, 0.26f, Palette.PaleWood, i).At(1.6f, 0.12f + 0.09f * i, -1.5f)
            .Turned(90)),
        Lathe([(0.05f, 0), (0.32f, 0.02f), (0.34f, 0.14f), (0.1f, 0.16f)], sides: 12).At(-1.9f, 0.05f, -1.6f)
            .Painted(Palette.Straw),
        SignBoard().At(0, 3.35f, -2.15f)).DarkCreases(0.2f));

    static Shape Roof() => Group(
        Box(2.9f, 0.12f, 5.4f).Turned(0, roll: 24).At(-1.3f, 3.7f, 0),
        Box(2.9f, 0.12f, 5.4f).Turned(0, roll: -24).At(1.3f, 3.7f, 0))
        .Painted(Palette.Terracotta, Palette.Coral);

    static Shape SignBoard() => Group(
        RoundedBox(2.2f, 0.55f, 0.1f, 0.06f).Painted(Palette.Cream, Palette.Milk),
        RoundedBox(2.36f, 0.68f, 0.06f, 0.08f).At(0, 0, 0.05f).Painted(Palette.DarkWood));

    public static Node Build(Terrain.Land land)
    {
        var berth = new Node("Shipyard Berth").At(Berth).Turned(180);
        var spawner = new ShipSpawner { maxDistance = 30 };
        var title = new Node("Title").At(0, 3.35f, -2.25f).With(new WorldText("Shipyard",
            Game.UI.Theme.Lettering(Palette.Cream, 26) with { Color = Palette.DarkWood })
        {
            World = new Engine.Painting.WorldPlacement { Billboard = false },
        });
        // The shed and its sign fade as a whole when the roof comes between the camera and the player; the mark
        // that offers the shipyard stays as it is.
        var shed = new Node("Shipyard").At(land.Ground(Shed)).Turned(180).With(
            Fading.Whole(ShedModel.Still().Named("Shipyard Shed").With(title)),
            new BoxCollider(new Vector3(5, 3.2f, 4.6f)) { Center = new Vector3(0, 1.6f, 0) },
            // Out in front of the roof's edge, which from above would cover half of it.
            InteractableMarks.Indicator.Build().At(0, 2.4f, -3.3f),
            new InteractableShipyard { shipSpawnLocation = berth, shipSpawner = spawner });
        return new Node("Shipyard Quarter").With(
            shed,
            Jetty.Template.Build().At(Pier).Turned(180),
            berth,
            new Node("Ship Spawner").At(Berth).With(spawner),
            Wreck(land, berth));
    }

    static Node Wreck(Terrain.Land land, Node berth)
    {
        var visuals = ShipModels.Wreck.Still().Named("Wreck Visuals")
            .With(InteractableMarks.Indicator.Build().At(0, 1.5f, 0).Named("Wreck Mark"));
        var collider = new BoxCollider(new Vector3(2, 2, 3.6f)) { Center = new Vector3(0, 0.8f, 0) };
        var spawner = new ShipSpawner { maxDistance = 30 };
        return new Node("Wreck").At(land.Ground(WreckAt) + Vector3.Up * 0.16f).Turned(205).With(
            visuals, collider, spawner,
            new InteractableFixableBoat
            {
                visualParent = visuals,
                interactionCollider = collider,
                shipSpawner = spawner,
                spawnLocation = berth,
                shipToAcquireGuid = Ships.RaftGuid,
                repairItemGuid = Ships.RepairKitGuid,
            });
    }
}
