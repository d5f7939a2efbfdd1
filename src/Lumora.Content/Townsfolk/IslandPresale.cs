/*
 * Supplies the sale menu with its stock and its bonus text. The commodities are made once, when
 * the class is first used, and each gets an icon from Picture, which sets an islet template in two
 * discs of sea. Author then fills in a menu that the caller already has.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using Lumora.Game.Economy;
using Lumora.Protocol;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Townsfolk;

/// <summary>
/// The islands that Sol sells before they open, each pictured as it lies in its lagoon. Their GUIDs are the ids that
/// the backend prices and counts them by.
/// </summary>
static class IslandPresale
{
    /// <summary>
    /// The last argument to Picture is a radius that sizes only the sea, not the islet, so it has
    /// to be changed by hand if an islet's model grows or shrinks.
    /// </summary>
    public static IReadOnlyList<VudadirIslandCommodity> Commodities { get; } =
    [
        new()
        {
            GUID = "6f1d2c84-3a57-4e09-b1c6-8d4e7a2f9b35",
            title = "Palm Atoll",
            description = "A ring of sand and palms round a calm lagoon.",
            confirmDescription = "A ring of white sand round a lagoon you can wade across, with palms for shade. "
                + "Room for a cottage, a garden and a jetty of your own.",
            rarity = Rarity.Rare,
            displayImage = Picture("Palm Atoll Picture", Islets.Cay, 9),
        },
        new()
        {
            GUID = "b83e5a19-c7d2-4f61-9a0e-2c5f8b7d4e16",
            title = "Lagoon Isle",
            description = "Green hills, a sheltered bay and a grove.",
            confirmDescription = "Two green hills above a sheltered bay, with a grove and a spring. "
                + "Big enough for a farm and a workshop side by side.",
            rarity = Rarity.Epic,
            displayImage = Picture("Lagoon Isle Picture", Islets.Mesa, 24),
        },
        new()
        {
            GUID = "2d9c7f40-81b5-4a3e-8e6d-f1a4c0b9e527",
            title = "Volcano Crest",
            description = "A sleeping peak over black sand coves.",
            confirmDescription = "A sleeping peak with warm springs and black sand coves, the rarest land beyond "
                + "the reef. Only five were ever mapped.",
            rarity = Rarity.Legendary,
            displayImage = Picture("Volcano Crest Picture", Islets.Peak, 34),
        },
    ];

    public static void Author(VudadirIslandSaleMenu menu)
    {
        // The spread makes a new collection, so entries added to or removed from the menu's own
        // leave Commodities as it was.
        menu.commodities = [.. Commodities];
        menu.bonusFeaturesTitleString = "Settle beyond the reef";
        // This is wording only: no price is worked out here, so a change to the percentage must be
        // matched wherever the discount is applied.
        menu.bonusFeaturesString = "Collectors of NFT items get 10% off their first island.";
    }

    /// <summary>The islet in a disc of its own shallows, seen from above as a postcard.</summary>
    static ModelIcon Picture(string name, Template islet, float radius)
    {
        // The narrower, paler disc sits 0.08 higher than the wide one, so it shows as shallows
        // with a rim of deep water round it. A radius of 9 gives discs of 17.1 and 13.05.
        var sea = new Model(name + " Sea", () => Group(
            Cylinder(radius * 1.9f, 0.3f, 28).At(0, -0.5f, 0).Painted(Palette.DeepSea, Palette.Lagoon),
            Cylinder(radius * 1.45f, 0.3f, 24).At(0, -0.42f, 0).Painted(Palette.Lagoon, Palette.Shallows)));
        // The sea model is made outside the template's lambda, so repeated builds share it, while
        // each build gets a fresh node and islet.
        return new ModelIcon(new Template(name, () => new Node(name).With(sea.Still(), islet.Build())), size: 256)
        {
            // Turned a little and tilted down, so that the islet's height shows as well as its
            // outline.
            Yaw = 20,
            Pitch = 38,
        };
    }
}
