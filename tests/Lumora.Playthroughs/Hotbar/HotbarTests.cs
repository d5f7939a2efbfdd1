using Lumora.Content;
using Lumora.Content.Items;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.Hotbar;

[Chapter("crafting")]
public class HotbarTests
{
    const string StoneAxe = "06a3c4fb-5792-41f5-ad10-4dd3da7db605";
    const string ReedScythe = "c93a4c1e-3d0e-c4f5-4495-12ec30e00c9b";
    const string SpeedTonic = "833dd2bf-ba19-1a05-25c8-db66f0774302";
    const string DriftwoodChair = "4d53720d-4fdb-7c60-4484-35bde561247f";
    const string DriftwoodTable = "f90d449d-0529-4bd6-44b3-b2d0542dbd03";

    [Fact]
    public async Task The_hotbar_puts_a_tool_in_hand_runs_a_booster_shows_an_item_and_the_house_lights_a_set()
    {
        await using var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            server.PrepareAccount("ilse", name: "Marisol", items: [(ReedScythe, 1), (SpeedTonic, 2)],
                achievements: ["QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e", "IntroCutSceneCompleted"]);
            return "ilse";
        });
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await IslandSteps.OntoOwnIsland(player);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);

        // The bag's own editor is the inventory menu's; here the stacks go straight onto the row.
        await player.Arrange(() => PutOnHotbar((1, StoneAxe), (2, ReedScythe), (3, SpeedTonic)));
        await player.Press(Key.Digit2);
        await player.Until(() => Held() == "Stone Axe", within: 3);
        // Taking a tool up is a short look at it, during which a use is held back.
        await player.Wait(1.5f);
        await player.Press(Key.F);
        await player.Wait(0.3f);
        Assert.True(await player.Read(() => GameUIMenu.Instance!.hotbarHandler.Slots[1].cooldownImage.Alpha > 0.5f));
        await player.Picture("hotbar-with-a-cooldown");

        await player.Press(Key.Digit4);
        await player.Wait(1.5f);
        await player.Press(Key.F);
        await player.Sees("2m 4s", within: 3);
        var running = await player.Read(() => ModifierManager.Instance!.GetModifier(Modifier.Type.CharacterSpeed));
        Assert.Equal(1.25f, running.multiplier, 0.001f);
        await player.Wait(1.2f);
        await player.Press(Key.F);
        await player.Sees("You already have maximum amount of boosters.", within: 3);
        await player.Picture("booster-running");

        await player.Arrange(() =>
        {
            MasterCatalogManager.Instance!.GetItemAsset(out var axe, StoneAxe);
            ItemInfoMenu.Show(axe);
        });
        await player.Sees("Tool (Very Slow)");
        await player.Sees("Unlocks Uncommon resources");
        await player.Picture("item-information");
        await player.Press(Key.Escape);
        await player.Until(() => !ItemInfoMenu.Instance.Exists(), within: 2);

        // The house comes with building; until then its bonus corner stands beside the player.
        await player.Arrange(PlaceBonusBoard);
        await player.Arrange(() => EventManager.TriggerEvent(Events.GridUpdated, new List<string> { DriftwoodChair, DriftwoodTable }));
        await player.Until(() => SceneDirector.FindAll<SetBonusHandler>().Single().ActiveTiers[0] == 0, within: 2);
        await player.Arrange(() => HousePanelMenu.Show(SceneDirector.FindAll<SetBonusHandler>().Single()));
        await player.Sees("1/2");
        await player.Click("Driftwood Set");
        await player.Sees("2/2");
        await player.Picture("set-bonus");
        await player.Press(Key.Escape);
        await player.Until(() => !HousePanelMenu.Instance.Exists(), within: 2);
        Assert.True(await player.Read(() => ActionMapChanger.ActiveActionMap?.Enabled == true));
    }

    static void PutOnHotbar(params (int Slot, string Asset)[] stacks)
    {
        var inventory = InventoryManager.Instance!;
        foreach (var (slot, asset) in stacks)
            inventory.SetHotbarItemToIndex(slot, inventory.FilterPlayerInventory().First(stack => stack.assetId == asset));
        GameUIMenu.Instance!.SetupHotbar();
    }

    static string? Held() => PlayerManager.Instance!.LocalPlayer?.Node
        .GetInChildren<EquipItemController>(includeInactive: true)?.HeldModel?.Name;

    static void PlaceBonusBoard()
    {
        var character = PlayerManager.Instance!.LocalPlayer!.Node;
        var board = HouseBonusBoard.Build(ItemCatalog.Data.sets);
        SceneDirector.Active.Add(board);
        board.Position = character.Position + character.Forward * 2.5f + character.Right * -0.8f;
        board.Rotation = Quaternion.LookRotation(-character.Forward);
    }
}
