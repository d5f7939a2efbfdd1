using Lumora.Game.Activities.Enemies;
using Lumora.Game.Items;
using Lumora.Game.Players;
using static Lumora.Playthroughs.Activities.FightSteps;
using static Lumora.Playthroughs.World.OuterIslandSteps;

namespace Lumora.Playthroughs.Activities;

/// <summary>The first fights, on the tide pools west along the beach from the outer island's landing.</summary>
[Chapter("activities")]
public class FightTests
{
    static readonly Vector3 East = Vector3.UnitX;

    [Fact]
    public async Task A_reef_crab_is_beaten_for_its_claw_and_a_strike_and_a_ring_are_dodged()
    {
        await using var player = await OnTheOuterIsland(items: [(IronAxe, 1)]);
        await player.Arrange(() => PutOnHotbar(0, IronAxe));
        await player.Press(Key.Digit1);
        var crab = await player.Read(() => Enemy(0).Node.Position);
        await player.WalkTo(crab + East * 3, within: 0.6f);

        // The crab scuttles up and rears, claws wide, in the last moment before its strike: a step back at once, and it
        // misses. The next time the player stands, and the strike lands.
        await player.Until(() => Enemy(0).animator!.GetBool("isWindingUp"), within: 15);
        var health = await player.Read(() => Health);
        await player.WalkTo(await player.Position() + East * 3.5f, within: 0.6f);
        await player.Wait(1.2f);
        Assert.Equal(health, await player.Read(() => Health));
        await player.Until(() => Enemy(0).animator!.GetBool("isWindingUp"), within: 15);
        await player.Wait(0.3f);
        await Beside(player, await player.Read(() => Enemy(0).Node.Position), await player.Position());
        await player.Picture("a-reef-crab-rears-up");
        await player.Until(() => Health < health, within: 3);
        await player.Wait(0.3f);
        // Farther back, for the number that rises over the player's head.
        await Beside(player, await player.Read(() => Enemy(0).Node.Position), await player.Position(), lift: 1, back: 5.5f);
        await player.Picture("the-strike-lands");
        await LookBack(player);

        // Back at it with the axe: every swing that lands shows its number, and the crab flashes.
        await Fell(player, 0, async at =>
        {
            // From far enough back that the number rising over the crab stands clear of the hearts above.
            await Beside(player, at, await player.Position(), lift: 0.8f, back: 5.5f);
            await player.Picture("a-blow-on-the-crab");
            await LookBack(player);
        });
        await player.Wait(0.6f);
        await Beside(player, await player.Read(() => Enemy(0).Node.Position), await player.Position());
        await player.Picture("the-crab-falls");
        await LookBack(player);
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(CrabClaw) >= 1, within: 10);
        await player.Until(() => SceneDirector.FindAll<EnemyCharacter>().All(enemy => enemy.id != Enemy0Id), within: 5);

        // The shaman's ring grows under the player for a moment and a half: stepped out of, its blast hits nothing.
        var shaman = await player.Read(() => Enemy(3).Node.Position);
        await player.WalkTo(shaman + new Vector3(6.5f, 0, -3), within: 0.8f);
        await player.Until(() => SceneDirector.Find<AOEAttack>() != null, within: 15);
        var ring = await player.Read(() => SceneDirector.Find<AOEAttack>()!.Node.Position);
        await player.Wait(0.6f);
        // From the side, with the shaman who cast it: the ring lies under the player's feet, so the two alone give no side.
        await Beside(player, shaman, ring, height: 4.5f);
        await player.Picture("a-ring-grows-underfoot");
        await LookBack(player);
        health = await player.Read(() => Health);
        await player.WalkTo(ring + East * 4.5f, within: 0.6f);
        await player.Until(() => SceneDirector.Find<AOEAttack>()?.attackEffect?.Active == true, within: 3);
        await player.Wait(0.2f);
        await player.Picture("the-blast-misses");
        await player.Wait(1);
        Assert.Equal(health, await player.Read(() => Health));
    }

    [Fact]
    public async Task Empty_handed_among_the_tide_pool_enemies_the_player_falls_and_wakes_at_the_landing()
    {
        await using var player = await OnTheOuterIsland();
        var landing = await player.Position();
        var urchin = await player.Read(() => Enemy(2).Node.Position);
        await player.WalkTo(new Vector3(-25, 0, -12), within: 1);
        await player.WalkTo(urchin + new Vector3(5, 0, 2), within: 0.8f);

        // A spine on its way, at a moment when the shaman's ring is not rising round the player, who would stand in
        // its light like a ghost.
        await player.Until(() => SceneDirector.Find<Projectile>() is { } shot
            && Vector3.Distance(shot.Node.Position, urchin) > 1.2f && SceneDirector.Find<AOEAttack>() == null, within: 30);
        var middle = (urchin + await player.Position()) / 2;
        await LookAt(player, middle + new Vector3(2, 4, -6), middle);
        await player.Picture("an-urchin-spits-a-spine");
        await LookBack(player);

        await player.Until(() => Health < 50, within: 20);
        await player.Until(() => PlayerManager.Instance!.Player!.playerState == PlayerModel.PlayerState.Dead, within: 90);
        await player.Wait(0.8f);
        // Seen from beside the fallen player and the nearest of the enemies, so that neither stands before the other.
        var fallen = await player.Position();
        var foe = await player.Read(() => SceneDirector.FindAll<EnemyCharacter>()
            .MinBy(enemy => Vector3.Distance(enemy.Node.Position, fallen))!.Node.Position);
        await Beside(player, foe, fallen, height: 3.5f);
        await player.Picture("fallen-at-the-tide-pools");
        await LookBack(player);

        // Washed back to the landing, the controls come back and then the health.
        await player.Until(() => Vector3.Distance(Steering.Character.Position, landing) < 3, within: 10);
        await player.Until(() => PlayerManager.Instance!.Player!.playerState == PlayerModel.PlayerState.Alive, within: 5);
        await player.Wait(2);
        var back = await player.Position();
        await player.Hold(1, Key.W);
        Assert.True(Vector3.Distance(await player.Position(), back) > 1, "The controls did not come back.");
        await player.Until(() => Health == 50, within: 8);
        await player.Picture("awake-at-the-landing");
    }

    const string Enemy0Id = Lumora.Content.Activities.Combat.TidePools.MobId + "_0";

    /// <summary>A view from the side of two things, far enough back to hold both.</summary>
    static Task Beside(Playtester player, Vector3 a, Vector3 b, float height = 1.6f, float lift = 0, float back = 0)
    {
        var middle = (a + b) / 2 + Vector3.UnitY * lift;
        var across = Vector3.Cross(Vector3.UnitY, (b - a).Level.Normalized);
        if (across.Z > 0)
            across = -across;
        back = MathF.Max(back, MathF.Max(3.2f, Vector3.Distance(a, b) * 1.3f));
        return LookClearlyAt(player, middle, across * back, distance: back, height: height);
    }
}
