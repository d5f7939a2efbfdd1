/*
 * Puts the port together as a sequence of top-level nodes, each built by its own class and most of
 * them given the one shared Land to stand on. Build is an iterator, so nothing is made until a
 * caller walks through it, and a second walk would build the town again. Single pieces are set at
 * land.Ground, which supplies the height for a given x and z, while the harbour and the far islets
 * use heights of their own.
 */
using Lumora.Content.Look;
using Lumora.Content.Models;
using Lumora.Content.Sound;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Content.Scenes;

/// <summary>The port town: where islanders meet, trade and set sail. Visitors land on the quay.</summary>
public static class PortVerodScene
{
    /// <summary>Where the boats home leave: the head of the eastern jetty.</summary>
    public static readonly Vector3 BoatsHome = new(6.25f, 0.62f, -7.37f);

    public static IEnumerable<Node> Build()
    {
        var land = PortVerodGround.Land;
        yield return Outdoors.Sky(hour: 10.5f).Turned(-30);
        // The sea gets the land's height function and its bounds, not the land node, so it doesn't
        // depend on land.Build having run.
        yield return Outdoors.Sea(land.HeightAt, land.Area);
        yield return Soundscape.Build(Tunes.Lagoon);
        yield return land.Build();
        yield return PortVerodPlanting.Build();
        // The jetties have a set height of 0.62 because they stand over water. BoatsHome matches
        // the eastern one: 10.8 metres from (7, 3.4) along its yaw of 184 comes to (6.25, -7.37).
        // Move or turn that jetty and the point must follow.
        yield return Harbour();
        // Scenery only seen from afar: each islet lies outside the land's bounds, so it is placed
        // at height 0 and not on the ground.
        yield return new Node("Horizon").With(
            Islets.Mesa.Build().At(-140, 0, -110).Turned(40),
            Islets.Peak.Build().At(120, 0, -150).Turned(200).Scaled(1.2f),
            Islets.Cay.Build().At(40, 0, -90),
            Islets.Peak.Build().At(-190, 0, 120).Turned(80),
            Islets.Cay.Build().At(170, 0, 60).Turned(10));
        yield return Landmarks.MapSign(land, 3.6f, 8.2f, yaw: 200);
        // The chart position repeats that of the map sign above, so the two have to move together.
        yield return Quests.Guidance.InPortVerod(land, chart: new Vector3(3.6f, 0, 8.2f), byTheCaptain: new Vector3(9.5f, 0, 4.8f));
        yield return LostAndFound(land, -6.2f, 6.2f, yaw: 150);
        yield return Fading.Whole(GuidePost.Template.Build()).At(land.Ground(new Vector3(0, 0, 12.2f))).Turned(180);
        // The opener is added to the faded stand itself, so it takes the stand's place and turn.
        yield return Fading.Whole(WardrobeStand.Template.Build()).At(land.Ground(new Vector3(5.4f, 0, 9.6f))).Turned(200)
            .With(new Game.Players.InteractableWardrobeOpener());
        // The totem station stands in the town for everyone: no island builds one.
        yield return PortVerodProps.Build();
        yield return MintingAltar.Build(land);
        yield return Activities.FishingSpots.InPortVerod();
        yield return PortVerodShipyard.Build(land);
        yield return PortVerodWaymarks.Build(land);
        yield return Fading.Whole(TotemStation.Build()).At(land.Ground(new Vector3(-2.8f, 0, 9.8f))).Turned(165);
        yield return Fading.Whole(LiveEvents.EventBoard.Build()).At(land.Ground(new Vector3(-4.1f, 0, 17.1f))).Turned(115);
        yield return Townsfolk.PortVerodTownsfolk.Build(land);
        yield return Showcase.CoveHints.OfTheMoment();
        yield return Townsfolk.TraderStalls.Build(land).With(TradeAndDonationSites.Build(land));
        yield return LiveEvents.EventGrounds.InPortVerod(land);
        // Arrival gives back a series of nodes, and each one passes through WithCompass before it
        // joins the scene.
        foreach (var node in Arrival.At(GameScene.PortVerod, "Port Verod", land, (0, 7.5f, 0), (0, 12, 180), (-6, 40, 90)))
            yield return Townsfolk.PortVerodTownsfolk.WithCompass(node);
    }

    /// <summary>Where the things kept for islanders whose bags were full wait, by the quay.</summary>
    static Node LostAndFound(Terrain.Land land, float x, float z, float yaw) =>
        Fading.Whole(LostAndFoundChest.Template.Build()).At(land.Ground(new Vector3(x, 0, z))).Turned(yaw)
            .With(new Game.World.InteractableLostAndFound());

    /// <summary>Two jetties into the bay. Boats home leave from the head of the eastern one.</summary>
    static Node Harbour() => new Node("Harbour").With(
        Jetty.Template.Build().At(-6.5f, 0.62f, 3.4f).Turned(176),
        Jetty.Template.Build().At(7, 0.62f, 3.4f).Turned(184),
        Boats.RowingBoat.Build().At(-9.6f, 0, -4).Turned(170),
        Boats.RowingBoat.Build().At(3.2f, 0, -5.5f).Turned(10),
        Boats.RowingBoat.Build().At(14, 0, -8).Turned(120),
        Landmarks.Teleport(GameScene.PlayerIsland, "Home", BoatsHome, yaw: 184),
        ArenaGate.Build(PortVerodGround.Land));
}
