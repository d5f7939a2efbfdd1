using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Playthroughs.Building;
using static Lumora.Playthroughs.Gathering.GatheringTests;
using State = Lumora.Game.Building.ResourceSpawnPoint.State;

namespace Lumora.Playthroughs.Quests;

/// <summary>What the farmer's and the captain's lines ask of a player at home: forage, set a tool in hand, and farm.</summary>
public static class FarmSteps
{
    public const string Fibre = "0667e9b5-6359-960d-51d1-e53e5e2bdc22";

    /// <summary>Walks over the nearest ripe berry bush, again and again, until the bag holds that much fibre.</summary>
    public static Task Forages(Playtester player, uint fibre) => Picks(player, "Berry Bush", Fibre, fibre);

    /// <summary>Walks over the nearest ripe forage of a kind, again and again, until the bag holds that much of it.</summary>
    public static async Task Picks(Playtester player, string kind, string item, uint enough)
    {
        while (await FirstWorkshopTests.Held(player, item) < enough)
        {
            // When every one has been picked, a player waits for the next to grow back.
            await player.Until(() => RipeOf(kind).Any(), within: 300);
            var at = await player.Position();
            var (id, spot) = await player.Read(() => RipeOf(kind)
                .Select(point => (point.gridObjectInfo!.GUID, point.Node.Position))
                .MinBy(point => Vector3.Distance(point.Position, at)));
            var before = await FirstWorkshopTests.Held(player, item);
            // A bush is picked on stepping onto it: one that ripened underfoot is stepped off and onto again.
            if (Vector3.Distance(at, spot) < 2)
                await player.WalkTo(spot + new Vector3(2.5f, 0, 0), within: 0.6f);
            await player.WalkTo(spot, within: 0.3f);
            await player.Until(() => Point(id).State != State.Collectable, within: 5);
            await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(item) > before, within: 5);
        }
    }

    /// <summary>The bag opened with I, the thing taken from its tab into an empty hotbar slot, and that slot picked.</summary>
    public static async Task PutsInHand(Playtester player, string tab, string item, int slot)
    {
        await player.Press(Key.I);
        await player.Until(() => InventoryMenu.Instance.Exists() && InventoryMenu.Instance!.Node.Active, within: 3);
        await player.Click(tab);
        await player.Click(item);
        await player.Click(await player.Read(() =>
            InventoryMenu.Instance!.Node.GetInChildren<HotbarHandler>()!.Slots[slot - 1].addButton.ScreenCenter));
        await player.Press(Key.Escape);
        await player.Until(() => !(InventoryMenu.Instance.Exists() && InventoryMenu.Instance!.Node.Active), within: 3);
        await StorySteps.Selects(player, slot);
        Assert.Equal(item, await player.Read(() => InventoryManager.Instance!.GetSelectedItemOnHotbar()?.Title));
    }

    /// <summary>
    /// The nearest plot in that state that can be faced, and F pressed until it has moved on from it: as a player
    /// does, one hemmed in by a tree or the workshop is left for the next.
    /// </summary>
    public static async Task<string> Works(Playtester player, State state, string? plot = null)
    {
        bool IsWanted(ResourceSpawnPointHandler point) => point.Type == ResourceSpawnPoint.Type.Farm
            && point.State == state && (plot == null || point.gridObjectInfo!.GUID == plot);

        // The plot worked a moment ago may still be between states while its answer is on the way.
        await player.Until(() => SceneDirector.FindAll<ResourceSpawnPointHandler>().Any(IsWanted), within: 10);
        var at = await player.Position();
        var plots = await player.Read(() => SceneDirector.FindAll<ResourceSpawnPointHandler>()
            .Where(IsWanted)
            .Select(point => (point.gridObjectInfo!.GUID, point.Node.Position))
            .OrderBy(point => Vector3.Distance(point.Position, at)).Take(4).ToList());
        string? id = null;
        foreach (var (candidate, spot) in plots)
        {
            if (await FirstWorkshopTests.Faces(player, candidate, spot))
            {
                id = candidate;
                break;
            }
        }
        // What the player saw, for a plot that could not be faced.
        Assert.True(id != null, "No plot could be faced. " + await player.Read(() =>
            $"At {Steering.Character.Position} facing {Steering.Character.Forward}, "
            + $"aiming at {PlayerInteractionHandler.Instance!.CurrentPos}, "
            + $"holding {InventoryManager.Instance!.GetSelectedItemOnHotbar()?.Title}; plots: "
            + string.Join("; ", plots.Select(near =>
                $"{near.Position} in {Point(near.GUID).gridObjectInfo!.OriginCoordinates}, {Point(near.GUID).State}"))));
        for (var press = 0; press < 4 && await player.Read(() => Point(id).State == state); press++)
        {
            await player.Press(Key.F);
            await player.Wait(1.5f);
        }
        Assert.NotEqual(state, await player.Read(() => Point(id).State));
        return id;
    }

    static IEnumerable<ResourceSpawnPointHandler> RipeOf(string kind) => SceneDirector.FindAll<ResourceSpawnPointHandler>()
        .Where(point => point.gridObjectInfo?.GridObjectAsset?.Title == kind && point.State == State.Collectable);
}
