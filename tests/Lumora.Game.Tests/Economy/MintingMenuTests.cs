/*
 * Drives the minting menu through its widgets, from the item slot to the mint button, against
 * canned backend replies. The constructor registers three items and spawns the UI, the game and
 * its managers; each test then calls PickTheIdol, which sets the game settings and the inventory
 * reply before it opens the menu, chooses the idol and hands back the mint button. Results are
 * read from the visible widgets, from the menu's SelectedItem and from the server's request log.
 */
using Lumora.Engine.Assets;
using Lumora.Engine.UI;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Economy;

/// <summary>The minting menu weighs the tickets held against the tier's need, and asks a guest to log in first.</summary>
public class MintingMenuTests : Islands.SignedInTest
{
    const string Idol = "903900cd-4ce4-4daf-605f-5f4472f6356f";
    const string Ticket = "b86d2049-8b90-41da-2f1e-9ec339f6c302";
    const string Axe = "c498d761-afcb-7baa-acc2-9cf4c67ac8d1";

    readonly GameManager _game;

    public MintingMenuTests()
    {
        // The idol is the one item with a result pool, and the tests choose it for minting.
        Item[] items =
        [
            new() { GUID = Idol, Title = "Coral Idol", Rarity = Protocol.Rarity.Rare, MintResultPoolGuids = [Axe] },
            new() { GUID = Ticket, Title = "Minting Ticket" },
            new() { GUID = Axe, Title = "Windrunner Axe", IsNft = true },
        ];
        // Registered under the same address the catalog lists below, so a GUID from an inventory
        // reply leads to these objects. The loop variable is new on each pass, so each closure
        // returns its own item.
        foreach (var item in items)
            AssetLibrary.Current.Register("items/" + item.GUID, () => item);
        var catalog = new CatalogAsset
        {
            AddressablePaths = [.. items.Select(item => new ItemSyncData(item.GUID, "items/" + item.GUID))],
            MintingItemGuid = Ticket,
        };
        Spawn(new Node("Saves").With(new SaveManager()));
        Spawn(UIManager.Create([MenuTemplate.Of<IngameMintingMenu>(), MenuTemplate.Of<GenericDialogMenu>()]));
        UIManager.Instance!.Initialize();
        _game = Spawn(new Node("Game").With(new GameManager())).Require<GameManager>();
        Spawn(new Node("Managers").With(new MasterCatalogManager { MasterCatalog = catalog }, new InventoryManager(),
            new ActionMapChanger(), new MintManager()));
        Step();
        Loop.Invoke(ActionMapChanger.EnablePlayerActionMap);
    }

    /// <summary>
    /// Sets the reply for the next inventory fetch: one idol and the given number of tickets. It
    /// has to be called before the menu opens to count there.
    /// </summary>
    void Holding(int tickets) => Server.Answer("inventory/fetch", Envelope($$"""
        {"completedSuccessfully":true,"message":"","Inventories":[{"id":"bag","type":"default","size":12,"inventory":[
          {"id":"s1","assetId":"{{Idol}}","inventoryType":"default","amount":1},
          {"id":"s2","assetId":"{{Ticket}}","inventoryType":"default","amount":{{tickets}}}]}]}
        """));

    TextButton PickTheIdol(bool mintEnabled, int tickets)
    {
        // The "/2" in the expected counts comes from these requirements. The first two entries are
        // 2 and the last is 3, so a menu that read the last one for the idol would show "/3" and
        // fail.
        _game.GameSettings = new GameSettings { MintEnabled = mintEnabled, MintElixirRequirements = [2, 2, 3] };
        Holding(tickets);
        Loop.Invoke(IngameMintingMenu.Show);
        Settle(3);
        // The slot's button opens the list, and the idol's button is looked for only after the
        // frames that follow.
        Click(Shown<Button>(button => button.Name == "Item To Mint"));
        Settle(5);
        Click(Shown<Button>(button => button.Name == "Coral Idol"));
        Settle(5);
        // Matched by prefix because the caption is "MINT" or "MINT OFFLINE" depending on the
        // setting.
        return Ui.VisibleWidgets().OfType<TextButton>().Single(button => button.Label.VisibleText.StartsWith("MINT"));
    }

    [Theory]
    [InlineData(true, 2, "MINT", "2/2", true)]
    [InlineData(true, 1, "MINT", "1/2", false)]
    [InlineData(false, 5, "MINT OFFLINE", "5/2", false)]
    public void The_mint_button_opens_only_with_enough_tickets_while_minting_is_on(
        bool mintEnabled, int tickets, string caption, string count, bool opens)
    {
        var mint = PickTheIdol(mintEnabled, tickets);

        // The choice must stand in all three cases, also where the button is closed.
        Assert.Equal(Idol, IngameMintingMenu.Instance!.SelectedItem?.GUID);
        Assert.Equal((caption, opens), (mint.Label.VisibleText, mint.Interactable));
        var shown = Ui.VisibleWidgets().OfType<Label>().Single(label => label.VisibleText == count);
        // The colour follows the count alone: with minting off and five tickets against two, the
        // text has the met colour although the button is closed.
        Assert.Equal(tickets < 2 ? IngameMintingMenu.Instance.requirementNotMetColor
            : IngameMintingMenu.Instance.requirementMetColor, shown.Color);
    }

    [Fact]
    public void A_guest_who_presses_mint_is_asked_to_log_in_and_the_menu_stays_open_with_nothing_sent()
    {
        var mint = PickTheIdol(mintEnabled: true, tickets: 2);
        // Guards the premise: with a signed-in player the press would not test the guest's path.
        Assert.False(Manager.LoggedIn);

        Click(mint);
        Settle(3);

        Assert.True(GenericDialogMenu.Instance.Exists() && GenericDialogMenu.Instance!.Node.Active);
        Assert.True(IngameMintingMenu.Instance.Exists() && IngameMintingMenu.Instance!.Node.Active);
        Assert.DoesNotContain(Server.Requests, request => request.Path == "mint/transaction");
    }

    [Fact]
    public void Pressing_the_chosen_item_clears_the_choice_and_the_slot_opens_the_list_again()
    {
        PickTheIdol(mintEnabled: true, tickets: 2);

        // The same button does two jobs. With an item chosen, a press clears it and leaves the
        // list closed; with none chosen, the next press opens the list.
        Click(Shown<Button>(button => button.Name == "Item To Mint"));
        Settle(2);
        Assert.Null(IngameMintingMenu.Instance!.SelectedItem);
        Assert.DoesNotContain(Ui.VisibleWidgets().OfType<Button>(), button => button.Name == "Coral Idol");

        Click(Shown<Button>(button => button.Name == "Item To Mint"));
        Settle(5);
        Assert.Contains(Ui.VisibleWidgets().OfType<Button>(), button => button.Name == "Coral Idol");
    }
}
