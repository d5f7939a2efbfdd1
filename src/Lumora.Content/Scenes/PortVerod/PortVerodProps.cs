using Lumora.Content.Items;
using Lumora.Content.Models;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Content.Scenes;

/// <summary>
/// What there is to do about the port's edges: benches round the square, a hammock and a brazier on the western beach,
/// the DJ table between two shared torches on the eastern one, a diving board and a cliff jump into the bay, and the
/// small things that answer a press. The square's middle stays open for the town's own life.
/// </summary>
public static class PortVerodProps
{
    /// <summary>The two torches by the DJ table, whose flames every visitor shares.</summary>
    public const string WestTorch = "Party Torch West";
    public const string EastTorch = "Party Torch East";

    static readonly Template Tossed = new("Tossed Prop Item", () => new Node().With(new VendedItemScript()));

    static readonly InfoSignDataAsset Notice = new()
    {
        Title = "Port Verod notices",
        Text = "Dance night on the east beach! Step up to the DJ table and the whole port hears you play. " +
            "Light the torches on either side, and mind the diving board: it is springier than it looks.",
        analyticsEventKey = "PortNotices",
    };

    internal static Node Build()
    {
        var land = PortVerodGround.Land;
        Node At(Node node, float x, float z, float yaw, float lift = 0) =>
            node.At(land.Ground(new Vector3(x, 0, z)) + Vector3.Up * lift).Turned(yaw);
        Node Put(Template template, float x, float z, float yaw, float lift = 0) => At(template.Build(), x, z, yaw, lift);
        // Whatever stands above a player's head fades when it comes between them and the camera.
        Node Tall(Node node, float x, float z, float yaw) => At(Fading.Whole(node), x, z, yaw);

        return new Node("Port Props").With(
            // Round the square's rim, facing in.
            Put(Seating.Bench, -8.6f, 16, 80).Named("Bench West"),
            Put(Seating.Bench, 8.7f, 18.5f, -95).Named("Bench East"),
            Put(Seating.DoubleBench, 2.8f, 26.6f, 175).Named("Double Bench"),
            Tall(Fixtures.WindChime.Build(), -9.8f, 24.2f, 120),
            Tall(Fixtures.NoticeBoard(Notice), -7.9f, 12.6f, 60),

            // The western beach, for lazing.
            Put(Seating.Hammock, -18.5f, 2.6f, 180),
            Put(Fixtures.Brazier, -15.4f, 3.2f, 0),
            Tall(Fixtures.StreetLamp.Build(), -12.6f, 4.6f, 0).Named("Beach Lamp"),
            At(Fixtures.Bottle("The note reads: \"Whoever finds this, the best sunsets are from the hammock.\""),
                -20.8f, 1.0f, 40),
            Tall(Fixtures.WindChime.Build(), -21.5f, 4.6f, 200).Named("Beach Chime"),

            // The eastern beach, for dancing.
            Put(PartyProps.DjTable, 21.5f, 3.4f, 180),
            Tall(Fixtures.PartyTorch.Build().Named(WestTorch), 19.2f, 2.2f, 0),
            Tall(Fixtures.PartyTorch.Build().Named(EastTorch), 23.8f, 2.2f, 0),
            Tall(Fixtures.HarbourBell("Ring the harbour bell to call everyone down to the beach?"), -4.2f, 3.5f, 180),
            At(Fixtures.SupplyCrate(Items("Coconut", "Banana", "Coconut"), Tossed), 13.4f, 4.9f, 20),
            Put(PartyProps.DivingBoard, 27.5f, -3.6f, 180),
            Put(PartyProps.CliffJump, -24.2f, -6.4f, 195),

            // Up on the green.
            Tall(Seating.Swing.Build(), 19, 28, 200),
            Tall(Fixtures.GardenDoor.Build(), -19.5f, 30, 100),
            Put(Trees.Bush, -19.2f, 28.2f, 0),
            Put(Trees.Bush, -19.8f, 31.9f, 40),
            At(Fixtures.Signpost("VudadirLandScene", "Ruins"), -4.6f, 33.2f, 140),
            TownAmbience.Build(land));
    }

    static List<Item> Items(params string[] titles) =>
        [.. titles.Select(title => ItemCatalog.Data.items.FirstOrDefault(item => item.Title == title)).OfType<Item>()];
}
