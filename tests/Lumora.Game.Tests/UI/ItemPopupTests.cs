/*
 * Checks the popups that rise over an avatar when its player receives an item. The constructor
 * registers two items, makes "me" the local player and spawns one view for that player and one for
 * somebody else. Receipts go out as events rather than calls on a view, so either view may hear
 * them and must decide by its user id. Tests read the amount from the label under a view and step
 * the loop to measure when popups start and end.
 */
using Lumora.Engine.Assets;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

public class ItemPopupTests : LoopTest
{
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";

    readonly ItemReceivedView _mine;
    readonly ItemReceivedView _theirs;

    public ItemPopupTests()
    {
        foreach (var (guid, title) in new[] { (Wood, "Wood"), (Stone, "Stone") })
            AssetLibrary.Current.Register($"Items/{title}", () => new Item { GUID = guid, Title = title });
        var catalog = new CatalogAsset { AddressablePaths = [new(Wood, "Items/Wood"), new(Stone, "Items/Stone")] };
        Spawn(new Node("Managers").With(new PlayerManager(), new MasterCatalogManager { MasterCatalog = catalog }));
        // Initialize comes first because the player whose id is set next must exist by then.
        PlayerManager.Instance!.Initialize();
        PlayerManager.Instance.Player!.Id = "me";

        _mine = new ItemReceivedView { UserId = "me" };
        _theirs = new ItemReceivedView { UserId = "someone else" };
        Spawn(new Node("My avatar").With(_mine));
        Spawn(new Node("Their avatar").With(_theirs));
        Step();
    }

    static void Receive(string asset, int quantity) =>
        EventManager.TriggerEvent(Events.ItemReceived, new ItemReceivedData(asset, quantity));

    /// <summary>
    /// Null means that no popup is up, since the label is found only while one hangs under the
    /// view. The timing loops below rest on this.
    /// </summary>
    static string? Amount(ItemReceivedView view) => view.Node.GetInChildren<Engine.UI.Label>()?.Text.PlainText;

    [Fact]
    public void A_receipt_shows_at_once_over_the_local_players_avatar_only()
    {
        Receive(Wood, 3);

        Assert.Equal("+3", Amount(_mine));
        Assert.Null(Amount(_theirs));
    }

    [Fact]
    public void Receipts_in_one_frame_follow_one_at_a_time_at_most_one_a_second()
    {
        Receive(Wood, 3);
        Receive(Stone, 2);
        Receive(Wood, 0);
        List<(string Text, float At)> starts = [];
        for (var now = 0f; now < 12; now += FrameTime)
        {
            var text = Amount(_mine);
            // A start is noted when the text differs from the last one noted, so neighbouring
            // receipts need different amounts: 3, 2 and 0 do, while two equal ones would merge
            // into one entry.
            if (text != null && (starts.Count == 0 || starts[^1].Text != text))
                starts.Add((text, now));
            Step();
        }

        Assert.Equal(["+3", "+2", "+0"], starts.Select(start => start.Text));
        // Zipping the list without its head against the whole list pairs each start with the one
        // before it; First is the later of the two.
        Assert.All(starts.Skip(1).Zip(starts), pair => Assert.True(pair.First.At - pair.Second.At >= 1));
    }

    [Fact]
    public void A_close_up_holds_the_next_popup_longer_and_only_that_one()
    {
        var normal = Lasting(() => Receive(Wood, 1));
        var closeUp = Lasting(() =>
        {
            EventManager.TriggerEvent(Events.CameraCloseup);
            Receive(Wood, 1);
        });
        // The third measurement shows that the close-up is used up by one popup: it lasts as long
        // as the first again.
        var after = Lasting(() => Receive(Wood, 1));

        Assert.Equal(_mine.LongItemShowDuration - _mine.DefaultItemShowDuration, closeUp - normal, 0.05f);
        Assert.Equal(normal, after, 0.05f);
    }

    [Fact]
    public void An_unknown_item_shows_nothing_and_leaves_the_way_clear()
    {
        Receive("00000000-0000-0000-0000-000000000000", 5);
        Assert.Single(TakeErrors());
        Assert.Null(Amount(_mine));

        // No step lies between the refused receipt and this one, so the refusal must not have
        // started the one-second wait.
        Receive(Wood, 4);
        Assert.Equal("+4", Amount(_mine));
    }

    // Seconds from a receipt until its popup has gone, with a second to spare before the next.
    float Lasting(Action receive)
    {
        // The wait outlasts the one-second gap between popups. Without it the receipt would be
        // held back, Amount would be null at once and the loop would return 0.
        Run(1.1f);
        receive();
        var seconds = 0f;
        for (; Amount(_mine) != null; seconds += FrameTime)
            Step();
        return seconds;
    }
}
