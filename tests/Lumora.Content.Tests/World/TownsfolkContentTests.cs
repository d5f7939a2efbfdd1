/*
 * Checks the authored townsfolk without running the game loop. One part reads the static Roster
 * and the built port scene. The other parses the vendors.json embedded in Roster's assembly and
 * holds it against the item catalogue, the roster's stalls and the store's products, so a change
 * to either side has to be made on both.
 */
using System.Text.Json;
using Lumora.Content.Items;
using Lumora.Content.Townsfolk;
using Lumora.Game.Quests;

namespace Lumora.Content.Tests.World;

/// <summary>The town's people and shops as authored: nobody without a set-up, no stall without stock.</summary>
public class TownsfolkContentTests
{
    [Fact]
    public void Every_kind_of_islander_has_one_set_up_and_everyone_in_town_has_something_to_say()
    {
        // The sequences are compared in order, so the set-ups must follow the enum's values, with
        // none missing and none repeated.
        Assert.Equal(Enum.GetValues<NPCType>(), Roster.Setups.Select(setup => setup.NpcType));
        Assert.All(Roster.InTown, person => Assert.NotEmpty(person.SmallTalk));
        Assert.True(Roster.InTown.Count >= 12);
        // Equal counts before and after Distinct mean that no two people share an outfit name.
        Assert.Equal(Roster.InTown.Count, Roster.InTown.Select(person => person.Outfit.Name).Distinct().Count());
        Assert.All(Roster.InTown.SelectMany(person => person.SmallTalk),
            talk => Assert.All(talk.Sentences, sentence => Assert.NotNull(sentence.SpeakerSprite)));
    }

    // The interact key takes the first usable thing that its rays meet: a sign or a bench at someone's feet would
    // answer in their place, and they could never be spoken to.
    [Fact]
    public void Nobody_in_town_stands_where_another_usable_thing_would_take_the_interact_key()
    {
        var scene = Scenes.GameScenes.All.Single(scene => scene.Name == "PortVerod").Build().ToList();
        var usable = scene.SelectMany(node => node.GetAllInChildren<Lumora.Game.World.Interactable>(true)).ToList();
        // The other thing may be a second person too, since the usable list holds them all; two
        // people too close are then reported twice, once from each side.
        var crowded = from person in usable.OfType<InteractableNpcScript>()
                      from other in usable
                      where other != person && Apart(other.Node.Position, person.Node.Position) < 1.5f
                      select $"{person.Node.Name} at {other.Node.Name}";
        Assert.Empty(crowded);
    }

    /// <summary>
    /// Distance over the ground only: a sign hung 3 m above someone's feet counts as 0 m away.
    /// </summary>
    static float Apart(Vector3 one, Vector3 other) => Vector2.Distance(new(one.X, one.Z), new(other.X, other.Z));

    [Fact]
    public void Each_vendor_names_a_stall_or_board_whose_offers_are_real_items()
    {
        using var stream = typeof(Roster).Assembly.GetManifestResourceStream("data/vendors.json")!;
        var root = JsonDocument.Parse(stream).RootElement;
        // Vendors and boards go into one lookup by gridObjectId, though their goods lie under
        // different names. ToDictionary throws on a repeated id, so a vendor and a board cannot
        // share one.
        var shelves = root.GetProperty("vendors").EnumerateArray().Select(vendor => (vendor, list: "offers"))
            .Concat(root.GetProperty("boards").EnumerateArray().Select(board => (vendor: board, list: "deals")))
            .ToDictionary(shelf => shelf.vendor.GetProperty("gridObjectId").GetString()!,
                shelf => shelf.vendor.GetProperty(shelf.list).EnumerateArray().ToList());
        var items = ItemCatalog.Data.items.Select(item => item.GUID).ToHashSet();

        var stalls = Roster.Setups.Where(setup => setup.gridObjectAsset != null).ToList();
        Assert.Equal(6, stalls.Count);
        foreach (var setup in stalls)
        {
            // The id is stored beside the asset that it names, and the lookup below goes by the
            // stored id, so the two must match first.
            Assert.Equal(setup.gridObjectAsset!.GUID, setup.gridObjectId);
            var offers = shelves[setup.gridObjectId];
            Assert.NotEmpty(offers);
            Assert.All(offers, offer => Assert.Contains(offer.GetProperty("assetId").GetString()!, items));
            // The price is an item as well, so what a buyer pays with must be in the catalogue
            // like the goods.
            Assert.All(offers, offer => Assert.Contains(offer.GetProperty("priceAssetId").GetString()!, items));
        }
    }

    /// <summary>The store's Zelli products are named to the backend by their GUIDs; both sides must agree on each.</summary>
    [Fact]
    public void The_store_sells_for_zelli_what_the_backends_store_prices()
    {
        using var stream = typeof(Roster).Assembly.GetManifestResourceStream("data/vendors.json")!;
        var served = JsonDocument.Parse(stream).RootElement.GetProperty("store").EnumerateArray()
            .Select(product => (product.GetProperty("id").GetString(), product.GetProperty("assetId").GetString(),
                product.GetProperty("quantity").GetInt32(), product.GetProperty("zelliPrice").GetInt32()));

        // Tuples are compared in order, so the same products listed in another sequence fail too.
        // The casts only bring both sides to one tuple type.
        Assert.Equal(served, Menus.StoreContent.ZelliProducts
            .Select(product => ((string?)product.GUID, (string?)product.AssetId, (int)product.Quantity, product.ZelliPrice)));
        Assert.All(Menus.StoreContent.GemPacks, pack => Assert.Equal(pack.StoreId, pack.Name));
    }
}
