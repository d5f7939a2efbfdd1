/*
 * Tests the row through which a player supplies one material to a building's foundation. The
 * constructor answers the inventory request with three units of A, loads them, registers the
 * foundation and only then sets up the row, which asks for ten. Each test first decides how the
 * server answers the consumption, then holds the button and checks the row against the building
 * manager's queue.
 */
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Tests.Islands;
using Lumora.Game.UI;
using static Lumora.Game.Tests.Building.FoundationFixture;

using Requirement = Lumora.Game.GameCore.KeyValuePair<Lumora.Game.Items.Item, uint>;

namespace Lumora.Game.Tests.Building;

public class MaterialRowTests : SignedInTest
{
    const string Foundation = "00000000-0000-4000-8000-0000000000f4";

    readonly ToastHandler _toasts = new() { Interval = 0.1f };
    readonly BuildingManager _manager;
    readonly BuildingRequirementSlot _row = new();

    public MaterialRowTests()
    {
        Spawn(new Node("Saves").With(new SaveManager()));
        Spawn(new Node("Interface").With(_toasts, new UIManager { ToastHandler = _toasts }));
        _manager = Spawn(new Node("Buildings").With(new BuildingManager())).Require<BuildingManager>();
        var inventory = Spawn(new Node("Inventory").With(new InventoryManager())).Require<InventoryManager>();
        Server.Answer("inventory/fetch", Envelope($$"""
            {"completedSuccessfully":true,"message":"","Inventories":[{"id":"default-p1","type":"default",
            "size":12,"inventory":[{"id":"s1","assetId":"{{A.GUID}}","inventoryType":"default","amount":3}]}]}
            """));
        Await(() => inventory.RefreshPlayerInventories(false));
        Loop.Invoke(() =>
        {
            _manager.Initialize();
            _manager.AddBuildingData(Foundation, new BuildingData { BuildingId = Foundation });
            _row.SetupRequirement(new Requirement(A, 10), Foundation, null);
        });
    }

    /// <summary>
    /// Feeds the row steps of 0.02 seconds, about fifty for one second, between pressing and
    /// releasing the button. Settle then gives the request to the server time to be answered.
    /// </summary>
    void Hold(float seconds)
    {
        Loop.Invoke(() => _row.HandleButtonToggle(true));
        for (var step = 0f; step < seconds; step += 0.02f)
            Loop.Invoke(() => _row.ProcessResourceAdding(0.02f));
        Loop.Invoke(() => _row.HandleButtonToggle(false));
        Settle(5);
    }

    [Fact]
    public void A_refused_supply_gives_the_units_back_to_the_row_and_shows_the_reason_as_it_stands()
    {
        Server.Answer("inventory/consume", Generic(false, "<b>Not</b> yours"));
        Hold(1);

        // The row had already taken the three units while the button was held, so a refusal has to
        // undo both counts and queue nothing.
        Assert.Equal(0u, _row.CurrentAmount);
        Assert.Equal(3u, _row.TotalItemsFound);
        Assert.False(_manager.HasResourcesInQueue(Foundation));
        Settle(30);
        // The server's bold tags must show up as plain characters, which proves that its text is
        // not read as markup.
        Assert.Equal("Could not add materials: <b>Not</b> yours", _toasts.Showing?.Message.PlainText);
    }

    [Fact]
    public void Holding_takes_only_what_the_bag_holds_and_a_confirmed_consumption_is_queued_for_the_foundation_it_names()
    {
        Server.Answer("inventory/consume", Generic(true, "Materials added"));
        Hold(1);

        // Ten are required but the bag holds three, so the row stops at three and its button goes
        // dead although the requirement is not met.
        Assert.Equal(3u, _row.CurrentAmount);
        Assert.Equal(0u, _row.TotalItemsFound);
        Assert.False(_row.PlusButton.Interactable);
        Assert.Equal(3u, _manager.GetResourcesPutIntoQueueWithGUID(Foundation)[A.GUID]);
        Assert.Contains(Server.Requests, request => request.Path.EndsWith("inventory/consume", StringComparison.Ordinal)
            && request.Query.Contains("gridObjectId=" + Foundation, StringComparison.Ordinal));
    }
}
