using Lumora.Game.Activities.Combat;
using Lumora.Game.Building;
using Lumora.Game.Economy;
using Lumora.Game.Items;

namespace Lumora.Game.Tests.Items;

public class ItemActionTests : ItemTest
{
    /// <summary>Dice that always roll one number.</summary>
    sealed class Loaded(int roll) : Random
    {
        public override int Next(int maxValue) => roll;
    }

    /// <summary>A grid whose every cell is taken, which records what it was asked.</summary>
    sealed class TakenGrid : IGridInteraction
    {
        public List<string> Asked { get; } = [];
        public Node? Player { get; } = new("Player");
        public Vector3Int TargetCell => new(1, 1, 1);
        public Task InteractWithCurrentPosition(Item item) => Task.CompletedTask;
        public Task<bool> InteractWithResourceSpawnPoint(Node spawnPoint, string? gridObjectId, Item item) =>
            Task.FromResult(true);
        public void HandleItemUse(Item item, bool used) { }
        public void SetupGhost(GridObjectAsset? asset) => Asked.Add("ghost");
        public bool IsPositionPlaceable(Vector3Int cell, Vector3Int size, GridObjectAsset.ObjectCategory adjacency) =>
            Record("placeable");
        public bool IsPositionBuildable(Vector3Int cell, Vector3Int size, GridObjectAsset.ObjectCategory adjacency) =>
            Record("buildable");
        public void Rotate() { }
        public void RemoveAssetAtCurrentPosition() => Asked.Add("remove");

        bool Record(string question)
        {
            Asked.Add(question);
            return false;
        }
    }

    [Theory]
    [InlineData(Axe, false, 50, 1)]
    [InlineData(Axe, false, 4, 2)]
    [InlineData(Starsteel, false, 19, 12)]
    [InlineData(Starsteel, true, 20, 7)]
    [InlineData(Starsteel, true, 19, 14)]
    public void A_hit_grows_with_rarity_and_the_genesis_collection_and_doubles_when_critical(
        string tool, bool genesis, int roll, int damage)
    {
        var item = (ItemTool)ItemOf(tool);
        var hit = new ActionGeneral { Dice = new Loaded(roll) };
        var nft = genesis
            ? new ItemTool
            {
                GUID = item.GUID,
                Rarity = item.Rarity,
                IsNft = true,
                Metadata = new NFT { contract_address = NFT.AddressOf(NFT.Contract.VudadirCollection) },
            }
            : item;

        var payload = hit.Hit(nft, new Node("Player"));

        Assert.Equal(damage, payload.damage);
        Assert.Equal(1 + (int)item.Rarity * 0.2f, payload.impactForce, 0.001f);
    }

    [Theory]
    [InlineData(false, "Cannot place here, please try another spot", "placeable")]
    [InlineData(true, "Cannot place building here, please try another spot", "buildable")]
    public async Task A_taken_cell_is_refused_with_its_toast_before_any_request(bool site, string toast, string asked)
    {
        var grid = new TakenGrid();
        ItemActions.Grid = grid;
        try
        {
            ItemPlaceable item = site
                ? new ItemPlaceableConstructable { Title = "Hut Kit", PlaceableObjectAsset = new GridObjectAsset() }
                : new ItemPlaceableFurniture { Title = "Driftwood Chair", PlaceableObjectAsset = new GridObjectAsset() };

            await ItemActions.Placeable.PlaceAsync(item);

            Assert.Equal(toast, ToastShown());
            Assert.Equal([asked], grid.Asked);
        }
        finally
        {
            ItemActions.Grid = null;
        }
    }

    sealed class Struck : Component, Lumora.Game.Activities.Combat.IDamageable
    {
        public List<DamagePayload> Hits { get; } = [];
        public void Damage(DamagePayload payload) => Hits.Add(payload);
    }

    [Fact]
    public async Task A_swing_strikes_what_stands_in_front_but_not_behind_and_starts_the_cooldown_first()
    {
        var grid = new TakenGrid();
        Spawn(grid.Player!);
        ItemActions.Grid = grid;
        try
        {
            Struck Target(string name, float z)
            {
                var struck = new Struck();
                Spawn(new Node(name) { Layer = GameLayers.Damageable }.With(struck, new Engine.Physics.BoxCollider(0.4f, 1.6f, 0.4f)))
                    .Position = new Vector3(0, 0.4f, z);
                return struck;
            }
            var front = Target("front", 1.25f);
            var behind = Target("behind", -1.25f);
            Step();

            await ItemActions.General.Use(ItemOf(Axe));
            await ItemActions.General.Use(ItemOf(Axe));

            Assert.Single(front.Hits);
            Assert.Empty(behind.Hits);
        }
        finally
        {
            ItemActions.Grid = null;
        }
    }

    [Fact]
    public void Every_item_of_the_game_that_names_a_behaviour_gets_it_bound()
    {
        var axe = ItemOf(Axe);
        Assert.Equal(1, axe.UseAction.Count);
        Assert.Equal(1, axe.ActiveAction.Count);
        Assert.Equal(1, ItemOf(Speed).UseAction.Count);
        Assert.Equal(0, ItemOf(Chair).UseAction.Count);
    }
}
