using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using static Lumora.Playthroughs.Building.BuildingSteps;

namespace Lumora.Playthroughs.Building;

[Chapter("building")]
public class PlacingTests
{
    [Fact]
    public async Task A_decoration_shows_where_it_may_go_is_refused_on_a_taken_cell_and_the_shovel_digs_it_up()
    {
        await using var player = await DecoratorOnTheirIsland();
        var pot = KindOf("Flower Pot");
        await player.Arrange(() =>
        {
            OnHotbar(0, FlowerPot);
            OnHotbar(1, Shovel);
            Select(0);
        });
        await player.Hold(0.4f, Key.W);
        await FaceFreeLand(player);
        await player.Picture("ghost-allowed");

        await player.Press(Key.F);
        await player.Until(() => Standing(pot) == 1, within: 5);
        await player.Until(() => GhostRefused, within: 2);
        await player.Press(Key.F);
        await player.Sees(PlayerInteractionHandler.CannotPlace);
        await player.Picture("ghost-refused");
        Assert.Equal(1, await player.Read(() => Standing(pot)));

        await player.Hold(0.3f, Key.D);
        await FaceFreeLand(player);
        await player.Wait(1);
        await player.Press(Key.F);
        await player.Until(() => Standing(pot) == 2, within: 5);
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(FlowerPot) == 1, within: 5);

        await player.Arrange(() => Select(1));
        await player.Until(() => Handler!.Highlighted != null, within: 3);
        await player.Press(Key.F);
        await player.Until(() => Standing(pot) == 1, within: 5);
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(FlowerPot) == 2, within: 5);
    }

    [Fact]
    public async Task A_corner_of_the_island_dressed_with_every_kind_of_decoration_and_block()
    {
        await using var player = await DecoratorOnTheirIsland();
        await player.Hold(0.6f, Key.W);
        await DecorateAround(player);
        await player.Wait(1.5f);
        await player.Arrange(() =>
        {
            var islander = SceneDirector.AllNodes().First(node => node.Tag == "Player");
            var middle = islander.Position + islander.Forward * 4;
            Islands.IslandTests.LookFrom(middle - islander.Forward * 8 + islander.Right * 3 + new Vector3(0, 5, 0), middle);
        });
        await player.Wait(0.5f);
        await player.Picture("decorated-corner");
    }

    // Steps aside until the ghost in front of the islander is allowed.
    static async Task FaceFreeLand(Playtester player)
    {
        for (var tries = 0; tries < 8; tries++)
        {
            await player.Wait(0.5f);
            if (await player.Read(() => GhostAllowed))
                return;
            await player.Hold(0.25f, tries % 2 == 0 ? Key.A : Key.W);
        }
        await player.Until(() => GhostAllowed, within: 1);
    }
}
