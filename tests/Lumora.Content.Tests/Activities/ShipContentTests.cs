/*
 * Checks the ships from two sides: the catalog's entries against the prefabs they launch, and each
 * ship template with a player's avatar aboard. The first test builds the prefabs without spawning
 * them and only inspects their parts. The second needs the event and player managers running
 * first, then spawns each ship and steps the loop before reading its name tag.
 */
using Lumora.Content.Activities;
using Lumora.Content.Items;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Activities;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Content.Tests.Activities;

public class ShipContentTests : LoopTest
{
    [Fact]
    public void Every_ship_launches_what_the_shipyard_shows_within_its_bars_and_can_be_sized_and_shared()
    {
        var catalog = Spawn(new Node().With(ItemCatalog.Manager())).Get<MasterCatalogManager>()!;
        var ships = catalog.GetAllShips();
        Assert.Equal(3, ships.Count);
        foreach (var ship in ships)
        {
            // The cast comes first because the validity check and the build below both work on the
            // template.
            var template = Assert.IsType<Template>(ship.ShipPrefab);
            Assert.True(ShipSpawner.IsValidShipPrefab(template), ship.Title);
            var built = template.Build();
            var controller = built.Get<ShipController>()!;
            // The hull sails by its own copy, so the two must agree.
            var (shown, sails) = (ship.ShipAttributes, controller.shipAttributes);
            // Compared as tuples, so one failure shows all four values of both copies.
            Assert.Equal((shown.MaxSpeed, shown.Acceleration, shown.TurningSpeed, shown.MaxTravelDistance),
                (sails.MaxSpeed, sails.Acceleration, sails.TurningSpeed, sails.MaxTravelDistance));
            // Both ends are allowed, so a ship may fill its bar exactly; a value above the menu's
            // maximum would not fit the bar.
            Assert.InRange(shown.MaxSpeed, 1, ShipyardMenu.SpeedMax);
            Assert.InRange(shown.Acceleration, 0.1f, ShipyardMenu.AccelerationMax);
            Assert.InRange(shown.TurningSpeed, 5, ShipyardMenu.TurningMax);
            Assert.InRange(shown.MaxTravelDistance, 100, ShipyardMenu.DistanceMax);
            Assert.NotNull(built.Get<NetworkTransform>());
            Assert.NotNull(built.Get<InteractableBoat>());
            var cannon = Assert.IsType<Cannon>(controller.cannon);
            var ball = Assert.IsType<Template>(cannon.cannonBall).Build();
            // The ball is built from the cannon's own template, so the tag and impact effect
            // checked are those of the ball this ship fires.
            Assert.Equal(ShipController.CannonBallTag, ball.Tag);
            Assert.NotNull(ball.Get<CannonBall>()!.impactEffectPrefab);
        }
    }

    [Fact]
    public void The_sailor_in_the_players_seat_wears_the_players_name_tag()
    {
        Spawn(new Node("Events").With(new EventManager()));
        Spawn(new Node("Player Manager").With(new PlayerManager()));
        // Player is read right after this call, so the manager must be initialized before the name
        // and level can be set.
        PlayerManager.Instance!.Initialize();
        (PlayerManager.Instance.Player!.Name, PlayerManager.Instance.Player.VantorLevel) = ("Marisol", 4);
        foreach (var template in Ships.All)
        {
            var ship = Spawn(template.Build());
            var controller = ship.Require<ShipController>();
            Loop.Invoke(() => controller.ShowPlayerAvatar(new Node("Avatar")));
            Step();

            // The search stays within this ship, so tags on ships spawned in earlier rounds do not
            // count; a second tag on this one fails the test.
            var tag = Assert.Single(ship.GetAllInChildren<PlayerTagUI>());
            // The tag must hang under the seat's parent and be switched on, as a tag elsewhere or
            // hidden would still carry the right text.
            Assert.True(tag.Node.IsWithin(controller.PlayerTransformParent) && tag.parentObject!.Active, template.Name);
            Assert.Equal(("Marisol", "4"), (tag.playerTag!.VisibleText, tag.playerLevel!.VisibleText));
        }
    }
}
