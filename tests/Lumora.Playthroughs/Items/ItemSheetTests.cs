namespace Lumora.Playthroughs.Items;

[Chapter("items")]
public class ItemSheetTests
{
    [Fact]
    public async Task Every_item_shows_its_icon_in_a_slot()
    {
        await using var player = await Play.InScene("Items");
        await player.Resize(1920, 1080);
        var pages = await player.Read(() => (Lumora.Content.Items.ItemCatalog.Data.items.Count + 77) / 78);
        for (var page = 1; page <= pages; page++)
        {
            await player.Sees($"page {page} of {pages}");
            await player.Wait(1);
            await player.Picture($"item-icons-{page}");
            await player.Press(Key.RightArrow);
        }
    }
}
