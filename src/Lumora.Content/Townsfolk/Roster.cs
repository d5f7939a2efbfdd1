/*
 * Builds the port's cast once, as static data: stall assets first, then the people, then the
 * InTown list, then a setup for each NPCType. Static initialisers run from top to bottom and Setup
 * reads both the stalls and InTown, so those must stay declared above Setups. A person's type ties
 * them to their stall and setup, while their name is the key for portraits and for places in town.
 * Someone new therefore needs a property here, an entry in InTown, a post in PortVerodTownsfolk
 * and, if they keep a stall, an arm in Setup's switch.
 */
using Lumora.Game.Building;
using Lumora.Game.Quests;
using static Lumora.Content.Characters.Outfits;

namespace Lumora.Content.Townsfolk;

/// <summary>
/// Everyone the port town knows by name, with their outfits and small talk, and the shops behind the vendors. A
/// vendor's stock on the backend goes by the GUID of its stall.
/// </summary>
public static class Roster
{
    /// <summary>
    /// The initialiser runs once, so the setup that receives this stall holds the same instance as
    /// the property. Changing the GUID would cut the stall off from its stock, while the title
    /// plays no part in that link.
    /// </summary>
    public static GridObjectAsset MarketStall { get; } = Stall("3f6c2a9e-8d41-4b7a-9e15-6a0d2c7b4e81", "Market Stall");
    public static GridObjectAsset TackleStall { get; } = Stall("8a2e5d17-c3b9-4f60-a7d4-1e9b6c3f0a52", "Bait and Tackle");
    public static GridObjectAsset FestiveCart { get; } = Stall("c51b7e04-2f9d-4a86-b3e1-7d0a9c6e2f14", "Festive Cart");
    public static GridObjectAsset BuildersBoard { get; } = Stall("e7d40a2b-96c1-4f3e-8b5a-0c2f7e9d1a63", "Builder's Board");
    public static GridObjectAsset JungleBarrow { get; } = Stall("1b9f6e3d-74a2-4c58-9d0e-5a3c8b2f7e96", "Jungle Barrow");
    /// <summary>
    /// Goes to Pim, whose type is ZelliTrader. Tova has the type called Trader, and she gets
    /// MarketStall.
    /// </summary>
    public static GridObjectAsset TradeTerminal { get; } = Stall("5d0c8e2a-3b71-4f96-a2e4-9c6b1f7d3a08", "Trade Terminal");

    /// <summary>
    /// Each Says call adds one conversation and returns the same person, so calls chain; each
    /// argument is one sentence. The conversation's GUID is hashed from the name, the number of
    /// conversations already added and the first sentence, here "Tova 0 Fresh seeds, straight off
    /// the morning boat!" and then "Tova 1 Plant them in good soil, ...". Renaming her, reordering
    /// the calls or rewording a first sentence gives new GUIDs; rewording a later sentence does
    /// not.
    /// </summary>
    public static Townsperson Tova { get; } = new Townsperson(NPCType.Trader, "Tova", Trader)
        .Says("Fresh seeds, straight off the morning boat!", "Tomatoes, carrots, corn... Care to have a look?")
        .Says("Plant them in good soil, water them, and they'll feed you all week.", "Shall I show you the shelf?");

    /// <summary>
    /// The second conversation explains the marks that QuestMarkers draws, a gold "!" and a teal
    /// "?", so its wording has to change along with those colours. PortraitOf singles him out by
    /// name and returns the quest guide's portrait, while these small talk sentences carry the
    /// portrait made from his own outfit.
    /// </summary>
    public static Townsperson Dodiz { get; } = new Townsperson(NPCType.Dodiz, "Dodiz", Guide)
        .Says("Everyone passes through Port Verod sooner or later. The boats leave from every jetty.")
        .Says("Talk to folk with a gold mark over their heads. They've got work for willing hands.",
            "A teal mark means someone's waiting for you to come back.");

    public static Townsperson Yusha { get; } = new Townsperson(NPCType.Yusha, "Yusha", Fisher)
        .Says("The sardines are running past the east jetty today.", "Need bait? I've got worms by the tin.")
        .Says("A good rope, a good rod and patience. That's all fishing is.", "Want to see my tackle?");

    public static Townsperson Nalu { get; } = new Townsperson(NPCType.JungleTrader, "Nalu",
            Of("Nalu", 5, 4, 3, 4, 3, 4, 4, 3, 2, 2, 2))
        .Says("I paddle these down from the jungle every dawn.", "Bananas, pineapples, resin. Take a look?")
        .Says("The deep jungle grows fruit you won't find on any beach.", "Something to try?");

    /// <summary>
    /// The Santa type is what brings her the festive cart in Setup; the name Holly is what dialogue
    /// and place look-ups match.
    /// </summary>
    public static Townsperson Holly { get; } = new Townsperson(NPCType.Santa, "Holly",
            Of("Holly", 3, 2, 2, 2, 2, 2, 2, 1, 1, 2, 1))
        .Says("Every festival needs a hat, and every hat needs a festival!", "See anything you like?")
        .Says("I sew these shirts myself, one flower at a time.", "Browse the cart?");

    public static Townsperson Bram { get; } = new Townsperson(NPCType.CreatorVendor, "Bram",
            Of("Bram", 4, 3, 4, 3, 4, 3, 3, 5, 2, 3, 4))
        .Says("Every torch and post in this town started on my board.", "Want some plans for your island?")
        .Says("Measure twice, saw once. Then varnish.", "Shall I show you the blueprints?");

    /// <summary>
    /// Setup has no stall for this type, so her gridObjectAsset is null. The same holds for the
    /// other townsfolk outside the switch's six types.
    /// </summary>
    public static Townsperson Maxine { get; } = new Townsperson(NPCType.Maxine, "Maxine",
            Of("Maxine", 1, 2, 2, 2, 1, 2, 2, 4, 4, 2, 2))
        .Says("Orders come in on every tide. Somebody has to carry them!", "Want to see the missions board?");

    public static Townsperson Pim { get; } = new Townsperson(NPCType.ZelliTrader, "Pim",
            Of("Pim", 2, 3, 5, 1, 4, 4, 4, 3, 1, 4, 3))
        .Says("Zelli for crates, crates for Zelli.");

    public static Townsperson Larry { get; } = new Townsperson(NPCType.Larry, "Larry",
            Of("Larry", 1, 3, 4, 3, 2, 3, 1, 2, 4, 3, 4))
        .Says("Going once, going twice... sold! I do love that bit.", "Shall we open the auction book?");

    public static Townsperson Orin { get; } = new Townsperson(NPCType.Wizard, "Orin",
            Of("Orin", 5, 4, 5, 4, 2, 4, 4, 5, 2, 3, 4))
        .Says("Some things are rare. A few are one of a kind.", "Shall I show you the altar?");

    public static Townsperson Sol { get; } = new Townsperson(NPCType.VudadirIslandSalePerson, "Sol",
            Of("Sol", 4, 1, 1, 1, 1, 3, 2, 3, 3, 1, 2))
        .Says("Beyond the reef lie the Vudadir islands: wild, green and waiting.", "Want to see the plots?");

    /// <summary>
    /// The second conversation gives directions from where he stands, so it depends on his post and
    /// Jenny's in PortVerodTownsfolk and on the layout of the quay. Move any of these and the
    /// sentences need rewording. Look-ups need the full name "Captain Brine", not the property's
    /// name.
    /// </summary>
    public static Townsperson Brine { get; } = new Townsperson(NPCType.SeaCaptain, "Captain Brine",
            Of("Brine", 6, 2, 2, 2, 2, 3, 3, 2, 4, 4, 1))
        .Says("The festival ship sails when the town has filled her hold.", "Will you chip in?")
        .Says("New to the port? The boats home leave from the far end of the jetty beside me.",
            "The shipyard and its wreck are east along the quay, past the dance beach and diving board, under the tall flag.",
            "Jenny waits past the square's fountain, by the ruins' signpost. The arena gate is at the quay road's west end.",
            "Before you go, the festival ship still wants filling. Will you chip in?");

    public static Townsperson Jolly { get; } = new Townsperson(NPCType.Jolly, "Jolly",
            Of("Jolly", 2, 1, 2, 1, 3, 4, 4, 1, 2, 1, 1))
        .Says("Lovely day for it! Whatever it is.")
        .Says("Have you tried the juice bar? I have. Three times. Today.");

    public static Townsperson Chip { get; } = new Townsperson(NPCType.Chip, "Chip",
            Of("Chip", 4, 1, 2, 2, 1, 1, 2, 2, 1, 3, 3))
        .Says("I found a hermit crab under the jetty! It pinched me.", "Worth it.")
        .Says("When I grow up I'm going to sail to every island on the map.");

    public static Townsperson Ava { get; } = new Townsperson(NPCType.Ava, "Ava",
            Of("Ava", 5, 2, 1, 4, 2, 2, 4, 4, 3, 2, 2))
        .Says("I paint the houses here. The blue one took a whole summer.")
        .Says("Sunsets from the hill are the best in the islands. Go and see.");

    /// <summary>An old fisherman: white hair and brows, spectacles, a thick sweater, trousers and boots.</summary>
    public static Townsperson Harry { get; } = new Townsperson(NPCType.Harry, "Harry",
            Of("Harry", 1, 5, 4, 3, 5, 3, 3, 3, 5, 3, 2))
        .Says("Forty years I've fished this bay. The fish have gotten smarter.")
        .Says("Tide's turning. You can smell it.");

    /// <summary>
    /// PortraitOf compares names exactly, so a sentence must give its speaker as "Chef Angus";
    /// plain "Angus" finds no portrait.
    /// </summary>
    public static Townsperson Angus { get; } = new Townsperson(NPCType.AngusChef, "Chef Angus",
            Of("Angus", 1, 1, 2, 1, 5, 3, 1, 3, 1, 1, 2))
        .Says("Coconut, lime and a pinch of sea salt. That's the whole secret.", "Don't tell anyone.");

    public static Townsperson Amuru { get; } = new Townsperson(NPCType.Amuru, "Amuru",
            Of("Amuru", 5, 3, 3, 3, 3, 4, 4, 4, 2, 4, 1))
        .Says("Seeds want three things: good soil, water, and someone patient.");

    public static Townsperson Scarlett { get; } = new Townsperson(NPCType.ScarlettSmith, "Scarlett",
            Of("Scarlett", 3, 2, 1, 3, 4, 3, 3, 1, 4, 1, 4))
        .Says("Copper first, then iron. Nobody starts with gold.");

    public static Townsperson Jenny { get; } = new Townsperson(NPCType.JennyExplorer, "Jenny",
            Of("Jenny", 2, 4, 2, 2, 1, 3, 2, 5, 1, 3, 2))
        .Says("I've mapped every cove on this side of the reef. The far side is next.");

    /// <summary>The ones who stand in the port town.</summary>
    public static IReadOnlyList<Townsperson> InTown { get; } =
        [
            Tova, Dodiz, Yusha, Nalu, Holly, Bram, Maxine, Pim, Larry, Orin, Sol, Brine, Jolly, Chip, Ava, Harry, Angus,
            Amuru, Scarlett, Jenny,
        ];

    /// <summary>A set-up for every kind of islander; those who are away from town have nothing to say yet.</summary>
    public static IReadOnlyList<NpcSetup> Setups { get; } = [.. Enum.GetValues<NPCType>().Select(Setup)];

    /// <summary>The face of whoever speaks a sentence, by the name it gives; none for a stranger.</summary>
    public static Texture? PortraitOf(string speaker) => speaker == Dodiz.Name
        ? Quests.Guide.Portrait
        : InTown.FirstOrDefault(someone => someone.Name == speaker)?.Portrait;

    /// <summary>
    /// Runs once for each value of NPCType while Setups is initialised. For Santa it finds Holly
    /// and FestiveCart, and gives a setup named "Holly" with her two conversations.
    /// </summary>
    static NpcSetup Setup(NPCType type)
    {
        // The first match in list order wins, so a second person of the same type would never
        // reach a setup. Null means that nobody in InTown has this type.
        var person = InTown.FirstOrDefault(someone => someone.Type == type);
        // The stall follows the type alone, whether or not a person was found. A vendor type
        // without an arm here falls through to null with no error.
        var stall = type switch
        {
            NPCType.Trader => MarketStall,
            NPCType.Yusha => TackleStall,
            NPCType.Santa => FestiveCart,
            NPCType.CreatorVendor => BuildersBoard,
            NPCType.JungleTrader => JungleBarrow,
            NPCType.ZelliTrader => TradeTerminal,
            _ => null,
        };
        // Without a person, the name falls back to the enum value's own text and the conversations
        // to an empty list, so neither is null. The list keeps what Validate returns.
        return new NpcSetup
        {
            Name = person?.Name ?? type.ToString(),
            NpcType = type,
            gridObjectAsset = stall,
            DefaultConversations = person?.SmallTalk ?? [],
        }.Validate();
    }

    /// <summary>
    /// Makes a new asset on each call, so a stall should be reached through its property rather
    /// than made again. Stalls differ only in GUID and title; they share the Interactables
    /// category.
    /// </summary>
    static GridObjectAsset Stall(string guid, string title) => new()
    {
        GUID = guid,
        Title = title,
        Category = GridObjectAsset.ObjectCategory.Interactables,
    };
}
