using Lumora.Engine.Assets;
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Tests.Islands;
using Lumora.Game.World;
using static Lumora.Game.Building.GridObjectAsset;

namespace Lumora.Game.Tests.Building;

/// <summary>
/// What a use says before a workable spot that it does not reach: on "isle-7" a boulder of 2 x 2 cells from
/// (2, 1, 2) asks for a pickaxe, a bush at (6, 1, 2) for a scythe and a tree at (9, 1, 2) for an axe; another bush
/// at (40, 1, 2) stands beside another tree at (41, 1, 2).
/// </summary>
public class ToolHintTests : SpawnPointTest
{
    PlayerInteractionHandler _handler = null!;
    Node _player = null!;

    public ToolHintTests()
    {
        Loop.Invoke(() =>
        {
            var loader = IslandFixture.Loader();
            loader.IslandGrids["isle-7"] = new IslandGrid { Id = "isle-7" };
            Put(loader, Kind("boulder", ObjectCategory.ResourceSpawnPoint, 2, ItemTool.Type.Pickaxe), new(2, 1, 2));
            Put(loader, Kind("bush", ObjectCategory.Foliage, 1, ItemTool.Type.Scythe), new(6, 1, 2));
            Put(loader, Kind("tree", ObjectCategory.ResourceSpawnPoint, 1, ItemTool.Type.Axe), new(9, 1, 2));
            Put(loader, Kind("bush", ObjectCategory.Foliage, 1, ItemTool.Type.Scythe), new(40, 1, 2));
            Put(loader, Kind("tree", ObjectCategory.ResourceSpawnPoint, 1, ItemTool.Type.Axe), new(41, 1, 2));
            _player = Spawn(new Node("Avatar"));
            _handler = Spawn(new Node("Aim")).With(new PlayerInteractionHandler()).Require<PlayerInteractionHandler>();
            _handler.Initialize(_player);
        });
    }

    [Theory]
    [InlineData(ItemTool.Type.Axe, 2, 0.6f, "You need to use Pickaxe instead")]
    [InlineData(ItemTool.Type.None, 2, 0.6f, "You need to use Pickaxe instead")]
    [InlineData(ItemTool.Type.Axe, 3, 0.6f, "You need to use Pickaxe instead")]
    [InlineData(ItemTool.Type.Pickaxe, 2, 0.6f, null)]
    [InlineData(ItemTool.Type.Axe, 6, 0.6f, "You need to use Scythe instead")]
    [InlineData(ItemTool.Type.Pickaxe, 9, 1.55f, "You need to use Axe instead")]
    [InlineData(ItemTool.Type.Axe, 9, 1.55f, null)]
    [InlineData(ItemTool.Type.Axe, 14, 0.6f, null)]
    // Before a bush with a tree beside it, the axe's key fells the tree, so the bush names no tool; the pickaxe has
    // neither and hears of the bush first.
    [InlineData(ItemTool.Type.Axe, 40, 0.6f, null)]
    [InlineData(ItemTool.Type.Pickaxe, 40, 0.6f, "You need to use Scythe instead")]
    public void A_spot_for_another_tool_names_its_tool_and_bare_ground_says_nothing(ItemTool.Type held, float x,
        float z, string? toast)
    {
        Loop.Invoke(() =>
        {
            _player.Position = new Vector3(x, 1, z);
            _handler.TellToolNeededAhead(held == ItemTool.Type.None ? null : new ItemTool { ToolType = held });
        });
        Assert.Equal(toast, ToastShown());
    }

    // A palm of the scenery, which gives nothing, stands just right of the bush at (6, 1, 2), and another alone at
    // (20, 1, 2), a little left of where the player faces: the axe hears of the palm, not of the bush's scythe; the
    // tools that no one raises at a palm hear of the bush as before.
    [Theory]
    [InlineData(ItemTool.Type.Axe, 6, "This palm only stands here")]
    [InlineData(ItemTool.Type.Pickaxe, 6, "You need to use Scythe instead")]
    [InlineData(ItemTool.Type.Scythe, 6, null)]
    [InlineData(ItemTool.Type.Axe, 20.8f, "This palm only stands here")]
    public void An_axe_raised_at_a_palm_of_the_scenery_hears_of_the_palm(ItemTool.Type held, float x, string? toast)
    {
        Loop.Invoke(() =>
        {
            foreach (var at in new[] { new Vector3(6.4f, 1, 1.8f), new Vector3(20, 1, 1.8f) })
                Spawn(new Node("Palm").With(new Unworkable(0.35f, ItemTool.Type.Axe, "This palm only stands here")))
                    .Position = at;
            _player.Position = new Vector3(x, 1, 0.6f);
            _handler.TellToolNeededAhead(new ItemTool { ToolType = held });
        });
        Assert.Equal(toast, ToastShown());
    }

    // Facing the boulder's far side, whose cells are all reserved ones, the pickaxe aims at the cell that holds it,
    // and a use there finds the boulder.
    [Fact]
    public void A_pickaxe_at_the_reserved_side_of_a_boulder_aims_at_the_cell_that_holds_it()
    {
        HoldPickaxe();
        Loop.Invoke(() =>
        {
            var loader = WorldLoaderController.Instance!;
            loader.ReservedSpacePrefab = new Template("Reserved", () => new Node().With(new GridObjectInfo()));
            var boulder = loader.GetGridObjectInfoAt(new(2, 1, 2), "isle-7")!;
            foreach (var cell in new Vector3Int[] { new(3, 1, 2), new(2, 1, 3), new(3, 1, 3) })
                loader.ActivateAsset("reserved" + cell, boulder.GridObjectAsset!, "isle-7", cell, "p1", 0, new(2, 1, 2), 0);
            (_player.Position, _player.Rotation) = (new Vector3(4.4f, 1, 3), Quaternion.Euler(0, -90, 0));
        });
        Step(30);

        Assert.Equal(new Vector3Int(2, 1, 2), _handler.CurrentPos);
    }

    // A rock drawn wider than its cells stops the player short of them: the pickaxe aims at the face it meets, though
    // none of the cells ahead is the rock's.
    [Fact]
    public void A_pickaxe_pressed_against_a_rock_wider_than_its_cells_aims_at_the_rock()
    {
        HoldPickaxe();
        Loop.Invoke(() =>
        {
            var rock = Kind("wide rock", ObjectCategory.ResourceSpawnPoint, 2, ItemTool.Type.Pickaxe);
            var look = rock.Prefab!;
            rock.Prefab = new Template("wide rock", () => look.Build().With(
                new BoxCollider(new Vector3(3.4f, 1.2f, 3.4f)) { Center = new Vector3(0.5f, 0.6f, 0.5f) }));
            Put(WorldLoaderController.Instance!, rock, new(20, 1, 10));
            (_player.Position, _player.Rotation) = (new Vector3(20.5f, 1, 7.9f), Quaternion.Identity);
        });
        Step(30);

        Assert.Equal(new Vector3Int(20, 1, 10), _handler.CurrentPos);
    }

    // Pressed against a rock and turned along its face, the pickaxe reaches it and nothing says to step up; a step off,
    // the hint does. The large rock's middle lies beyond a tree's reach of the one pressed against its flank, and
    // a step off its flank beyond a tree's step.
    [Theory]
    [InlineData(1, 30.4f, 9.18f, true)]
    [InlineData(1, 30.4f, 8.18f, false)]
    [InlineData(2, 21.2f, 8.33f, true)]
    [InlineData(2, 21.2f, 7.53f, false)]
    public void Pressed_against_a_rock_the_pickaxe_reaches_it_and_a_step_off_the_hint_says_to_step_up(int size,
        float x, float z, bool touching)
    {
        HoldPickaxe();
        var cell = size == 1 ? new Vector3Int(30, 1, 10) : new Vector3Int(20, 1, 10);
        Node rock = null!;
        Loop.Invoke(() =>
        {
            var asset = Kind("rock", ObjectCategory.ResourceSpawnPoint, size, ItemTool.Type.Pickaxe);
            var look = asset.Prefab!;
            var (width, middle) = size == 1 ? (1f, 0f) : (3.7f, 0.5f);
            asset.Prefab = new Template("rock", () => look.Build().With(
                new BoxCollider(new Vector3(width, 1.2f, width)) { Center = new Vector3(middle, 0.6f, middle) }));
            Put(WorldLoaderController.Instance!, asset, cell);
            rock = WorldLoaderController.Instance!.GetGridObjectInfoAt(cell, "isle-7")!.Node;
            // Touching, the player faces an eighth of a turn along the face from the rock, where the ray ahead
            // misses it.
            var toward = Vector3.Normalize(new Vector3(cell.X - x, 0, cell.Z - z));
            var facing = touching ? Quaternion.AngleAxis(-45, Vector3.Up) * toward : toward;
            (_player.Position, _player.Rotation) = (new Vector3(x, 1, z), Quaternion.LookRotation(facing, Vector3.Up));
        });
        Step(30);

        var (beside, ahead) = (default(Node), false);
        Loop.Invoke(() => (beside, ahead) = (_handler.WorkableBeside(), _handler.IsAhead(rock)));
        Assert.Equal(touching, _handler.CurrentPos == cell);
        Assert.Equal(touching ? null : rock, beside);
        Assert.True(ahead);
    }

    void HoldPickaxe()
    {
        var pickaxe = new ItemTool { GUID = Guid.NewGuid().ToString(), Title = "Pickaxe", ToolType = ItemTool.Type.Pickaxe };
        AssetLibrary.Current.Register("Items/" + pickaxe.GUID, () => pickaxe);
        Loop.Invoke(() =>
        {
            MasterCatalogManager.Instance!.MasterCatalog.AddressablePaths.Add(new(pickaxe.GUID, "Items/" + pickaxe.GUID));
            Spawn(new Node("Saves").With(new SaveManager()));
            var inventory = Spawn(new Node("Inventory").With(new InventoryManager())).Require<InventoryManager>();
            inventory.SetHotbarItemToIndex(0, new InventoryItem { id = "s1", assetId = pickaxe.GUID, amount = 1 });
            inventory.SetHotbarSelectedIndex(0);
        });
    }

    static void Put(WorldLoaderController loader, GridObjectAsset asset, Vector3Int cell) =>
        loader.ActivateAsset(asset.Title + cell, asset, "isle-7", cell, "p1", 0, cell, 0);

    static GridObjectAsset Kind(string title, ObjectCategory category, int size, ItemTool.Type tool)
    {
        var asset = new GridObjectAsset
        {
            GUID = Guid.NewGuid().ToString(),
            Title = title,
            Category = category,
            SizeOnGridPD = new(new Vector3Int(size, 1, size)),
        };
        asset.Validate();
        asset.Prefab = new Template(title, () => new Node().With(new GridObjectInfo { GridObjectAsset = asset },
            new ToolRequirementScript { requiredToolType = tool }));
        return asset;
    }
}
