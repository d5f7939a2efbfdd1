using Lumora.Content;
using Lumora.Content.Islands;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.World;
using Lumora.Playthroughs.StartMenu;
using Lumora.Playthroughs.Together;
using static Lumora.Playthroughs.Gathering.GatheringTests;
using State = Lumora.Game.Building.ResourceSpawnPoint.State;

namespace Lumora.Playthroughs.Building;

/// <summary>
/// A new islander with nothing but the starting kit, from the first tree to a workshop of their own and a better tool
/// made there, and all of it still there after the game and the server have both been restarted.
/// </summary>
[Chapter("building")]
public class FirstWorkshopTests
{
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";
    const string StoneAxe = "06a3c4fb-5792-41f5-ad10-4dd3da7db605";
    const string StonePickaxe = "0ae90f4e-ae85-4ad2-babf-d7a7940d6d2f";
    const string CopperAxe = "e2b6c5ab-f8c1-8b23-18e2-8cdfd454e05c";
    const string Wood = ConstructionSteps.Wood;
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
    const string CopperOre = "8b29a3f7-7cd7-fd7a-c745-7d362d9fedc9";

    [Fact]
    public async Task A_new_islander_builds_a_workshop_from_the_first_tree_makes_a_copper_axe_there_and_keeps_it_all()
    {
        await using var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            server.PrepareAccount("newcomer", name: "Marisol", achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "newcomer";
        });
        await StartMenuSteps.AtStartMenu(player);
        await Islands.IslandSteps.OntoOwnIsland(player);
        await AvatarRig.AfterTheWelcome(player);
        Assert.Equal(0u, await Held(player, Wood));
        var arrived = await player.Read(() => Time.Clock.GetUtcNow());

        await OnTheHotbar(player, "Stone Axe", "Stone Pickaxe");
        await player.Press(Key.Digit1);
        await player.Wait(1.5f);
        await Gather(player, "Island Tree", Wood, 13);
        await player.Picture("first-tree-felled");
        await player.Press(Key.Digit2);
        await player.Wait(1.5f);
        await Gather(player, "Boulder", Stone, 8);
        await Gather(player, "Copper Vein", CopperOre, 2);

        // The catalogue's workshop, placed where the ghost shows it may go.
        await player.Click("Building");
        await player.Click("Workshop");
        await player.Picture("building-catalogue");
        await player.Click("Build");
        Assert.True(await player.Read(() => BuildingManager.Instance!.Placing));
        await FaceWhereItMayGo(player);
        await player.Press(Key.F);
        await player.Until(() => !BuildingManager.Instance!.Placing, within: 5);
        var foundation = GridObjects.All.Single(kind => kind.Title == "Workshop Foundation").GUID;
        Assert.Empty(await player.Read(() => BuildingSteps.SceneryInside(foundation)));
        var site = await player.Read(() => SceneDirector.FindAll<InteractableConstructionScript>().Single().Node.Position);

        await player.WalkTo(site, within: 2.6f);
        for (var press = 0; press < 3 && !await player.Read(() => FoundationUIMenu.Instance.Exists()); press++)
        {
            await player.Press(Key.E);
            await player.Wait(1);
        }
        await player.Sees("0/10");
        await using (await player.HoldAt(await player.Find("Add Wood")))
            await player.Sees("10/10", within: 4);
        await using (await player.HoldAt(await player.Find("Add Stone")))
            await player.Sees("6/6", within: 3);
        await player.Wait(1);
        await player.Picture("the-workshops-foundation");
        await player.Click("Build");
        await player.Sees("Building");
        await player.Wait(8);
        await player.Picture("the-workshop-half-built");
        await player.Until(() => Standing("Workshop"), within: 12);
        await player.Wait(1.5f);
        // Whole, from across the ground before its open side and a little to one side of it, with the builder by it:
        // from the follow camera at the builder's back its back wall filled half the picture.
        var openSide = await player.Read(() => Workshop().workPosition!.Position - site);
        await World.OuterIslandSteps.LookClearlyAt(player, site + Vector3.Up * 0.4f, Quaternion.Euler(0, 35, 0) * openSide,
            distance: 10, height: 4.5f);
        await player.Wait(0.3f);
        await player.Picture("a-first-workshop");
        await World.OuterIslandSteps.LookBack(player);
        var took = await player.Read(() => Time.Clock.GetUtcNow()) - arrived;
        Console.WriteLine($"The first workshop stood after {took:mm\\:ss} of play.");
        Assert.True(took < TimeSpan.FromMinutes(10), $"The first workshop took {took}.");
        Assert.Empty(await player.Read(() => BuildingManager.Instance!.Foundations.Keys.ToList()));
        // The hammer of the work is put away, and the pickaxe chosen on the hotbar is back in hand.
        Assert.Equal("Stone Pickaxe", await player.Read(() => PlayerManager.Instance!.LocalPlayer?.Node
            .GetInChildren<EquipItemController>(includeInactive: true)?.HeldModel?.Name));

        // At the workshop's bench: the islander is walked to its front, and works there until the axe is made.
        var front = await player.Read(() => Workshop().workPosition!.Position);
        await player.WalkTo(front, within: 0.35f);
        await OpenWorkshop(player);
        await player.Click("Tools");
        await player.Click("Copper Axe Blueprint");
        await player.Click("CRAFT");
        await player.Sees("Crafting: Copper Axe Blueprint");
        await player.Wait(0.5f);
        await player.Picture("at-the-bench-as-the-islander-sees-it");
        Assert.True(await player.Read(() => Workshop().IsWorking && Workshop().animators.All(look => look.GetBool("isWorking"))));
        Assert.True(await player.Read(WorkSounds));
        var (standing, facing) = await player.Read(() => (Steering.Character.Position, Facing()));
        Assert.True(Vector3.Distance(standing with { Y = 0 }, front with { Y = 0 }) < 0.3f, $"{standing} is off {front}");
        var ahead = await player.Read(() => Workshop().workPosition!.Forward);
        Assert.True(Vector3.Dot(facing, ahead) > 0.95f, $"faces {facing}, not {ahead}");
        await AtWorkFromTheSide(player);
        await player.Sees("+1", within: 25);
        await player.Until(() => !Workshop().IsWorking, within: 3);
        Assert.False(await player.Read(WorkSounds));
        await player.Arrange(() => InventoryManager.Instance!.RefreshPlayerInventories(false).Forget("Looking in the bag"));
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(CopperAxe) == 1, within: 5);
        var bag = await Bag(player);

        // Both the game and the server start again, and the island and the bag are as they were left.
        await player.RestartWithServer();
        await StartMenuSteps.AtStartMenu(player);
        await Islands.IslandSteps.OntoOwnIsland(player);
        await AvatarRig.AfterTheWelcome(player);
        Assert.True(await player.Read(() => Standing("Workshop")));
        Assert.Equal(front, await player.Read(() => Workshop().workPosition!.Position));
        Assert.Equal(bag, await Bag(player));
        Assert.Equal((StoneAxe, StonePickaxe), await player.Read(() => (
            InventoryManager.Instance!.GetHotbarItemIdAtIndex(0)?.assetId, InventoryManager.Instance!.GetHotbarItemIdAtIndex(1)?.assetId)));
        await player.Arrange(() =>
        {
            var spot = Workshop().workPosition!;
            var bench = spot.Position + spot.Forward * 2 + new Vector3(0, 1, 0);
            Islands.IslandTests.LookFrom(AroundTheFront(spot, away: 6, aside: 4, up: 4, bench), bench);
        });
        await player.Wait(1);
        await player.Picture("the-workshop-after-a-restart");
    }

    // A looping effect plays only while something is being worked.
    static bool WorkSounds()
    {
        var effects = AudioManager.Instance!.sfxSourcesGameObject ?? AudioManager.Instance!.Node;
        return effects.GetAllInChildren<Lumora.Engine.Audio.SoundPlayer>().Any(sound => sound.Loop && sound.IsPlaying);
    }

    internal static InteractableCraftingStation Workshop() => SceneDirector.FindAll<InteractableCraftingStation>()
        .Single(station => station.StationType == RefinementStation.Workshop);

    // The way the character looks, which the avatar's model turns to, apart from the root that the camera follows.
    static Vector3 Facing() => AvatarRig.Avatar.Node.Get<PlayerSimpleKCC>()!.avatar.Forward;

    /// <summary>E at the station, pressed again if the first press was taken by the end of something else.</summary>
    internal static async Task OpenWorkshop(Playtester player)
    {
        for (var press = 0; press < 3 && !await player.Read(() => CraftingTableMenu.IsOpen); press++)
        {
            await player.Press(Key.E);
            await player.Wait(1.3f);
        }
        await player.Until(() => CraftingTableMenu.IsOpen && CraftingTableMenu.Instance!.BlueprintSlots.Count > 0, within: 5);
    }

    // The follow camera looks at the islander's back; from beside the front the bench, the mallet and the work show.
    static async Task AtWorkFromTheSide(Playtester player)
    {
        await player.Arrange(() =>
        {
            var spot = Workshop().workPosition!;
            var bench = spot.Position + spot.Forward * 1.2f + new Vector3(0, 1, 0);
            Islands.IslandTests.LookFrom(AroundTheFront(spot, away: 2.5f, aside: 2.2f, up: 2.2f, bench, AvatarRig.Avatar.Node),
                bench);
        });
        await player.Wait(1.2f);
        await player.Picture("at-work-in-the-workshop");
        await player.Arrange(Islands.IslandTests.LookAsThePlayer);
    }

    /// <summary>
    /// A spot before the workshop, on either side and nearer or further, from which no tree or boulder stands in the
    /// way of the bench and the one working there: where the workshop lands varies, and so does what grows around it.
    /// </summary>
    static Vector3 AroundTheFront(Node spot, float away, float aside, float up, Vector3 bench, params Node[] others)
    {
        var building = spot;
        while (building.Get<GridObjectInfo>() == null && building.Parent is { } parent)
            building = parent;
        var spots = from reach in new[] { 1, 0.7f, 1.4f }
                    from side in new[] { 1, -1, 0.4f, -0.4f }
                    select spot.Position - spot.Forward * away * reach + spot.Right * aside * side + new Vector3(0, up, 0);
        // Nor under a tree: a crown just over the camera hangs its leaves across the top of the picture.
        var crowns = SceneDirector.FindAll<MeshRenderer>().Where(renderer => renderer.Enabled && !renderer.Node.IsWithin(building)
            && renderer.WorldBounds is { IsEmpty: false } box && box.Size.Length() < 15).Select(renderer => renderer.WorldBounds.Grown(0.8f)).ToList();
        var open = spots.Where(at => !crowns.Any(box => box.Contains(at))).ToList();
        return Islands.IslandTests.ClearestOf(open.Count > 0 ? open : spots, [bench, spot.Position + new Vector3(0, 1, 0)],
            [building, .. others]);
    }

    /// <summary>What the bag holds, by item, leaving out what wears as it is used.</summary>
    static Task<List<(string Item, uint Amount)>> Bag(Playtester player) => player.Read(() =>
        InventoryManager.Instance!.FilterPlayerInventory().GroupBy(stack => stack.assetId ?? "")
            .Select(stacks => (stacks.Key, (uint)stacks.Sum(stack => stack.amount))).OrderBy(entry => entry.Key).ToList());

    // Steps aside until the ghost in front of the islander is allowed, on a spot whose footprint from its corner cell
    // is free as well, as the server takes the cells from there, and so is the row before its open side, where the
    // worker will stand: a player puts no bench against a boulder. Every fourth step goes halfway to the green mat
    // when one shows where open ground lies.
    internal static async Task FaceWhereItMayGo(Playtester player)
    {
        for (var tries = 0; tries < 16; tries++)
        {
            await player.Wait(0.4f);
            if (await player.Read(() => BuildingSteps.GhostAllowed && FootprintAndFrontFree()))
                return;
            var mat = await player.Read(() => BuildingSteps.Handler!.openGroundMark is { Active: true } shown
                ? Vector3.Lerp(Steering.Character.Position, shown.Position, 0.5f) : (Vector3?)null);
            if (tries % 4 == 3 && mat is { } halfway)
                await player.WalkTo(halfway, within: 0.4f);
            else
                await player.Hold(0.3f, tries % 4 == 3 ? Key.A : Key.S);
        }
        await player.Until(() => BuildingSteps.GhostAllowed && FootprintAndFrontFree(), within: 1);
    }

    static bool FootprintAndFrontFree()
    {
        var handler = BuildingSteps.Handler!;
        var grid = WorldLoaderController.Instance!.IslandGrids.Values.Single();
        var size = BuildingManager.Instance!.LastInitializedItem!.PlaceableObjectAsset!.SizeOnGrid;
        var corner = handler.CurrentPos;
        for (var x = 0; x < size.x; x++)
        {
            for (var y = 0; y < size.y; y++)
            {
                for (var z = 0; z <= size.z; z++)
                {
                    if (grid.IsCoordinateReserved(new Vector3Int(corner.X + x, corner.Y + y, corner.Z + z)))
                        return false;
                }
            }
        }
        return true;
    }

    internal static bool Standing(string title) => WorldLoaderController.Instance!.IslandGrids.Values.Single().Coordinates.Values
        .Any(kind => kind.Title == title);

    /// <summary>Puts the tools on the hotbar as the bag does: a stack picked in the bag, then a slot of the row.</summary>
    internal static async Task OnTheHotbar(Playtester player, params string[] tools)
    {
        await player.Press(Key.I);
        await player.Sees(InventoryMenu.InfoText);
        await player.Click("Got it");
        await player.Click("Tools");
        for (var slot = 0; slot < tools.Length; slot++)
        {
            await player.Click(tools[slot]);
            var row = slot;
            await player.Click(await player.Read(() =>
                InventoryMenu.Instance!.Node.GetInChildren<HotbarHandler>()!.Slots[row].addButton.ScreenCenter));
        }
        await player.Press(Key.Escape);
        await player.Until(() => !(InventoryMenu.Instance.Exists() && InventoryMenu.Instance!.Node.Active), within: 3);
    }

    /// <summary>Works the nearest ripe points of a kind with the tool in hand until the bag holds enough.</summary>
    internal static async Task Gather(Playtester player, string kind, string item, uint enough)
    {
        // Points that could not be faced from any side, as one against a cliff: a player tries another.
        var awkward = new HashSet<string>();
        while (await Held(player, item) < enough)
        {
            var at = await player.Position();
            // When every one of them has been worked, a player waits for the next to grow back.
            await player.Until(() => Ripe(kind).Any(point => !awkward.Contains(point.gridObjectInfo!.GUID)), within: 300);
            var (id, spot) = await player.Read(() => Ripe(kind)
                .Select(point => (point.gridObjectInfo!.GUID, point.Node.Position))
                .Where(point => !awkward.Contains(point.GUID))
                .MinBy(point => Vector3.Distance(point.Position, at)));
            var aimed = await Faces(player, id, spot);
            var before = await Held(player, item);
            // As a player does, press again when a swing went by without a hit.
            for (var swing = 0; swing < 4 && await player.Read(() => Point(id).State == State.Collectable); swing++)
            {
                await player.Press(Key.F);
                await player.Wait(1.5f);
            }
            if (!aimed && await player.Read(() => Point(id).State == State.Collectable))
            {
                awkward.Add(id);
                continue;
            }
            Assert.NotEqual(State.Collectable, await player.Read(() => Point(id).State));
            await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(item) > before, within: 5);
        }
    }

    /// <summary>As a player does, steps round a point until the one in front of them is the one they mean.</summary>
    internal static async Task<bool> Faces(Playtester player, string id, Vector3 spot)
    {
        // One who stands on it, as after a slow frame carried a walk past its mark, steps off first, back the way
        // they came and far enough for the first walk below to turn them round to it: the walks go no nearer than
        // they must, and would leave them on it, facing away.
        var away = await player.Position() - spot;
        away.Y = 0;
        if (away.Length() < 0.8f)
        {
            var back = away.Length() > 0.05f ? Vector3.Normalize(away) : Vector3.UnitX;
            await player.WalkTo(spot + 2.2f * back, within: 0.5f);
        }
        foreach (var side in (Vector3[])[new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1), new(-1, 0, 0), new(0, 0, -1)])
        {
            await player.WalkTo(spot + side, within: 1.4f);
            // The aim follows the player's turn a moment later, longer on a busy machine.
            for (var look = 0; look < 5; look++)
            {
                await player.Wait(0.3f);
                if (await player.Read(() => Aimed(id)))
                    return true;
            }
        }
        return false;
    }

    static IEnumerable<ResourceSpawnPointHandler> Ripe(string kind) => SceneDirector.FindAll<ResourceSpawnPointHandler>()
        .Where(point => point.gridObjectInfo?.GridObjectAsset?.Title == kind && point.State == State.Collectable);

    // Whether the cell in front of the player is the point's own.
    static bool Aimed(string gridObjectId) =>
        PlayerInteractionHandler.Instance!.CurrentPos == Point(gridObjectId).gridObjectInfo!.OriginCoordinates;

    internal static Task<uint> Held(Playtester player, string item) =>
        player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(item));
}
