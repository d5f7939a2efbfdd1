using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.StartMenu;
using State = Lumora.Game.Building.ResourceSpawnPoint.State;

namespace Lumora.Playthroughs.Gathering;

/// <summary>
/// Felling a tree and farming a plot on the player's own island. The tree is felled with the keys, as a player does;
/// the farm's uses are the item-use road's last step, taken here as that road takes it once the player presses Use.
/// </summary>
[Chapter("building")]
public class GatheringTests
{
    const string StoneAxe = "06a3c4fb-5792-41f5-ad10-4dd3da7db605";
    const string FlintScythe = "5bd8d771-1217-4051-b754-936421a009b5";
    const string StonePickaxe = "0ae90f4e-ae85-4ad2-babf-d7a7940d6d2f";
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
    const string TomatoSeeds = "9d9761f9-9a0e-759e-dec2-1f91a9d08e8f";
    const string CornSeeds = "bb8ff3b9-25eb-4d38-a160-13e18a24e9e9";
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    [Fact]
    public async Task An_axe_fells_a_ripe_tree_once_and_the_stump_stands_until_it_grows_back()
    {
        await using var player = await Farmer();
        var tree = await Nearest(player, "Island Tree");
        var cell = await player.Read(() => Point(tree).gridObjectInfo!.OriginCoordinates);
        await player.WalkTo(cell.ToVector3(), within: 1.3f);
        await player.Until(() => Point(tree).State == State.Collectable, within: 10);
        await Together.AvatarRig.AfterTheWelcome(player);
        // With nothing in hand the tree says what it asks for, and with the axe in hand the hint goes.
        await player.Sees("Take an Axe from your bag to work this", within: 3);
        await player.Picture("a-tree-asks-for-an-axe");
        await player.Arrange(() => PutOnHotbar((0, StoneAxe), (1, FlintScythe)));
        // With the scythe in hand and the axe on the hotbar, the hint names the axe's key instead of the bag.
        await player.Press(Key.Digit2);
        await player.Sees("Press 1 for an Axe", within: 3);
        await player.DoesNotSee("from your bag to work this");
        await player.Picture("a-tree-names-the-axes-key");
        await player.Press(Key.Digit1);
        await player.DoesNotSee("for an Axe", within: 3);
        await player.Until(() => Aim!.CurrentPos == cell && Aim.IndicatorVisible, within: 3);
        // Turned away, the axe has nothing ahead to work: the hint says to face the tree, and goes once faced.
        await player.Hold(0.35f, Key.A);
        await player.Sees("Turn to face the tree to chop it", within: 3);
        await player.Picture("a-tree-beside-says-to-face-it");
        await player.Hold(0.7f, Key.S);
        await player.WalkTo(cell.ToVector3(), within: 1.3f);
        await player.DoesNotSee("Turn to face the tree", within: 3);
        await player.Until(() => Aim!.CurrentPos == cell && Aim.IndicatorVisible, within: 3);
        // Facing it but a step short, the way on is forward: a word to turn would send the player away from it.
        var near = await player.Position();
        var toward = (cell.ToVector3() - near).Level.Normalized;
        await player.WalkTo(cell.ToVector3() - toward * 2.3f, within: 0.15f);
        await Activities.FightSteps.Face(player, cell.ToVector3());
        await player.Sees("Step up to the tree to chop it", within: 3);
        await player.DoesNotSee("Turn to face the tree");
        await player.WalkTo(cell.ToVector3(), within: 1.3f);
        await player.DoesNotSee("Step up to the tree", within: 3);
        await player.Until(() => Aim!.CurrentPos == cell && Aim.IndicatorVisible, within: 3);

        await player.Press(Key.F);
        await player.Until(() => Point(tree).State == State.Growing, within: 10);
        await player.Until(() => Driver.Screen.Shows("+2") || Driver.Screen.Shows("+3"), within: 3);
        // The popup over the avatar follows the chips a moment later.
        await player.Wait(0.9f);
        await player.Picture("felling-a-tree-with-chips");
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Wood) >= 2, within: 5);
        var wood = await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(Wood));
        Assert.InRange(wood, 2u, 3u);

        // Again at the stump, and then with a tool that a tree does not take: neither gives anything.
        await player.Wait(2);
        await player.Press(Key.F);
        await player.Sees(PlayerInteractionHandler.NotReady, within: 3);
        await player.Press(Key.Digit2);
        await player.Wait(2);
        await player.Press(Key.F);
        await player.Wait(2);
        await player.Arrange(() => InventoryManager.Instance!.RefreshPlayerInventories(false).Forget("Refreshing the bag"));
        await player.Wait(1);
        Assert.Equal(State.Growing, await player.Read(() => Point(tree).State));
        Assert.Equal(wood, await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(Wood)));

        // The tree grows back on the same spot, in its minute and a half, and the axe fells it again.
        await player.Until(() => Point(tree).State == State.Collectable, within: 120);
        await player.Press(Key.Digit1);
        await player.Wait(1.5f);
        await player.Until(() => Aim!.CurrentPos == cell && Aim.IndicatorVisible, within: 3);
        await player.Press(Key.F);
        await player.Until(() => Point(tree).State == State.Growing, within: 10);
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Wood) >= wood + 2, within: 5);

        // An old tree of the scenery, which only stands there, says which trees give wood.
        var (old, reach) = await NearestUnworkable(player, ItemTool.Type.Axe, palm: false);
        await player.WalkTo(old, within: reach + 0.4f);
        await player.Sees("Too old to fell: wood comes from the trees with chips at their foot", within: 3);
        await player.Picture("an-old-tree-says-which-give-wood");

        // So does a palm of the scenery, which no axe fells.
        var (palm, nearPalm) = await NearestUnworkable(player, ItemTool.Type.Axe, palm: true);
        await player.WalkTo(palm, within: nearPalm + 0.4f);
        await Activities.FightSteps.Face(player, palm);
        await player.Sees("This palm only stands here: wood comes from the trees with chips at their foot", within: 3);
        // The figure faces the palm whichever way the root was put down: the words follow the figure, not the root.
        await player.Arrange(() =>
        {
            var root = CharacterManager.Instance!.PlayerCharacterTransform!;
            var figure = root.Find(Game.Players.PlayerAvatar.CharacterChild)!;
            var faced = figure.Rotation;
            root.Rotation = Quaternion.AngleAxis(180, Vector3.Up) * root.Rotation;
            figure.Rotation = faced;
        });
        await player.Wait(0.5f);
        await player.Sees("This palm only stands here: wood comes from the trees with chips at their foot");
    }

    // A boulder of the scenery on the land, not in the shallows, or a tree of it, nearest the player; the palms,
    // which have words of their own, only when asked for.
    static async Task<(Vector3 At, float Reach)> NearestUnworkable(Playtester player, ItemTool.Type tool, bool palm = false)
    {
        var at = await player.Position();
        return await player.Read(() => Unworkable.All
            .Where(thing => thing.Tool == tool && thing.Node.Position.Y > 0.3f && thing.Node.WorldScale.X > 0.9f
                && thing.Node.Name.Contains("Palm") == palm)
            .Select(thing => (thing.Node.Position, thing.Radius * thing.Node.WorldScale.X))
            .MinBy(thing => Vector3.Distance(thing.Position, at)));
    }

    // Walked up to from its far side, where only the cells that the boulder reserves are ahead, the pickaxe still
    // aims at the boulder and breaks it; it grows back and breaks again from there.
    [Fact]
    public async Task A_pickaxe_breaks_a_boulder_from_its_far_side_and_again_once_it_grows_back()
    {
        await using var player = await Play.From(() => Lumora.Content.GameContent.Start(), account: server =>
        {
            server.PrepareAccount("quarrier", name: "Marisol", items: [(StonePickaxe, 1)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "quarrier";
        });
        await StartMenuSteps.AtStartMenu(player);
        await player.Click("Continue");
        await player.Click("Play");
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        await Together.AvatarRig.AfterTheWelcome(player);
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(StonePickaxe) > 0, within: 10);
        await player.Arrange(() => PutOnHotbar((0, StonePickaxe)));
        await player.Press(Key.Digit1);

        // A boulder of the scenery, which only lies there, says where stone is to be had instead.
        var (rock, reach) = await NearestUnworkable(player, ItemTool.Type.Pickaxe);
        await player.WalkTo(rock, within: reach + 0.4f);
        await player.Sees("stone comes from rocks seamed with white flint", within: 3);
        await player.Picture("a-bare-boulder-says-where-stone-is");

        var (boulder, away) = await OpenOnItsFarSide(player);
        var origin = await player.Read(() => Point(boulder).gridObjectInfo!.OriginCoordinates);
        await player.Until(() => Point(boulder).State == State.Collectable, within: 10);
        var spot = await player.Read(() => InsideTheBoulder(boulder));
        for (var round = 0; round < 2; round++)
        {
            await player.WalkTo(origin.ToVector3() + new Vector3(4 * away.X, 0, away.Z), within: 0.6f);
            await player.WalkTo(origin.ToVector3() + new Vector3(away.X, 0, away.Z), within: 1.4f);
            var stone = await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(Stone));
            await player.Until(() => Aim!.CurrentPos == origin && Aim.IndicatorVisible, within: 3);
            await player.Press(Key.F);
            await player.Until(() => Point(boulder).State == State.Growing, within: 10);
            await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Stone) > stone, within: 5);
            if (round == 0)
                await StandWhereItGrowsBack(player, boulder, spot);
        }
    }

    // Beside the stump of rock that stays solid and inside the boulder that grows back round the player, who is eased
    // out onto the ground beside it rather than lifted on top, and then it is solid again.
    static async Task StandWhereItGrowsBack(Playtester player, string boulder, Vector3 spot)
    {
        await player.Arrange(() => CharacterManager.Instance!.PlayerMovement!
            .InitiateTeleport(spot + Vector3.Up * 0.2f, Steering.Character.Rotation));
        await player.Wait(0.5f);
        var ground = await player.Read(() => Steering.Character.Position.Y);
        await player.Until(() => Point(boulder).State == State.Collectable, within: 200);
        await player.Wait(1.5f);
        await player.Picture("eased-out-of-a-regrown-boulder");
        Assert.InRange(await player.Read(() => Steering.Character.Position.Y), ground - 0.2f, ground + 0.2f);
        Assert.False(await player.Read(() => Within(boulder, Steering.Character.Position)));
        Assert.True(await player.Read(() => Point(boulder).collectableGameObject!.GetAllInChildren<Collider>()
            .All(solid => solid.Enabled)));
    }

    // A place on the ground where the boulder, while it stands, takes up the feet of a player who stood there, and
    // the stump of rock that stays once it is broken does not.
    static Vector3 InsideTheBoulder(string boulder)
    {
        var solids = Point(boulder).collectableGameObject!.GetAllInChildren<Collider>();
        var footing = Bounds.Empty;
        foreach (var solid in solids)
            footing = footing.Including(solid.Bounds);
        var stump = Point(boulder).Node.GetAllInChildren<Collider>().Single(hit => hit.Node.Name == "Hit Box");
        var inside = new List<Vector3>();
        for (var x = footing.Min.X; x < footing.Max.X; x += 0.1f)
        {
            for (var z = footing.Min.Z; z < footing.Max.Z; z += 0.1f)
            {
                var down = new Ray(new Vector3(x, footing.Max.Y + 1, z), Vector3.Down);
                if (Colliders.RaycastAll(down, footing.Size.Y + 3, triggers: Triggers.Ignore)
                    .FirstOrDefault(hit => !solids.Contains(hit.Collider) && hit.Collider != stump) is not { Collider: not null } ground)
                    continue;
                var at = ground.Point;
                if ((at - stump.Bounds.Center).Level.Length() > 0.95f && Within(boulder, at))
                    inside.Add(at);
            }
        }
        Assert.True(inside.Count > 0, $"No ground in {footing.Min} {footing.Max} is in the boulder, clear of {stump.Bounds.Center}");
        return inside.MinBy(at => (at - stump.Bounds.Center).Level.Length());
    }

    static bool Within(string boulder, Vector3 feet)
    {
        var solids = Point(boulder).collectableGameObject!.GetAllInChildren<Collider>();
        return Colliders.OverlapSphere(feet + Vector3.Up * 0.3f, 0.25f, triggers: Triggers.Ignore).Any(solids.Contains);
    }

    // A newcomer's tools start in the bag, so the first F presses find an empty hand, which says where the tools are.
    // At the cluster of copper veins by the camp, one that has given its haul keeps neither the marker nor the key on
    // the hotbar: the aim goes on to a ripe one beside it, and once all within reach are spent F says why not.
    [Fact]
    public async Task An_empty_hand_says_where_the_tools_are_and_a_spent_vein_gives_its_mark_to_a_ripe_one()
    {
        await using var player = await Building.ConstructionSteps.OnTheIsland("prospector");
        await player.Press(Key.F);
        await player.Sees(PlayerInteractionHandler.NothingInHand, within: 8);
        await player.Wait(0.6f);
        await player.Picture("an-empty-hand-says-where-the-tools-are");

        await player.Arrange(() => PutOnHotbar((0, StonePickaxe)));
        await player.Press(Key.Digit1);
        var veins = await player.Read(() => SceneDirector.FindAll<ResourceSpawnPointHandler>()
            .Where(point => point.gridObjectInfo?.GridObjectAsset?.Title == "Copper Vein")
            .Select(point => point.gridObjectInfo!.GUID).ToList());
        var first = await Nearest(player, "Copper Vein");
        var cell = await player.Read(() => Point(first).gridObjectInfo!.OriginCoordinates);
        await player.WalkTo(cell.ToVector3(), within: 1.3f);
        string? Aimed() => veins.FirstOrDefault(vein => Aim!.IndicatorVisible
            && Point(vein).gridObjectInfo!.OriginCoordinates == Aim.CurrentPos);
        await player.Until(() => Aimed() != null && KeyOnHotbar(), within: 5);
        var spent = new List<string>();
        for (var blow = 0; blow < 4; blow++)
        {
            if (await player.Read(Aimed) is not { } aimed)
                break;
            await player.Press(Key.F);
            await player.Until(() => Point(aimed).State == State.Growing, within: 10);
            spent.Add(aimed);
            // Until the ripe look is gone the use is still on its cooldown; then the marker is on a ripe vein or gone.
            await player.Until(() => !Point(aimed).collectableGameObject!.Active, within: 5);
            await player.Wait(2.5f);
            Assert.False(await player.Read(() => Aim!.IndicatorVisible
                && spent.Any(vein => Point(vein).gridObjectInfo!.OriginCoordinates == Aim.CurrentPos)));
        }
        Assert.NotEmpty(spent);
        await player.Until(() => !Aim!.IndicatorVisible && !KeyOnHotbar(), within: 3);
        await player.Press(Key.F);
        await player.Sees(PlayerInteractionHandler.NotReady, within: 5);
        await player.Wait(0.6f);
        await player.Picture("a-spent-vein-says-it-is-not-ready");
    }

    static bool KeyOnHotbar() => Lumora.Game.UI.GameUIMenu.Instance!.Node.GetAllInChildren<HotbarSlotScript>()
        .Any(slot => slot.buttonIcon.IsActiveInHierarchy);

    // The boulder nearest the player with two free cells of land beyond the side away from its own cell, to walk up
    // from, and which way its other cells lie from its own: only those are ahead when the player comes from there.
    static async Task<(string Boulder, Vector3Int Away)> OpenOnItsFarSide(Playtester player)
    {
        await player.Until(() => SceneDirector.FindAll<ResourceSpawnPointHandler>().Count > 10, within: 10);
        var at = await player.Position();
        return await player.Read(() =>
        {
            var grid = Lumora.Game.World.WorldLoaderController.Instance!.IslandGrids.Values.Single();
            Vector3Int Away(Vector3Int origin) => new(grid.Coordinates.ContainsKey(origin + new Vector3Int(1, 0, 0)) ? 1 : -1, 0,
                grid.Coordinates.ContainsKey(origin + new Vector3Int(0, 0, 1)) ? 1 : -1);
            bool Open(Vector3Int origin, Vector3Int away) => Enumerable.Range(2, 4).All(dx => Enumerable.Range(0, 2).All(dz =>
                grid.Coordinates.ContainsKey(origin + new Vector3Int(dx * away.X, -1, dz * away.Z))
                && !grid.Coordinates.ContainsKey(origin + new Vector3Int(dx * away.X, 0, dz * away.Z))));
            var point = SceneDirector.FindAll<ResourceSpawnPointHandler>()
                .Where(point => point.gridObjectInfo?.GridObjectAsset?.Title == "Boulder"
                    && Open(point.gridObjectInfo.OriginCoordinates, Away(point.gridObjectInfo.OriginCoordinates)))
                .MinBy(point => Vector3.Distance(point.Node.Position, at))!;
            return (point.gridObjectInfo!.GUID, Away(point.gridObjectInfo.OriginCoordinates));
        });
    }

    [Fact]
    public async Task A_scythe_swung_at_the_thicket_brings_its_fibre_in()
    {
        const string Fibre = "Fibre";
        await using var player = await Farmer();
        await Together.AvatarRig.AfterTheWelcome(player);
        await player.Arrange(() => PutOnHotbar((0, FlintScythe)));
        await player.Press(Key.Digit1);
        await player.WalkTo("Thicket", within: 1.1f);
        await player.Wait(1.5f);
        var before = await player.Read(() => InventoryManager.Instance!.FilterPlayerInventory()
            .Where(stack => MasterCatalogManager.Instance!.GetItemAsset(out var item, stack.assetId) && item.Title == Fibre)
            .Sum(stack => stack.amount));

        await player.Press(Key.F);
        await player.Sees(Fibre, within: 3);
        await player.Wait(0.5f);
        await player.Picture("a-scythe-cuts-the-thicket");
        await player.Arrange(() => InventoryManager.Instance!.RefreshPlayerInventories(false).Forget("Refreshing the bag"));
        await player.Until(() => InventoryManager.Instance!.FilterPlayerInventory()
            .Where(stack => MasterCatalogManager.Instance!.GetItemAsset(out var item, stack.assetId) && item.Title == Fibre)
            .Sum(stack => stack.amount) > before, within: 5);
    }

    // A newcomer's bag holds an axe and a pickaxe but no scythe, so a bush does not send them to the bag for one.
    [Fact]
    public async Task A_bush_tells_a_newcomer_without_a_scythe_that_one_is_needed()
    {
        await using var player = await Building.ConstructionSteps.OnTheIsland("scytheless");
        await Together.AvatarRig.AfterTheWelcome(player);
        var bush = await player.Read(() => SceneDirector.FindAll<ToolRequirementScript>()
            .Where(need => need.requiredToolType == ItemTool.Type.Scythe)
            .Select(need => need.Node.Position)
            .MinBy(place => Vector3.Distance(place, Steering.Character.Position)));
        await player.WalkTo(bush, within: 1.3f);
        await player.Sees("You need a Scythe to work this", within: 3);
        await player.DoesNotSee("from your bag to work this");
    }

    [Fact]
    public async Task A_scythed_plot_takes_seeds_and_its_crop_grows_by_the_crops_own_time()
    {
        await using var player = await Farmer();
        await player.Until(() => SceneDirector.FindAll<ResourceSpawnPointHandler>().Count > 10, within: 10);
        var plots = await player.Read(() => SceneDirector.FindAll<ResourceSpawnPointHandler>()
            .Where(point => point.Type == ResourceSpawnPoint.Type.Farm)
            .OrderBy(point => point.Node.Position.X).ThenBy(point => point.Node.Position.Z)
            .Select(point => point.gridObjectInfo!.GUID).ToArray());
        Assert.True(plots.Length >= 4, $"{plots.Length} plots");
        await player.WalkTo(await player.Read(() => Point(plots[1]).Node.Position), within: 1.2f);
        await player.Until(() => plots.All(plot => Point(plot).State == State.Uncultivated), within: 10);

        foreach (var plot in plots.Take(3))
            await Use(player, FlintScythe, item => Point(plot).Cultivate(PlayerManager.CurrentId, item));
        await player.Until(() => plots.Take(3).All(plot => Point(plot).State == State.Idle), within: 10);

        // The tomato goes in the next row of plots from the corn, so that from the side the overlook takes their
        // timers stand side by side rather than one over the other.
        await Plant(player, plots[0], CornSeeds);
        await Plant(player, plots[2], TomatoSeeds);
        await player.Until(() => Point(plots[2]).Node.GetInChildren<ResourceSpawnPointTimerDisplay>()!.active, within: 5);
        await player.Until(() => Elapsed(Point(plots[2])) >= 29.5, within: 40);
        var (fill, left) = await player.Read(() =>
        {
            var timer = Point(plots[2]).Node.GetInChildren<ResourceSpawnPointTimerDisplay>()!;
            timer.RefreshDisplay();
            return (timer.timerRadialSprite!.FillAmount, timer.timerText!.Text.PlainText);
        });
        Assert.Equal("1m 30s", left);
        Assert.InRange(fill, 0.32f, 0.326f);
        await Overlook(player, plots);
        await player.Picture("a-tomato-a-third-grown");

        // The plot learns that it is ripe from the island's spawn points, which are read again once a minute.
        await player.Until(() => Point(plots[0]).State == State.Collectable, within: 150);
        await player.Wait(1);
        await Overlook(player, plots);
        await player.Picture("a-farm-with-crops-at-every-stage");
        await Use(player, FlintScythe, item => Point(plots[0]).TryCollect(PlayerManager.CurrentId, item, 1));
        await player.Until(() => Point(plots[0]).State == State.Uncultivated, within: 10);
    }

    // The follow camera stands behind the player, where the trees south of the farm hide it; this one looks down on the
    // plots from the open side.
    static async Task Overlook(Playtester player, string[] plots)
    {
        await player.Arrange(() =>
        {
            var camera = Lumora.Engine.Graphics.Camera.Main!;
            camera.Node.Require<Lumora.Engine.Cameras.CameraBrain>().Enabled = false;
            var middle = plots.Aggregate(Vector3.Zero, (sum, plot) => sum + Point(plot).Node.Position) / plots.Length;
            var at = middle + new Vector3(0, 0.3f, 0);
            // Near enough that the plots fill the middle of the picture and each crop's stage shows.
            var from = at + new Vector3(1, 4.6f, 3.8f);
            (camera.Node.Position, camera.Node.Rotation) = (from, Quaternion.LookRotation(at - from));
        });
        await player.Wait(0.3f);
    }

    static double Elapsed(ResourceSpawnPointHandler plot) =>
        (PlayerManager.Instance!.Player!.ServerTime - plot.Res!.plantedAt).TotalSeconds;

    static Task<Playtester> Farmer() => Play.From(() => Lumora.Content.GameContent.Start(), account: server =>
    {
        server.PrepareAccount("farmer", name: "Marisol", items: [(FlintScythe, 1), (TomatoSeeds, 3), (CornSeeds, 3)],
            achievements: [CreationTask, "IntroCutSceneCompleted"]);
        return "farmer";
    }).ContinueWith(async started =>
    {
        var player = await started;
        await StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(TomatoSeeds) > 0, within: 10);
        return player;
    }).Unwrap();

    /// <summary>The grid id of the point of that kind nearest to the player.</summary>
    internal static async Task<string> Nearest(Playtester player, string kind)
    {
        await player.Until(() => SceneDirector.FindAll<ResourceSpawnPointHandler>().Count > 10, within: 10);
        var at = await player.Position();
        return await player.Read(() => SceneDirector.FindAll<ResourceSpawnPointHandler>()
            .Where(point => point.gridObjectInfo?.GridObjectAsset?.Title == kind)
            .MinBy(point => Vector3.Distance(point.Node.Position, at))!.gridObjectInfo!.GUID);
    }

    static PlayerInteractionHandler? Aim => PlayerInteractionHandler.Instance.IfAlive();

    // The bag's own editor is the inventory menu's; here the stacks go straight onto the row, which is drawn again.
    static void PutOnHotbar(params (int Slot, string Asset)[] stacks)
    {
        var inventory = InventoryManager.Instance!;
        foreach (var (slot, asset) in stacks)
            inventory.SetHotbarItemToIndex(slot, inventory.FilterPlayerInventory().First(stack => stack.assetId == asset));
        Lumora.Game.UI.GameUIMenu.Instance!.SetupHotbar();
    }

    internal static ResourceSpawnPointHandler Point(string gridObjectId) => SceneDirector.FindAll<ResourceSpawnPointHandler>()
        .First(point => point.gridObjectInfo?.GUID == gridObjectId);

    // The item in the first hotbar slot, selected, as the hotbar holds it when the player picks it.
    static Task Use(Playtester player, string assetId, Action<Item> use) => player.Arrange(() =>
    {
        var inventory = InventoryManager.Instance!;
        var stack = inventory.FilterPlayerInventory().First(stack => stack.assetId == assetId);
        inventory.SetHotbarItemToIndex(0, stack);
        inventory.SetHotbarSelectedIndex(0);
        use(inventory.GetSelectedItemOnHotbar()!);
    });

    static async Task Plant(Playtester player, string plot, string seeds)
    {
        await player.Wait(1.1f);
        await player.Arrange(() =>
        {
            var stack = InventoryManager.Instance!.FilterPlayerInventory().First(stack => stack.assetId == seeds);
            MasterCatalogManager.Instance!.GetItemAsset(out var seed, seeds);
            Point(plot).PlantAsset(seed, stack.id);
        });
        await player.Until(() => Point(plot).State == State.Growing, within: 10);
    }
}
