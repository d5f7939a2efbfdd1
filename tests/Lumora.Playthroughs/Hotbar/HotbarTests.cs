using Lumora.Content;
using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.Building;
using Lumora.Playthroughs.Gathering;
using Lumora.Playthroughs.Islands;
using State = Lumora.Game.Building.ResourceSpawnPoint.State;

namespace Lumora.Playthroughs.Hotbar;

/// <summary>
/// The hotbar as a player fills and uses it: a tool put on a slot from the bag, taken up by its key and swung at a
/// tree, a booster drunk, a refused placement, the item page with its lesson, and the house's bonus panel.
/// </summary>
[Chapter("crafting")]
public class HotbarTests
{
    const string StoneAxe = "06a3c4fb-5792-41f5-ad10-4dd3da7db605";
    const string SpeedTonic = "833dd2bf-ba19-1a05-25c8-db66f0774302";
    const string TikiTorch = "e6610129-cdc8-d2d7-3334-ba2e43bbe086";
    const string GoldenAxeBlueprint = "faf8938c-4321-5784-9d87-a6ad5e274db4";
    const string BeachCottage = "9beaea11-b5b5-4776-8fb2-8ed333b6ca09";
    const string DriftwoodChair = "4d53720d-4fdb-7c60-4484-35bde561247f";
    const string DriftwoodTable = "f90d449d-0529-4bd6-44b3-b2d0542dbd03";
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    [Fact]
    public async Task An_axe_put_on_slot_2_swings_at_a_tree_a_booster_runs_and_the_item_page_teaches_a_blueprint()
    {
        await using var player = await Islander("ilse", (SpeedTonic, 2), (TikiTorch, 1), (GoldenAxeBlueprint, 1));

        await player.Press(Key.I);
        await player.Sees(InventoryMenu.InfoText, within: 3);
        await player.Click("Got it");
        // A chosen stack lights every slot of the bag's hotbar; the slot itself, clicked, takes it.
        await player.Click("Tools");
        await player.Click("Stone Axe");
        await player.Sees(InventoryMenu.HotbarHint);
        await player.Until(() => InventoryMenu.Instance!.Node.GetInChildren<HotbarHandler>()!.Slots
            .All(slot => slot.addParent.Active), within: 2);
        await player.Picture("a-chosen-tool-lights-the-hotbar");
        await player.Click(await player.Read(() =>
            InventoryMenu.Instance!.Node.GetInChildren<HotbarHandler>()!.Slots[1].button.ScreenCenter));
        await player.Until(() => InventoryManager.Instance!.GetHotbarItemIdAtIndex(1)?.assetId == StoneAxe, within: 2);
        await PutOnHotbar(player, "Items", "Speed Tonic", slot: 3);
        await PutOnHotbar(player, "Items", "Tiki Torch", slot: 4);
        await player.Press(Key.Escape);
        await player.Until(() => !InventoryMenu.Instance.Exists() || !InventoryMenu.Instance!.Node.Active, within: 2);

        await player.Press(Key.Digit2);
        await player.Until(() => Held() == "Stone Axe", within: 3);
        // The empty first slot, clicked, empties the hand; the same key again keeps the axe in it.
        await player.Click(await player.Read(() => Hud.Slots[0].button.ScreenCenter));
        await player.Until(() => Hud.Slots[0].IsSelected && Held() == null, within: 3);
        await player.Click(await player.Read(() => Hud.Slots[1].button.ScreenCenter));
        await player.Until(() => Hud.Slots[1].IsSelected && Held() == "Stone Axe", within: 3);
        await player.Press(Key.Digit2);
        await player.Wait(0.5f);
        Assert.True(await player.Read(() => Hud.Slots[1].IsSelected && Held() == "Stone Axe"));

        var tree = await GatheringTests.Nearest(player, "Island Tree");
        await player.Until(() => GatheringTests.Point(tree).State == State.Collectable, within: 10);
        // A player steps up until the key hint shows over the axe: the tree ahead wants it.
        foreach (var reach in new[] { 1.8f, 1.5f, 1.2f, 0.9f })
        {
            await player.WalkTo(await player.Read(() => GatheringTests.Point(tree).Node.Position), within: reach);
            await player.Wait(0.3f);
            if (await player.Read(() => Hud.Slots[1].buttonIcon.Active))
                break;
        }
        Assert.True(await player.Read(() => Hud.Slots[1].buttonIcon.Active));
        await Islands.TravelSteps.UntilToastsAreGone(player);
        // Taking a tool up is a short look at it, during which a use is held back.
        await player.Wait(1.5f);
        await player.Press(Key.F);
        await player.Wait(0.4f);
        Assert.True(await player.Read(() => Hud.Slots[1].cooldownImage is { Alpha: > 0.9f, FillAmount: > 0.2f and < 0.7f }));
        await Overlook(player);
        await player.Picture("hotbar-with-a-cooldown");
        await player.Arrange(() => Lumora.Engine.Graphics.Camera.Main!.Node.Require<Lumora.Engine.Cameras.CameraBrain>().Enabled = true);
        await player.Until(() => Driver.Screen.Shows("+2") || Driver.Screen.Shows("+3"), within: 4);
        await player.Wait(3.5f);
        Assert.True(await player.Read(() => Driver.Screen.Shows("+2") || Driver.Screen.Shows("+3")));
        await player.Until(() => !Driver.Screen.Shows("+2") && !Driver.Screen.Shows("+3"), within: 3);

        // The felled tree's cell is taken, so a torch cannot stand there.
        await player.Press(Key.Digit5);
        await player.Wait(1.5f);
        await player.Press(Key.F);
        await player.Sees("Cannot place here, please try another spot", within: 3);

        // Out from under the trees south of the stump, onto the open meadow to its east, with the camera behind.
        await player.WalkTo(await player.Position() + new Vector3(4, 0, 0), within: 0.6f);
        await Together.IslandSteps.TurnCameraTo(player, 0);
        await player.Press(Key.Digit4);
        await player.Wait(1.5f);
        await player.Press(Key.F);
        // The booster's end is its second rounded up, so a fresh one shows its whole time or a moment less.
        await player.Until(() => Driver.Screen.Shows("2m 5s") || Driver.Screen.Shows("2m 4s"), within: 2);
        var run = await player.Read(() => ModifierManager.Instance!.GetModifier(Modifier.Type.CharacterSpeed));
        Assert.Equal(1.25f, run.multiplier, 0.001f);
        // Before the second press: its toast would stand over the booster's countdown at the top of the screen.
        await player.Wait(1.2f);
        await player.Picture("booster-running");
        await player.Press(Key.F);
        await player.Sees("You already have maximum amount of boosters.", within: 3);
        await player.Wait(0.6f);
        await player.Picture("no-second-booster");
        Assert.Equal(1u, await player.Read(() => Bag(SpeedTonic)));

        await player.Press(Key.I);
        await player.Click("Tools");
        await player.Click("Stone Axe");
        await player.Click("Item information");
        await player.Sees("Tool (Very Slow)");
        await player.Sees("Unlocks Uncommon resources");
        await ToastsGone(player);
        await player.Picture("item-information");
        await player.Press(Key.Escape);
        await player.Until(() => !ItemInfoMenu.Instance.Exists(), within: 2);

        await player.Click("Items");
        await player.Click("Golden Axe Blueprint");
        await player.Click("Item information");
        await player.Click("Learn Blueprint");
        await player.Until(() => !ItemInfoMenu.Instance.Exists(), within: 2);
        await player.Until(() => UIManager.Instance!.ToastHandler!.Showing is { } toast
            && toast.Message.PlainText.Contains("Golden Axe", StringComparison.Ordinal), within: 5);
        await player.Until(() => Bag(GoldenAxeBlueprint) == 0, within: 5);
    }

    [Fact]
    public async Task Two_driftwood_pieces_light_the_first_tier_and_the_tier_switched_off_stays_off_after_a_restart()
    {
        await using var player = await Islander("nils", (BeachCottage, 1), (DriftwoodChair, 1), (DriftwoodTable, 1));

        // The cottage stands first, so that the island's own word of each placed piece reaches its bonus corner.
        await Place(player, "Beach Cottage");
        await Place(player, "Driftwood Table");
        await Place(player, "Driftwood Chair");
        await player.Until(() => Board().ActiveTiers[0] == 0, within: 2);
        await WalkToBoard(player);
        // Inside, the follow camera looks down on the player's head; this one looks at the corner from across the room,
        // over the shoulder of the player who stands before the board. A wall this near the camera fades: the camera
        // first stands beside the pedestals, where the wall behind the board is clear of it, and the picture is taken a
        // moment after it comes across the room, before that wall has begun to fade.
        foreach (var (ahead, aside, up) in new[] { (1.9f, 2.2f, 0.45f), (3.2f, 1.2f, 0.9f) })
        {
            await player.Arrange(() =>
            {
                var board = SceneDirector.AllNodes().First(node => node.Name == HouseBonusBoard.Name);
                var at = board.Position + board.Right * 0.5f + Vector3.Up * 0.8f;
                IslandTests.LookFrom(at + board.Forward * ahead + board.Right * aside + Vector3.Up * up, at);
            });
            await player.Wait(ahead < 3 ? 1 : 0.5f);
        }
        await player.Picture("house-bonus-corner");
        await player.Arrange(IslandTests.LookAsThePlayer);
        await OpenPanel(player);
        await player.Sees("1/2");
        await player.Sees("0/2");
        Assert.Equal(0u, await player.Read(() => Bag(DriftwoodChair) + Bag(DriftwoodTable)));
        await player.Click("Driftwood Set");
        await player.Sees("Switch Off");
        await ToastsGone(player);
        await player.Picture("set-bonus");

        await player.Click("Switch Off");
        await player.Until(() => Board().ActiveTiers[0] == SetBonusHandler.Off, within: 2);
        await player.Press(Key.Escape);
        await player.Until(() => !HousePanelMenu.Instance.Exists(), within: 2);
        await StillWalks(player);

        await OpenPanel(player);
        await player.Click("Close");
        await player.Until(() => !HousePanelMenu.Instance.Exists(), within: 2);
        // E again a moment later, without a step away: the board answers every time, not only the first.
        await player.Wait(1);
        await player.Press(Key.E);
        await player.Until(PanelOpen, within: 2);
        await player.Click("Close");
        await player.Until(() => !HousePanelMenu.Instance.Exists(), within: 2);
        await StillWalks(player);

        await player.Restart();
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await IslandSteps.OntoOwnIsland(player);
        await player.Until(() => Board().ActiveTiers[0] == SetBonusHandler.Off, within: 5);
        Assert.True(await player.Read(() => Board().defaultGameObjects[0]!.Active));
    }

    [Fact]
    public async Task A_visitor_sees_the_axe_that_the_islander_takes_up_with_key_2_and_puts_away_with_key_1()
    {
        await using var marisol = await Islander("marisol", beside: null);
        await using var tomas = await Islander("tomas", beside: marisol);
        var home = await marisol.Read(() => WorldLoaderController.Instance!.Island.IslandIndex);
        await IslandSteps.Visit(tomas, home);
        await tomas.Until(() => Other() != null, within: 20);

        await marisol.Arrange(() =>
        {
            var inventory = InventoryManager.Instance!;
            inventory.SetHotbarItemToIndex(1, inventory.FilterPlayerInventory().First(stack => stack.assetId == StoneAxe));
            GameUIMenu.Instance!.SetupHotbar();
        });
        await marisol.Press(Key.Digit2);
        await marisol.Until(() => Held() == "Stone Axe", within: 3);
        await tomas.Until(() => HeldBy(Other()) == "Stone Axe", within: 3);

        await marisol.Press(Key.Digit1);
        await tomas.Until(() => HeldBy(Other()) == null, within: 3);
    }

    static Task<Playtester> Islander(string device, params (string AssetId, int Amount)[] items) =>
        Islander(device, null, items);

    static async Task<Playtester> Islander(string device, Playtester? beside, params (string AssetId, int Amount)[] items)
    {
        var player = await Play.From(() => GameContent.Start(), beside: beside, account: server =>
        {
            server.PrepareAccount(device, name: "Marisol", items: items,
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return device;
        });
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await IslandSteps.OntoOwnIsland(player);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        return player;
    }

    static GUiHotbarHandler Hud => GameUIMenu.Instance!.hotbarHandler;

    /// <summary>In the bag: a tab, the stack, then the "+" that its choice puts over the inventory's own hotbar.</summary>
    static async Task PutOnHotbar(Playtester player, string tab, string stack, int slot)
    {
        await player.Click(tab);
        await player.Click(stack);
        await player.Click(await player.Read(() =>
            InventoryMenu.Instance!.Node.GetInChildren<HotbarHandler>()!.Slots[slot].addButton.ScreenCenter));
        await player.Until(() => InventoryManager.Instance!.GetHotbarItemIdAtIndex(slot)?.assetId is { } asset
            && Catalogued(asset) == stack, within: 2);
    }

    static string? Catalogued(string asset) =>
        MasterCatalogManager.Instance!.GetItemAsset(out var item, asset) ? item.Title : null;

    /// <summary>Puts a piece on free land ahead as the backend places it; the island then tells the house.</summary>
    static async Task Place(Playtester player, string title)
    {
        var kind = await player.Read(() => BuildingSteps.KindOf(title));
        var cell = await player.Read(() => BuildingSteps.FreeSpotNear(GridObjects.All.Single(asset => asset.GUID == kind)));
        Task<bool> placing = Task.FromResult(false);
        await player.Arrange(() => placing = WorldLoaderController.Instance!.TryPlaceObject(
            GridObjects.All.Single(asset => asset.GUID == kind), cell, PlayerManager.Instance!.Player!.ActiveIsland!, ""));
        await player.Until(() => placing.IsCompleted && BuildingSteps.Standing(kind) == 1, within: 5);
    }

    // Beside a tree the follow camera is pressed against the player; this one looks down on the hotbar's work.
    static async Task Overlook(Playtester player)
    {
        await player.Arrange(() =>
        {
            var camera = Lumora.Engine.Graphics.Camera.Main!;
            camera.Node.Require<Lumora.Engine.Cameras.CameraBrain>().Enabled = false;
            var at = Steering.Character.Position + Vector3.Up;
            var from = at + new Vector3(0, 5, -6);
            (camera.Node.Position, camera.Node.Rotation) = (from, Quaternion.LookRotation(at - from));
        });
        await player.Wait(0.1f);
    }

    /// <summary>In at the cottage's door, whose front faces the way the grid does not turn it, and up to the board.</summary>
    static async Task WalkToBoard(Playtester player)
    {
        // From inside, a few steps back from the board, the way out by the door would only lead round the furniture;
        // from outside, even right behind the back wall, the way in is by the door.
        var (door, inside) = await player.Read(() =>
        {
            var house = SceneDirector.FindAll<GridObjectInfo>()
                .Single(info => info.GridObjectAsset?.Title == "Beach Cottage").Node;
            var at = house.InverseTransformPoint(SceneDirector.FindByTag("Player")!.Position);
            return (house.Position + new Vector3(0, 0, 2), MathF.Abs(at.X) < 2.3f && at.Z is < -0.9f and > -4.9f);
        });
        if (!inside)
            await player.WalkTo(door, within: 0.6f);
        await player.WalkTo(HouseBonusBoard.Name, within: 1.4f);
    }

    static bool PanelOpen() => HousePanelMenu.Instance.Exists() && HousePanelMenu.Instance!.Node.Active;

    static async Task OpenPanel(Playtester player)
    {
        await WalkToBoard(player);
        await player.Press(Key.E);
        await player.Until(PanelOpen, within: 2);
    }

    /// <summary>The keys move the player again once the panel is gone: back, or forward where furniture stands behind.</summary>
    static async Task StillWalks(Playtester player)
    {
        Assert.True(await player.Read(() => ActionMapChanger.ActiveActionMap?.Enabled == true));
        foreach (var key in new[] { Key.S, Key.W })
        {
            var before = await player.Position();
            await player.Hold(0.6f, key);
            if (Vector3.Distance(before, await player.Position()) > 0.3f)
                return;
        }
        Assert.Fail("Neither S nor W moved the player once the panel was gone.");
    }

    /// <summary>A toast from a step before covers the top of what comes next; pictures wait until none is left.</summary>
    static async Task ToastsGone(Playtester player)
    {
        for (var quiet = 0; quiet < 2; quiet++)
        {
            await player.Until(() => UIManager.Instance!.ToastHandler!.Showing == null, within: 12);
            await player.Wait(1.2f);
        }
    }

    static uint Bag(string asset) => InventoryManager.Instance!.GetItemQuantityInInventory(asset);

    static string? Held() => PlayerManager.Instance!.LocalPlayer?.Node
        .GetInChildren<EquipItemController>(includeInactive: true)?.HeldModel?.Name;

    static PlayerAvatar? Other() => SceneDirector.FindAll<PlayerAvatar>().FirstOrDefault(avatar => !avatar.HasInputAuthority);

    static string? HeldBy(PlayerAvatar? avatar) =>
        avatar?.Node.GetInChildren<EquipItemController>(includeInactive: true)?.HeldModel?.Name;

    static SetBonusHandler Board() => SceneDirector.FindAll<SetBonusHandler>().Single();
}
