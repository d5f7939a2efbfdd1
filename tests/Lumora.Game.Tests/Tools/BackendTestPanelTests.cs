/*
 * Drives ServerManagerDebug with canned replies and reads back what it left behind: the requests
 * the server recorded, the panel's cached inventory in ressu, and the messages gathered in
 * _logged. The constructor starts listening to the log before it adds the panel, so a test sees
 * the panel's messages from the beginning. A test first registers its answers by path, then awaits
 * a panel method and checks the calls through Sent(). One registered answer serves repeated calls
 * to the same path.
 */
using System.Web;
using Lumora.Engine.UI;
using Lumora.Game.Tests.Islands;
using Lumora.Game.Tools;

namespace Lumora.Game.Tests.Tools;

/// <summary>The backend test panel over a stand-in backend: what each test sends, in which order, and what it logs.</summary>
public class BackendTestPanelTests : SignedInTest
{
    const string Wood = "44444444-0000-4000-8000-000000000001";

    readonly List<string> _logged = [];
    readonly ServerManagerDebug _panel;

    public BackendTestPanelTests()
    {
        var node = Spawn(new Node("Panel"));
        Log.Written.Listen(new Lifetime(node), entry => _logged.Add(entry.Message));
        _panel = node.Add(new ServerManagerDebug
        {
            ids = new BackendTestIds
            {
                defaultItemId = Wood,
                ingredientOneId = "i1",
                ingredientTwoId = "i2",
                ingredientThreeId = "i3",
                craftedItemId = "crafted",
            },
        });
    }

    /// <summary>
    /// Builds a reply with two inventories: "default", with id "d" and the given stacks, and an
    /// empty "wardrobe" with id "w". A stack's own id is its asset id behind "s-", so a test can
    /// tell which of the two was sent. In this raw string double braces insert values and single
    /// braces are plain JSON.
    /// </summary>
    static string Inventory(params (string Id, int Amount)[] stacks) => Envelope($$"""
        {"completedSuccessfully":true,"message":"","data":"","Inventories":[{"id":"d","type":"default","inventory":[
        {{string.Join(",", stacks.Select(stack => $$"""{"id":"s-{{stack.Id}}","assetId":"{{stack.Id}}","amount":{{stack.Amount}}}"""))}}
        ]},{"id":"w","type":"wardrobe","inventory":[]}]}
        """);

    /// <summary>
    /// Keeps only inventory and crafting calls, so other recorded requests cannot disturb the
    /// expected order. The "is var" pattern matches whatever it is given; it is there to name the
    /// parsed query inside the expression, and the empty branch only completes the conditional.
    /// OfType drops the null key that a parameter without a name gets.
    /// </summary>
    List<(string Path, Dictionary<string, string> Args)> Sent() => [.. Server.Requests
        .Where(request => request.Path.StartsWith("inventory/") || request.Path.StartsWith("crafting/"))
        .Select(request => (request.Path, HttpUtility.ParseQueryString(request.Query) is var query
            ? query.AllKeys.OfType<string>().ToDictionary(key => key, key => query[key]!)
            : []))];

    [Fact]
    public void An_add_without_an_id_fetches_first_adds_the_default_item_and_patches_the_cached_inventory()
    {
        Server.Answer("inventory/fetch", Inventory());
        Server.Answer("inventory/add", Inventory((Wood, 6)));

        // The empty id makes the panel fall back on defaultItemId, which is Wood.
        var reply = Await(() => _panel.TestInventoryAdd("", 6));

        Assert.NotNull(reply);
        var sent = Sent();
        Assert.Equal(["inventory/fetch", "inventory/add"], sent.Select(request => request.Path));
        Assert.Equal("default,wardrobe,temporary", sent[0].Args["inventoryTypes"]);
        Assert.Equal((Wood, "6", "default", "p1"), (sent[1].Args["assetId"], sent[1].Args["itemAmount"],
            sent[1].Args["inventoryType"], sent[1].Args["playerId"]));
        // The fetch answered with no stacks, so these six can only have come from the reply to the
        // add.
        Assert.Equal([(Wood, 6u)], _panel.ressu!.Inventories[0].inventory.Select(stack => (stack.assetId, stack.amount)));
        Assert.Equal("w", _panel.ressu.Inventories[1].id);
        Assert.Contains(_logged, line => line.StartsWith("ServerManagerDebug-TestInventoryFetch: {"));
        Assert.Contains(_logged, line => line.StartsWith("ServerManagerDebug-TestInventoryAdd: {") && line.Contains(Wood));
    }

    [Fact]
    public void Crafting_gives_itself_the_three_ingredients_one_after_another_each_after_a_fetch_then_crafts()
    {
        Server.Answer("inventory/fetch", Inventory());
        Server.Answer("inventory/add", Inventory(("i1", 6)));
        Server.Answer("crafting/transaction", Generic(true, "Crafted"));

        // Await takes the method itself, which needs no arguments because the item ids come from
        // the panel's ids.
        var reply = Await(_panel.TestCraftingTransaction);

        Assert.True(reply!.completedSuccessfully);
        var sent = Sent();
        Assert.Equal(["inventory/fetch", "inventory/add", "inventory/fetch", "inventory/add", "inventory/fetch",
            "inventory/add", "crafting/transaction"], sent.Select(request => request.Path));
        // Amounts are read from the requests, because the canned add reply names "i1" whichever
        // ingredient was asked for.
        Assert.Equal([("i1", "6"), ("i2", "1"), ("i3", "1")],
            sent.Where(request => request.Path == "inventory/add").Select(request => (request.Args["assetId"], request.Args["itemAmount"])));
        Assert.Equal("crafted", sent[^1].Args["itemId"]);
    }

    [Fact]
    public void A_failed_add_stops_the_crafting_test_and_an_empty_inventory_leaves_nothing_to_consume()
    {
        Server.Answer("inventory/fetch", Inventory());
        // A reply that did not complete successfully ends the crafting test at its first add, so
        // it returns null and no transaction is sent.
        Server.Answer("inventory/add", Generic(false, "Adding items is only for development worlds."));

        Assert.Null(Await(_panel.TestCraftingTransaction));
        Assert.Null(Await(_panel.TestInventorySubtract));

        Assert.DoesNotContain(Sent(), request => request.Path is "crafting/transaction" or "inventory/consume");
        Assert.Equal(2, TakeErrors().Length);
    }

    [Fact]
    public void Consuming_takes_one_of_the_first_stack_of_the_first_inventory_and_logs_under_its_own_name()
    {
        Server.Answer("inventory/fetch", Inventory((Wood, 4), ("other", 2)));
        Server.Answer("inventory/consume", Inventory((Wood, 3), ("other", 2)));

        Await(_panel.TestInventorySubtract);

        // The call names the inventory by its id "d" and the item by its asset id; the stack id
        // "s-..." is not what these two arguments carry.
        var consume = Sent().Single(request => request.Path == "inventory/consume").Args;
        Assert.Equal((Wood, "d", "1"), (consume["assetId"], consume["inventoryId"], consume["itemAmount"]));
        // The cached amount goes from 4 to 3 because the consume reply says so.
        Assert.Equal(3u, _panel.ressu!.Inventories[0].inventory[0].amount);
        Assert.Contains(_logged, line => line.StartsWith("ServerManagerDebug-TestInventorySubtract: "));
    }

    [Fact]
    public void The_retired_client_fails_every_test_and_leaves_the_call_log_alone()
    {
        // The text is a marker: a panel that wrote to its call log on failure would replace it.
        // The constructor's panel has no call log, hence a second one.
        var callLog = new Label("untouched", Lumora.Game.UI.Theme.Body);
        var panel = Spawn(new Node("Retired")).Add(new ServerManagerDebug { callLog = callLog });

        Await(panel.GetServerTime);
        Await(panel.AddDataPoint);

        Assert.Equal("untouched", callLog.Text.PlainText);
        var errors = TakeErrors();
        Assert.Equal(2, errors.Length);
        Assert.All(errors, error => Assert.Contains("This endpoint has been deprecated.", error));
    }
}
