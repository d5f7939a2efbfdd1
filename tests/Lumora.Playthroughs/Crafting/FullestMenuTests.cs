using System.Diagnostics;
using Lumora.Content;
using Lumora.Content.Items;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.StartMenu;
using Lumora.Protocol;

namespace Lumora.Playthroughs.Crafting;

/// <summary>
/// The fullest menu, the workshop's, opens without a stall: no frame of the opening takes longer than three ordinary frames, those of
/// the player standing there just before. The frames are timed only where they are drawn, in the tour's window.
/// </summary>
[Chapter("crafting")]
public class FullestMenuTests
{
    const string WorkshopBuilding = "d7156b04-a8ee-534a-817b-4732747efc2a";
    const string Plank = "1a8b416a-9703-6f83-f9ab-46de903dce8d";
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
    const string CopperIngot = "186319ad-8687-44b0-9ee0-f6eac6ab8e85";
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    static bool _done;

    [Fact]
    public async Task The_workshop_at_its_last_level_with_every_blueprint_learned_opens_without_a_long_frame()
    {
        const string account = "pia-fullest";
        await using var player = await OnIslandWith(account, WorkshopBuilding);

        // Every blueprint learned, ten at a time for the bag's twelve places, and the workshop at its last level.
        var taught = ItemCatalog.Data.items.OfType<ItemCraftingBlueprint>().Where(blueprint => !blueprint.Starter);
        foreach (var batch in taught.Chunk(10))
        {
            player.Lockstep.Server.PrepareAccount(account, items: batch.Select(blueprint => (blueprint.GUID, 1)));
            await player.Arrange(() => LearnAll().Forget("Learning"));
            await player.Until(() => _done, within: 10);
        }
        player.Lockstep.Server.PrepareAccount(account, items: [(Plank, 22), (Stone, 10), (CopperIngot, 4)]);
        await player.Arrange(() => UpgradeToTheLast(WorkshopBuilding).Forget("Upgrading"));
        await player.Until(() => _done, within: 10);
        // At the bench's own side, where the islander stands to work.
        var front = await player.Read(() => Building.FirstWorkshopTests.Workshop().workPosition!.Position);
        await player.WalkTo(front, within: 0.8f);

        await OpensSmoothly(player, () => CraftingTableMenu.Instance.Exists()
            && CraftingTableMenu.Instance!.SelectedItemView.Blueprint != null);

        var workshop = ItemCatalog.Data.items.OfType<ItemCraftingBlueprint>()
            .Count(blueprint => blueprint.TargetRefinementStation == RefinementStation.Workshop);
        Assert.Equal(workshop, await player.Read(() => CraftingTableMenu.Instance!.BlueprintSlots.Count(slot => slot.Learned)));
        Assert.Equal(6, await player.Read(() => CraftingTableMenu.Instance!.tabs.Count));
        await player.Sees("Level 3");
        // On the tab that holds the most, rather than the first, which holds two.
        await player.Click("Tools");
        await player.Wait(0.5f);
        await player.Picture("fullest-workshop");
    }

    static async Task<Playtester> OnIslandWith(string account, string building)
    {
        var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            var id = server.PrepareAccount(account, name: "Marisol", achievements: [CreationTask, "IntroCutSceneCompleted"]);
            server.PrepareBuilding(id, building, Workbench.HutSpots);
            return account;
        });
        await StartMenuSteps.AtStartMenu(player);
        await IslandSteps.OntoOwnIsland(player);
        await player.Wait(4);
        return player;
    }

    /// <summary>Times the frames of standing still, then presses E and times those of the menu opening.</summary>
    static async Task OpensSmoothly(Playtester player, Func<bool> opened)
    {
        // The first drawn frames after a stretch of undrawn ones are not ordinary.
        await player.Arrange(Frames.Start);
        await player.Wait(1);
        await player.Arrange(Frames.Start);
        await player.Wait(2);
        var ordinary = await player.Read(Frames.Take);

        await player.Press(Key.E);
        await player.Arrange(Frames.Start);
        await player.Until(opened, within: 5);
        await player.Wait(1);
        var opening = await player.Read(Frames.Take);
        if (ordinary.Length == 0)
            return;

        // The game paces itself to 60 frames a second, so no ordinary frame is shown for less than a sixtieth.
        var usual = Math.Max(ordinary.Order().ElementAt(ordinary.Length / 2), 1000.0 / 60);
        Assert.True(opening.Max() <= 3 * usual,
            $"The longest frame of the opening took {opening.Max():0.0} ms, and an ordinary one {usual:0.0} ms: "
            + string.Join(" ", opening.Select(ms => ms.ToString("0"))));
    }

    static async Task LearnAll()
    {
        _done = false;
        var stacks = (await InventoryManager.Instance!.FetchInventoryDataByType(InventoryType.@default)).inventory.ToList();
        foreach (var stack in stacks)
        {
            if (MasterCatalogManager.Instance!.GetItemAsset(out var item, stack.assetId) && item is ItemCraftingBlueprint)
                await CraftingManager.Instance!.TryLearnBlueprint(stack);
        }
        _done = true;
    }

    static async Task UpgradeToTheLast(string kind)
    {
        _done = false;
        await InventoryManager.Instance!.RefreshPlayerInventories(withNfts: false);
        var building = SceneDirector.FindAll<GridObjectInfo>().First(info => info.GridObjectAsset?.GUID == kind);
        while (building.HasAvailableUpgrades() && await building.TryIncreaseBuildingLevel())
        {
        }
        _done = true;
    }

    /// <summary>
    /// The work of each frame from its first phase to its last, drawing included. Only a window that draws every
    /// frame is timed: a tour's window draws only its pictures, so it is made to draw every frame while this times.
    /// </summary>
    static class Frames
    {
        static readonly List<double> Times = [];
        static long _start;
        static bool _joined;

        public static void Start()
        {
            Times.Clear();
            if (RunningGame.Window is not { } window)
                return;
            window.IsAttended = true;
            if (_joined)
                return;
            _joined = true;
            GameLoop.Current.On(Phase.Devices, () => _start = Stopwatch.GetTimestamp());
            GameLoop.Current.On(Phase.EndOfFrame, () =>
            {
                if (window.IsAttended)
                    Times.Add(Stopwatch.GetElapsedTime(_start).TotalMilliseconds);
            });
        }

        public static double[] Take()
        {
            var taken = Times.ToArray();
            Times.Clear();
            RunningGame.Window?.IsAttended = false;
            return taken;
        }
    }
}
