/*
 * Checks the crafting queues from first step to server reply, with a small catalogue of one item
 * and two blueprints. WorkOnItem adds seconds to an entry, and a finished entry goes to the server
 * as a crafting transaction, either from a step or from CheckItemReady. Only an accepted entry
 * leaves the queue. Other cases cover saving and reloading the queues and the list of learned
 * blueprints. The constructor must spawn the managers before it calls Initialize.
 */
using Lumora.Engine.Assets;
using Lumora.Game.Items;
using Lumora.Game.Tests.Islands;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Items;

public class CraftingManagerTests : SignedInTest
{
    const string Rope = "11111111-0000-4000-8000-000000000001";
    const string Table = "11111111-0000-4000-8000-000000000002";
    /// <summary>
    /// Has no entry in the data below, so a queue or list that names it holds a guid with no
    /// blueprint behind it.
    /// </summary>
    const string Gone = "11111111-0000-4000-8000-0000000000ff";
    const string RopeItem = "22222222-0000-4000-8000-000000000001";
    const RefinementStation Workshop = RefinementStation.Workshop;

    readonly CraftingManager _crafting;

    public CraftingManagerTests()
    {
        // The rope takes 10 seconds and yields 2; the table takes 60 and teaches the rope
        // blueprint. The plain item must stay first, because the blueprint list below is cut by
        // position.
        var data = ItemData.Read($$"""
            {"items": [
              {"guid": "{{RopeItem}}", "class": "Item", "title": "Rope", "itemType": "CraftingMaterial"},
              {"guid": "{{Rope}}", "class": "ItemCraftingBlueprint", "title": "Rope Blueprint", "itemType": "Blueprint",
               "items": ["{{RopeItem}}"], "buildDuration": {"seconds": 10}, "itemCountToReceive": 2},
              {"guid": "{{Table}}", "class": "ItemCraftingBlueprint", "title": "Table Blueprint", "itemType": "Blueprint",
               "items": ["{{RopeItem}}"], "buildDuration": {"minutes": 1}, "blueprintsToLearn": ["{{Rope}}"]}
            ]}
            """);
        var entries = new List<ItemSyncData>();
        foreach (var item in data.items)
        {
            // The path registered here and the one in the entry must be the same text, since the
            // catalogue reaches the asset through it.
            AssetLibrary.Current.Register("Items/" + item.Title, () => item);
            entries.Add(new(item.GUID, "Items/" + item.Title));
        }
        // Skips the first entry, the plain rope item, and leaves the two blueprints.
        var catalog = new CatalogAsset { AddressablePaths = entries, ItemBlueprintPaths = entries[1..] };
        // A finished craft reads the bag again.
        Server.Answer("inventory/fetch", Envelope("""{"completedSuccessfully":true,"message":"","Inventories":[]}"""));
        _crafting = new CraftingManager { starterBlueprintGuids = [Table] };
        Spawn(new Node("Crafting").With(new SaveManager(), new MasterCatalogManager { MasterCatalog = catalog },
            new InventoryManager(), _crafting));
        Loop.Invoke(_crafting.Initialize);
    }

    int Submitted => Server.Requests.Count(request => request.Path == "crafting/transaction");

    /// <summary>
    /// Takes the elapsed seconds for each entry, so a case can start with a craft that is half done
    /// or already finished.
    /// </summary>
    void Queue(params (string Guid, float Elapsed)[] entries) => Loop.Invoke(() => _crafting.SetCraftingQueue(
        [.. entries.Select(entry => new QueueData { ItemId = entry.Guid, ElapsedSeconds = entry.Elapsed })], Workshop));

    [Fact]
    public void Steps_credit_the_first_unfinished_entry_and_the_tenth_sends_it_once_while_its_reply_is_awaited()
    {
        Server.Answer("crafting/transaction", Generic(true, "Crafted", RopeItem));
        var heard = Hear(Events.ItemReceived, Events.DatapointUpdated);
        Queue((Gone, 0), (Rope, 0), (Table, 0));

        // Nine steps of one second bring the rope to 9 of its 10. The entry with no blueprint
        // stands first and must be passed over.
        for (var step = 0; step < 9; step++)
            Loop.Invoke(() => _crafting.WorkOnItem(1, Workshop));
        Settle(3);
        Assert.Equal(0, Submitted);

        // The tenth step finishes the rope; the two after it come before its reply and credit the table.
        Loop.Invoke(() =>
        {
            _crafting.WorkOnItem(1, Workshop);
            _crafting.WorkOnItem(1, Workshop);
            _crafting.WorkOnItem(1, Workshop);
        });
        Settle(5);

        Assert.Equal(1, Submitted);
        // The accepted rope has left the queue, the unknown entry was never credited, and the
        // table holds the two spare seconds.
        Assert.Equal([(Gone, 0f), (Table, 2f)],
            _crafting.GetRefinementQueue(Workshop).Select(entry => (entry.ItemId, entry.ElapsedSeconds)));
        // The amount 2 comes from itemCountToReceive of the blueprint; the reply names only the
        // item.
        Assert.Equal(new ItemReceivedData(RopeItem, 2), heard.Single(entry => entry.Id == Events.ItemReceived).Payload);
        Assert.Equal(3, heard.Count(entry => entry.Id == Events.DatapointUpdated));
    }

    [Fact]
    public void A_finished_craft_reads_the_bag_again_so_that_it_holds_what_was_made_and_not_what_was_used()
    {
        Server.Answer("crafting/transaction", Generic(true, "Crafted", RopeItem));
        // Takes the place of the empty bag set in the constructor, so the 2 expected below can
        // come from a fresh read after the craft.
        Server.Answer("inventory/fetch", Envelope($$"""
            {"completedSuccessfully":true,"message":"","data":"","Inventories":[{"id":"d","type":"default",
             "inventory":[{"id":"s1","assetId":"{{RopeItem}}","amount":2}]}]}
            """));
        Queue((Rope, 10));

        Assert.True(Await(() => _crafting.CheckItemReady(Workshop)));
        Settle(3);

        Assert.Equal(2u, InventoryManager.Instance!.GetItemQuantityInInventory(RopeItem));
    }

    [Theory]
    [InlineData("Error2")]
    [InlineData("Error1")]
    public void A_refused_entry_stays_finished_in_its_place_and_is_sent_again_by_the_next_check(string refusal)
    {
        Server.Answer("crafting/transaction", Generic(false, refusal));
        Queue((Rope, 10), (Table, 0));

        // The check returns true although the server refuses: true tells that an entry was sent,
        // not that it was accepted.
        Assert.True(Await(() => _crafting.CheckItemReady(Workshop)));
        Assert.True(Await(() => _crafting.CheckItemReady(Workshop)));

        // Two requests for two checks: a refusal must also clear the mark of a pending request, or
        // the second check would send nothing.
        Assert.Equal(2, Submitted);
        Assert.Equal([Rope, Table], _crafting.GetRefinementQueue(Workshop).Select(entry => entry.ItemId));
        // The rope stays first but is finished, so the entry being worked on is the table at index
        // 1.
        Assert.Same(_crafting.GetWorkedItem(Workshop), _crafting.GetRefinementQueue(Workshop)[1]);
    }

    [Fact]
    public void With_nothing_unfinished_a_step_changes_nothing_and_a_check_sends_nothing()
    {
        Queue((Gone, 0));

        // WorkOnItem returns a plain bool; Task.FromResult wraps it so that Await can run it like
        // the asynchronous calls.
        Assert.False(Await(() => Task.FromResult(_crafting.WorkOnItem(1, Workshop))));
        Assert.False(Await(() => _crafting.CheckItemReady(Workshop)));
        Assert.False(_crafting.IsAnyToCraft(Workshop));
        Assert.Equal(0, Submitted);
        Assert.Equal(0f, _crafting.GetRefinementQueue(Workshop)[0].ElapsedSeconds);
    }

    [Fact]
    public void The_queues_and_their_seconds_come_back_after_a_restart_and_kinds_keep_apart()
    {
        Queue((Rope, 4.5f));
        // Adds straight to the returned list, which works only because the manager hands out its
        // own list and not a copy. The save below must include this entry.
        Loop.Invoke(() => _crafting.GetRefinementQueue(RefinementStation.Furnace).Add(new() { ItemId = Table }));
        Loop.Invoke(_crafting.SaveCraftingQueue);

        // A second manager stands in for the restart: what it knows of the queues comes from what
        // the first one saved.
        var again = new CraftingManager();
        Spawn(new Node("Again").With(again));
        Loop.Invoke(again.Initialize);

        Assert.Equal(4.5f, again.GetRefinementQueue(Workshop).Single().ElapsedSeconds);
        Assert.Equal(Table, again.GetRefinementQueue(RefinementStation.Furnace).Single().ItemId);
        // A station with nothing queued yields an empty list, not null.
        Assert.Empty(again.GetRefinementQueue(RefinementStation.Sawmill));
    }

    [Fact]
    public void Learned_blueprints_are_the_starters_then_the_fetched_ones_each_once_and_teachers_are_found()
    {
        Server.Answer("inventory/fetch", Envelope($$"""
            {"completedSuccessfully":true,"message":"","data":"","Inventories":[{"id":"b","type":"blueprints",
             "inventory":[{"id":"s1","assetId":"{{Rope}}","amount":1},{"id":"s2","assetId":"{{Table}}","amount":1}]}]}
            """));

        var learned = Await(_crafting.GetLearnedBlueprintGuids);

        // The table is both a starter and in the fetched bag, yet it appears once, in its starter
        // place ahead of the rope.
        Assert.Equal([Table, Rope], learned);
        // Single passes only if the unknown guid is dropped without an error.
        var rope = Await(() => Task.FromResult(_crafting.GetLearnedBlueprintAssets([Rope, Gone]).Single()));
        Assert.Equal(["Table Blueprint"], _crafting.GetRequireBlueprintsToLearn(rope).Select(blueprint => blueprint.Title));
    }
}
