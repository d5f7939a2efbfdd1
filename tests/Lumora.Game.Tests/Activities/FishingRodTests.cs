/*
 * Casts a rod over a stretch of water and follows what the player is told, which controls are
 * active and how often fishing stops. The constructor builds the managers first, because the later
 * steps reach them through their Instance, then the avatar, the sea and an inventory with bait.
 * Cast starts each throw, and Run lets the wait for a bite run into its failure.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Activities.Fishing;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Tests.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Activities;

/// <summary>
/// The rod cast from a jetty over the water, with no backend to answer: every wait for a bite fails, as when the
/// server is gone.
/// </summary>
public class FishingRodTests : MenuTest
{
    readonly ActionFishingRod _rod;
    readonly ItemFishingRod _item = new() { GUID = "rod" };
    int _stops;

    public FishingRodTests()
    {
        // The factory builds new nodes at each call, so a second cast gets its own bobber.
        var bobber = new Template("Bobber", () =>
        {
            var (model, attach) = (new Node("Model"), new Node("Attach"));
            return new Node("Bobber").With(model, attach)
                .With(new FishingBobberScript { modelTransform = model, lineAttachPoint = attach });
        });
        _rod = new ActionFishingRod { fishingBobberPrefab = bobber };
        Spawn(new Node("Managers").With(new SaveManager(), new PlayerManager(), new CharacterManager(), new ObjectPoolManager(), new InventoryManager(),
            new ActionMapChanger(), _rod));
        var eyes = new Node("Eyes").At(0, 1.6f, 0);
        var player = Spawn(new Node("Avatar").At(0, 1, 0).With(eyes).With(new PlayerAvatar { fishingRodRayOrigin = eyes }));
        CharacterManager.Instance!.SpawnLocalPlayerUtilities(player);
        // The box is one metre high and centred at -0.5, which puts the water's surface at height
        // 0, a metre below the avatar's position.
        Spawn(new Node("Sea") { Layer = GameLayers.Water }.At(0, -0.5f, 0).With(new BoxCollider(60, 1, 60)));
        PlayerManager.Instance!.Initialize();
        PlayerManager.Instance.Player!.Id = "angler";
        InventoryManager.Instance!.InitHotbar();
        InventoryManager.Instance.AddPlayerInventoriesToCache(new InventoryFetchData
        {
            Inventories =
            [
                new InventoryData
                {
                    type = "default",
                    inventory = [new() { id = "bait", assetId = ActionFishingRod.FishBaitGuid, amount = 3 }],
                },
            ],
        });
        EventManager.StartListening(Events.FishingStop, _ => _stops++);
        Step();
    }

    void Cast()
    {
        _rod.UseAction(_item);
        Assert.True(_rod._fishing);
        // UseAction begins the cast; this event, raised by hand, carries it on to the wait for a
        // bite.
        EventManager.TriggerEvent(Events.FishingCasted);
    }

    /// <summary>
    /// Joins the waiting toasts with the one on show; OfType drops the null that stands there when
    /// none is showing.
    /// </summary>
    List<string> Said() => [.. Toasts.Waiting.Concat([Toasts.Showing]).OfType<Toast>().Select(t => t.Message.PlainText)];

    [Fact]
    public void A_cast_that_the_backend_cannot_answer_says_so_and_hands_back_the_walking_controls()
    {
        Cast();
        Assert.True(ActionMapChanger.Inputs!.Fishing.enabled);

        Run(2.3f);

        Assert.Equal([ActionFishingRod.TryAgain], Said());
        Assert.False(_rod._fishing);
        Assert.Null(_rod._fishingBobber);
        Assert.Equal(1, _stops);
        Assert.True(ActionMapChanger.Inputs.Player.enabled);
        Assert.False(ActionMapChanger.Inputs.Fishing.enabled);
    }

    [Fact]
    public void The_late_answer_of_a_cast_reeled_in_keeps_its_word_but_leaves_the_next_cast_out()
    {
        Cast();
        Run(1);
        // Using the rod again while it is fishing reels in instead of casting.
        _rod.UseAction(_item);
        Assert.False(_rod._fishing);
        Cast();

        // Now 2.3 s after the first cast but 1.3 s after the second: the first one's failure is
        // announced, yet the second keeps its bobber. One more second brings the second to its own
        // end, and with the reeling in that makes two stops.
        Run(1.3f);
        Assert.Equal([ActionFishingRod.TryAgain], Said());
        Assert.True(_rod._fishing);
        Assert.NotNull(_rod._fishingBobber);

        Run(1);
        Assert.False(_rod._fishing);
        Assert.Equal(2, _stops);
    }
}
