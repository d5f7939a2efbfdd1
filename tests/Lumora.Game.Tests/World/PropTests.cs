/*
 * Exercises the props a player can use, such as grills, dispensers, menu openers, doors, torches
 * and benches, along with the terrain quality levels. Most tests spawn a prop, step the loop once,
 * interact with it and then inspect its nodes or state after more loop time. Two kinds of time are
 * in play: Run and Step advance the loop, while the grill's cooking is driven by moving HandClock
 * by hand. The torch tests also open a network room and spawn the shared object that pairs with
 * the local torch.
 */
using Lumora.Engine.Hosting;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Tests.Players;
using Lumora.Game.World;

namespace Lumora.Game.Tests.InWorld;

public class PropTests : LoopTest
{
    /// <summary>
    /// Static because the base constructor's argument cannot reach instance members. The tests of
    /// this class therefore share one clock that is never reset, so they should only move it
    /// forward by an amount and not rely on its absolute value.
    /// </summary>
    static readonly HandClock Clock = new();

    public PropTests() : base(folder => new Host(folder) { Seed = 1, Clock = Clock }) { }

    /// <summary>A clock that moves only when told, as a long frame does.</summary>
    sealed class HandClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 6, 3, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    static InteractableCoolerBox Grill()
    {
        var (raw, done, burned) = (new Node("Raw"), new Node("Done"), new Node("Burned"));
        // With a cooking time of 10, the tests below find the food done at 15 seconds, burned at
        // 25 and gone at 32.
        var grill = new InteractableCoolerBox { rawFood = raw, doneFood = done, burnedFood = burned, cookingTime = 10 };
        Spawn(new Node("Grill").With(grill, raw, done, burned));
        return grill;
    }

    [Fact]
    public void A_long_frame_that_skips_past_a_grill_stage_still_takes_it_and_the_food_is_gone_in_the_end()
    {
        var grill = Grill();
        Step();
        grill.OnInteract(null);
        Assert.True(grill.rawFood!.Active);

        // The clock jumps straight past the done stage while the loop runs only 0.6 seconds, so
        // the grill must work out its stage from elapsed clock time and not from the frames it
        // saw.
        Clock.Now += TimeSpan.FromSeconds(25);
        Run(0.6f);
        Assert.True(grill.burnedFood!.Active);
        Assert.False(grill.doneFood!.Active || grill.rawFood.Active);

        Clock.Now += TimeSpan.FromSeconds(7);
        Step();
        Assert.False(grill.isCooking);
        Assert.False(grill.burnedFood.Active);
    }

    [Fact]
    public void Using_a_grill_while_it_cooks_takes_the_food_off()
    {
        var grill = Grill();
        Step();
        grill.OnInteract(null);
        Clock.Now += TimeSpan.FromSeconds(15);
        Run(0.6f);
        Assert.True(grill.doneFood!.Active);
        // The same call that starts the cooking ends it when the grill is already in use, and it
        // hides the food at once, without another step.
        grill.OnInteract(null);
        Assert.False(grill.isCooking || grill.doneFood.Active || grill.rawFood!.Active);
    }

    [Fact]
    public void A_dispenser_tosses_one_item_a_way_round_the_ring_and_is_gone_unless_it_is_a_farm_one()
    {
        var coconut = new Item { Title = "Coconut" };
        var tossed = new Template("Tossed", () => new Node().With(new VendedItemScript()));
        var crate = new InteractableItemDispenser
        {
            items = [coconut, coconut, coconut, coconut],
            tossablePrefab = tossed,
            tossPower = 2,
        };
        // No flag marks this one as a farm dispenser. Of the two, only its node's name contains
        // Farm, and it is the one that stays active after use.
        var basket = new InteractableItemDispenser { items = [coconut], tossablePrefab = tossed };
        Spawn(new Node("Crate").With(crate));
        Spawn(new Node("Farm Basket").At(10, 0, 0).With(basket));
        Step();

        crate.Interact(null);
        var pushes = SceneDirector.FindAll<VendedItemScript>().Select(item => item.LastImpulse).ToList();
        // Four items split the circle into steps of 90 degrees, starting along X and moving on to
        // Z. The sideways part is as long as tossPower, 2, and the upward part is 4 in each push.
        // The list is compared in order, so the items must be found in the order they were tossed.
        Assert.Equal([new(2, 4, 0), new(0, 4, 2), new(-2, 4, 0), new(0, 4, -2)], pushes);
        Assert.False(crate.Node.Active);

        basket.Interact(null);
        basket.Interact(null);
        Assert.True(basket.Node.Active);
        // Four items from the crate and one from each use of the basket make 6, which also shows
        // that items outlast the crate that tossed them.
        Assert.Equal(6, SceneDirector.FindAll<VendedItemScript>().Count);
    }

    /// <summary>
    /// Lookup tells three cases apart: a type with its own static Show, a type without one, and a
    /// name that matches no type.
    /// </summary>
    [Theory]
    [InlineData("BuildingUIMenu", MenuOpeners.Lookup.Found)]
    [InlineData("WorldMapMenu", MenuOpeners.Lookup.NoShow)]
    [InlineData("NoSuchMenu", MenuOpeners.Lookup.NoType)]
    public void A_menu_opener_knows_menus_with_a_show_of_their_own(string name, MenuOpeners.Lookup found) =>
        Assert.Equal(found, MenuOpeners.Find(name));

    [Theory]
    [InlineData("WorldMapMenu", "Could not find static Show method on WorldMapMenu")]
    [InlineData("NoSuchMenu", "Could not find menu type: NoSuchMenu")]
    public void A_menu_opener_that_cannot_open_its_menu_says_why(string name, string error)
    {
        var opener = new InteractableMenuOpener { menuTypeName = name };
        Spawn(new Node("Board").With(opener));
        Step();
        opener.Interact(null);
        Assert.Contains(error, TakeErrors());
    }

    [Fact]
    public void Land_detail_past_the_highest_quality_keeps_the_highest_and_below_the_lowest_the_lowest()
    {
        var handler = new TerrainQualityHandler();
        // Levels out of range are clamped instead of failing: 9 gives the same values as 5, and -2
        // the same as 0.
        Assert.Equal(new TerrainQuality(16, 250, 0.2f, 500, 10, 25), handler.QualityAt(0));
        Assert.Equal(new TerrainQuality(5, 1000, 0.8f, 3000, 50, 150), handler.QualityAt(3));
        Assert.Equal(handler.QualityAt(5), handler.QualityAt(9));
        Assert.Equal(handler.QualityAt(0), handler.QualityAt(-2));
    }

    [Fact]
    public void A_door_pressed_mid_swing_turns_back_from_where_it_is()
    {
        var door = new InteractableDoorScript { openRotation = new Vector3(0, 90, 0) };
        var node = Spawn(new Node("Door").With(door));
        Step();
        door.OnInteract(null);
        Run(0.5f);
        var halfway = node.LocalRotation.EulerAngles.Y;
        // The wide range only proves that the door is mid-swing, without fixing its easing curve.
        Assert.InRange(halfway, 20, 70);
        door.OnInteract(null);
        Run(0.3f);
        // The angle must have dropped by at least a degree yet still be above 0.5, which rules out
        // a door that first finishes opening or snaps shut.
        Assert.InRange(node.LocalRotation.EulerAngles.Y, 0.5f, halfway - 1);
        Run(1);
        Assert.False(door.IsOpen);
        Assert.InRange(MathF.Abs(node.LocalRotation.EulerAngles.Y), 0, 0.5f);
    }

    [Fact]
    public void A_torch_flame_follows_its_shared_state_whoever_writes_it_and_a_toggle_waits_for_authority()
    {
        var runner = PlayerRig.OpenRoom();
        var fire = new Node("Fire");
        var torch = new InteractableTorch { fireEffect = fire };
        Spawn(new Node("Harbour Torch").With(torch, fire));
        Step();
        // The shared object is matched to the local torch by its room name, and the pairing is in
        // place only after the next step.
        var shared = runner.Spawn(NetworkedInteractableTorch.TemplateFor(torch.RoomName), Vector3.Zero,
            Quaternion.Identity).Node.Require<NetworkedInteractableTorch>();
        Step();
        Assert.Same(shared, torch._networkedTorch);
        Assert.False(torch.IsBurning);

        torch.Interact(null);
        Assert.True(shared.IsLit && torch.IsBurning);

        // A write that did not come from this torch's own use still relights the flame.
        shared.IsLit = false;
        Assert.False(torch.IsBurning);

        // Without authority the toggle waits for it, and runs once it comes.
        shared.Object.ReleaseStateAuthority();
        // No step separates this call from the assertion, so authority is gained and the waiting
        // toggle carried out within the call itself.
        shared.Interact();
        Assert.True(shared.IsLit && torch.IsBurning && !shared.WaitingStateAuthority);
    }

    [Fact]
    public void A_second_copy_of_one_torch_in_the_room_stands_down_for_the_first()
    {
        var runner = PlayerRig.OpenRoom();
        var torch = new InteractableTorch { fireEffect = new Node("Fire") };
        Spawn(new Node("Quay Torch").With(torch, torch.fireEffect!));
        Step();
        var template = NetworkedInteractableTorch.TemplateFor(torch.RoomName);
        // Both copies exist before the step, so the torch has to choose between them. The one
        // spawned first is kept and the other loses its validity.
        var first = runner.Spawn(template, Vector3.Zero, Quaternion.Identity);
        var second = runner.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Step();
        Assert.Same(first.Node.Get<NetworkedInteractableTorch>(), torch._networkedTorch);
        Assert.False(second.IsValid);
    }

    [Fact]
    public void A_bench_lets_its_seat_sink_at_a_fifth_of_a_metre_a_second_and_rise_again()
    {
        var seat = new Node("Seat").At(0, 0.8f, 0);
        var bench = new InteractableBenchScript
        {
            sittingPosition = seat,
            posNeedsAdd = true,
            positionAdd = new(0, -0.3f, 0),
        };
        Spawn(new Node("Hammock").With(bench, seat));
        Step();
        bench.Interact(null);
        // At 0.2 metres a second, 0.75 seconds sink the seat by 0.15, from 0.8 to 0.65. The extra
        // 0.1 is left out of that sum, and the tolerance of 0.02 equals 0.1 seconds of travel.
        Run(0.1f + 0.75f);
        Assert.Equal(0.65f, seat.Position.Y, 0.02f);
        Run(1);
        // The full 0.3 takes 1.5 seconds, so the seat has stopped at its lowest point. The last
        // argument here means three decimal places, unlike the tolerance above.
        Assert.Equal(0.5f, seat.Position.Y, 3);
        EventManager.TriggerEvent(Events.StopInteracting);
        // The bench can be used again at once, while the seat still needs about 1.5 seconds to
        // rise.
        Assert.True(bench.AllowInteraction);
        Run(1.6f);
        Assert.Equal(0.8f, seat.Position.Y, 3);
    }
}
