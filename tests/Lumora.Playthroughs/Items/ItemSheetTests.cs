namespace Lumora.Playthroughs.Items;

[Chapter("items")]
public class ItemSheetTests
{
    [Fact]
    public async Task Every_item_shows_its_icon_in_a_slot()
    {
        await using var player = await Play.InScene("Items");
        await player.Resize(1920, 1080);
        await player.Sees("Stone Axe");
        await player.Sees("Tidewalker Rod");
        await player.Wait(1);
        await player.Picture("item-icons");
    }
}
