/*
 * Checks how tools hit and how items are tied to their actions. The damage test calls
 * ActionGeneral.Hit directly with a fixed dice roll, while the swing test goes through
 * ItemActions.General.Use with colliders in the scene, so it also covers reach and cooldown. Both
 * take their tools from the catalogue that ItemTest sets up before a test runs.
 */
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
        /// <summary>
        /// Ignores maxValue, so the critical roll no longer depends on chance.
        /// </summary>
        public override int Next(int maxValue) => roll;
    }

    /// <summary>
    /// Starsteel does 6, or 7 with the genesis collection, and doubles to 12 or 14 on a roll of 19;
    /// a roll of 20 stays at 7.
    /// </summary>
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
        // Builds a new tool for the genesis case, because ItemOf returns the shared catalogue item
        // and a change to it would show in other tests.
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

    sealed class Struck : Component, Lumora.Game.Activities.Combat.IDamageable
    {
        public List<DamagePayload> Hits { get; } = [];
        public void Damage(DamagePayload payload) => Hits.Add(payload);
    }

    [Fact]
    public async Task A_swing_strikes_what_stands_in_front_but_not_behind_and_starts_the_cooldown_first()
    {
        var player = Spawn(new Node("Player"));
        var grid = Spawn(new Node("Grid").With(new PlayerInteractionHandler())).Require<PlayerInteractionHandler>();
        grid.Initialize(player);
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
            // The second swing follows at once and must be held back by the cooldown, so the front
            // target ends with one hit rather than two.
            await ItemActions.General.Use(ItemOf(Axe));

            Assert.Single(front.Hits);
            Assert.Empty(behind.Hits);
        }
        finally
        {
            // Runs even when an assertion fails, so the grid does not outlive the test.
            grid.Node.Destroy();
        }
    }

    [Fact]
    public void Every_item_of_the_game_that_names_a_behaviour_gets_it_bound()
    {
        var axe = ItemOf(Axe);
        // The axe names two actions; one is bound to use and the other to being active.
        Assert.Equal(1, axe.UseAction.Count);
        Assert.Equal(1, axe.ActiveAction.Count);
        Assert.Equal(1, ItemOf(Speed).UseAction.Count);
        // The chair's data has no actions list, so nothing is bound.
        Assert.Equal(0, ItemOf(Chair).UseAction.Count);
    }
}
