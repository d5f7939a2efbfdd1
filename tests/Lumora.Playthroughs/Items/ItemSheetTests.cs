/*
 * Walks the item sheet scene page by page, looking for each catalogue item's title and taking a
 * picture of each page for its icons.
 */
using Lumora.Content.Items;
using Lumora.Content.Showcase;
using Lumora.Game.Items;

namespace Lumora.Playthroughs.Items;

[Chapter("items")]
public class ItemSheetTests
{
    [Fact]
    public async Task Every_item_shows_its_icon_in_a_slot()
    {
        var titles = ItemData.Read(ItemCatalog.ReadFiles()).items.Select(item => item.Title).ToList();
        await using var player = await Play.InScene("Items");
        await player.Resize(1920, 1080);

        // A part-filled last page still gets its turn, and an exact multiple adds no empty one;
        // the sheet must page in the catalogue's order.
        for (var page = 0; page * ItemSheet.PageSize < titles.Count; page++)
        {
            if (page > 0)
                await player.Click("Next page");
            foreach (var title in titles.Skip(page * ItemSheet.PageSize).Take(ItemSheet.PageSize))
                await player.Sees(title);
            await player.Wait(1);
            await player.Picture($"item-icons-{page + 1}");
        }
    }
}
