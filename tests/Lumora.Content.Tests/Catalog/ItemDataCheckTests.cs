/*
 * Tests ItemDataCheck, which reads item files and returns one line of text for each problem found.
 * The authored files must give none; the other tests pass in small JSON texts with known faults
 * and compare the lines. Most of them also pass a function that says which models exist, and it
 * accepts only "Wood", so no real model is needed. The last test also reads its files with
 * ItemData.Read, to show that they become one list.
 */
using Lumora.Content.Items;
using Lumora.Game.Items;

namespace Lumora.Content.Tests.Catalog;

public class ItemDataCheckTests
{
    [Fact]
    public void The_item_data_of_the_build_has_no_problem()
    {
        Assert.Empty(ItemDataCheck.Problems(ItemCatalog.ReadFiles()));
    }

    [Fact]
    public void A_broken_file_is_reported_entry_by_entry()
    {
        // Each fault appears once, so each can be tied to one expected line. The twin items and
        // the twin traits share a GUID, and the other references lead to GUIDs or names that
        // nothing in the file defines.
        const string Broken = """
            {
              "items": [
                { "guid": "11111111-1111-1111-1111-111111111111", "class": "ItemSeed", "title": "Odd Seeds",
                  "itemType": "Seed", "description": "", "model": "Odd Seeds", "iconTMP": "odd",
                  "seedGrowAssetId": "22222222-2222-2222-2222-222222222222", "setSetup": "Nowhere Set",
                  "actions": ["ActionJuggle"] },
                { "guid": "11111111-1111-1111-1111-111111111111", "class": "Item", "title": "Twin",
                  "itemType": "Product", "description": "A second item with the first one's GUID.", "model": "Wood",
                  "iconTMP": "twin", "animationLayer": 1, "mintResultPool": ["33333333-3333-3333-3333-333333333333"],
                  "metadata": { "attributes": ["44444444-4444-4444-4444-444444444444"] } }
              ],
              "traits": [ { "guid": "66666666-6666-6666-6666-666666666666", "name": "Quick ability",
                  "traitType": "SprintSpeed", "traitValueInGame": "1.2" },
                { "guid": "66666666-6666-6666-6666-666666666666", "name": "Quicker ability",
                  "traitType": "SprintSpeed", "traitValueInGame": "1.4" } ],
              "nftIds": [ { "id": "ghost", "assetGUID": "55555555-5555-5555-5555-555555555555" } ]
            }
            """;

        var problems = ItemDataCheck.Problems([new("data/items/broken.json", Broken)], name => name == "Wood");

        // These are parts of the full lines, matched with Contains, so the wording around them may
        // change freely.
        string[] expected =
        [
            "GUID 11111111-1111-1111-1111-111111111111 is used by",
            "GUID 66666666-6666-6666-6666-666666666666 is used by",
            "item 0 \"Odd Seeds\": has no description.",
            "item 0 \"Odd Seeds\": its model \"Odd Seeds\" does not exist.",
            "item 0 \"Odd Seeds\": the action \"ActionJuggle\" is not a known behaviour.",
            "item 0 \"Odd Seeds\": its set \"Nowhere Set\" does not exist.",
            "item 0 \"Odd Seeds\": seedGrowAssetId 22222222-2222-2222-2222-222222222222 names nothing",
            "item 1 \"Twin\": its animation layer 1 is neither 2, one-handed, nor 3, two-handed.",
            "item 1 \"Twin\": mint result 33333333-3333-3333-3333-333333333333 names nothing",
            "item 1 \"Twin\": trait 44444444-4444-4444-4444-444444444444 names nothing",
            "NFT id \"ghost\": item 55555555-5555-5555-5555-555555555555 names nothing",
        ];
        Assert.All(problems, problem => Assert.StartsWith("data/items", problem));
        Assert.All(expected, part => Assert.Contains(problems, problem => problem.Contains(part)));
        // With 11 parts, each found, an equal count rules out extra lines, such as a second report
        // of the same twin GUID.
        Assert.Equal(expected.Length, problems.Count);
    }

    /// <summary>
    /// The first two rows pair an action with a class it can't bind to. The next two promise
    /// health, which is refused for food and consumables alike. The last promises speed and must
    /// pass, so the check doesn't simply refuse descriptions of effects.
    /// </summary>
    [Theory]
    [InlineData("ItemFood", "Food", "ActionConsumable", "A crisp apple.", "binds only to an ItemConsumable")]
    [InlineData("Item", "Placeable", "ActionPlaceable", "A stool.", "binds only to an ItemPlaceable")]
    [InlineData("ItemFood", "Food", "ActionEquipItem", "A crisp apple. Restores a little health.", "speaks of health")]
    [InlineData("ItemConsumable", "Consumable", "ActionConsumable", "Your health returns faster.", "speaks of health")]
    [InlineData("ItemConsumable", "Consumable", "ActionConsumable", "You run faster for a minute.", null)]
    public void Food_promises_nothing_that_using_it_cannot_do(
        string kind, string type, string action, string description, string? problem)
    {
        // With two dollar signs a single brace is plain JSON text and a double one inserts a
        // value, so the JSON needs no escaping.
        var file = $$"""
            { "items": [ { "guid": "11111111-1111-1111-1111-111111111111", "class": "{{kind}}", "title": "Snack",
              "itemType": "{{type}}", "description": "{{description}}", "model": "Wood", "iconTMP": "snack",
              "actions": ["{{action}}"], "modifier": "CharacterSpeed" } ] }
            """;

        var problems = ItemDataCheck.Problems([new("data/items/snacks.json", file)], name => name == "Wood");

        if (problem == null)
            Assert.Empty(problems);
        else
            Assert.Contains(problem, Assert.Single(problems));
    }

    [Fact]
    public void A_file_that_is_not_json_names_the_file()
    {
        // The empty object in a.json is a file without entries and gives no problem. The one line
        // must come from hats.json, whose item has nothing but the class ItemHat.
        var problem = Assert.Single(ItemDataCheck.Problems(
            [new("data/items/a.json", "{}"), new("data/items/hats.json", "{ \"items\": [ { \"class\": \"ItemHat\" } ] }")]));

        Assert.StartsWith("data/items/hats.json: ", problem);
    }

    [Fact]
    public void Files_read_as_one_list_and_are_named_in_their_problems()
    {
        const string Wood = """
            { "items": [ { "guid": "11111111-1111-1111-1111-111111111111", "class": "Item", "title": "Wood",
              "itemType": "CraftingMaterial", "description": "Logs.", "model": "Wood", "iconTMP": "wood" } ] }
            """;
        // Two faults are set here: a cost names a GUID that nothing defines, and Twin reuses the
        // GUID of Wood from the other file. The result and first cost of the plan do resolve, but
        // only across files.
        const string Plans = """
            { "items": [ { "guid": "22222222-2222-2222-2222-222222222222", "class": "ItemCraftingBlueprint",
              "title": "Raft Plan", "description": "A raft.", "model": "Wood", "iconTMP": "raft_plan",
              "items": ["11111111-1111-1111-1111-111111111111"],
              "cost": [ { "item": "11111111-1111-1111-1111-111111111111", "amount": 4 },
                        { "item": "33333333-3333-3333-3333-333333333333", "amount": 1 } ] },
              { "guid": "11111111-1111-1111-1111-111111111111", "class": "Item", "title": "Twin", "description": "Again.",
                "model": "Wood", "iconTMP": "twin" } ] }
            """;

        var problems = ItemDataCheck.Problems(
            [new("data/items/materials.json", Wood), new("data/items/plans.json", Plans)], name => name == "Wood");

        // Wood's GUID in the plan raises no line, which shows that references are resolved over
        // all the files together.
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, problem => problem.StartsWith("data/items/plans.json: item 0 \"Raft Plan\": material 3333")
            && problem.EndsWith("names nothing in the item data."));
        // Indexes count within a file: Twin is item 1 of plans.json although it comes third in the
        // joined list. A shared GUID is reported once, naming both places.
        Assert.Contains(problems, problem => problem.Contains("data/items/materials.json: item 0 \"Wood\"")
            && problem.Contains("data/items/plans.json: item 1 \"Twin\""));
        // In the joined list Wood is entry 0 and the plan entry 1. The cost with the unknown GUID
        // is dropped, which leaves one, and the shared GUID leads to Wood, the first entry, not to
        // Twin.
        var raft = (ItemCraftingBlueprint)ItemData.Read([new("m.json", Wood), new("p.json", Plans)]).items[1];
        Assert.Equal("Wood", raft.Cost.Single().Item.Title);
    }
}
