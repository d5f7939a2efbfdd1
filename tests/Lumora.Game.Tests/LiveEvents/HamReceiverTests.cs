/*
 * Checks the hamper by calling OnTriggerEnter with hams built on the spot and then moving the game
 * time on. The receiver turns the lights node on for a fitting ham and off again after a delay.
 * The tests read that node, and one also counts the calls of onHamReceived.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.LiveEvents;

namespace Lumora.Game.Tests.LiveEvents;

/// <summary>The feast hamper's celebration: each ham schedules its own end, and the first end stops it all.</summary>
public sealed class HamReceiverTests : LoopTest
{
    /// <summary>
    /// Starts inactive, so finding it active shows that a ham was taken.
    /// </summary>
    readonly Node _lights = new("Celebration") { Active = false };
    readonly HamReceiverScript _receiver;

    public HamReceiverTests() => _receiver = Spawn(new Node("Hamper")).With(_lights).Add(new HamReceiverScript { animationsToPlay = _lights });

    static Collider Ham(string tag = HamReceiverScript.HamTag, bool carryable = true)
    {
        var collider = new SphereCollider(0.2f) { IsTrigger = true };
        var ham = Spawn(new Node("Ham"));
        if (carryable)
            ham.Add(new CarryableObject());
        // The tag and collider sit on a child while CarryableObject is on the ham itself, so the
        // receiver has to look above the collider it is given.
        ham.Add(new Node("Scent") { Tag = tag }.With(collider));
        return collider;
    }

    [Fact]
    public void A_second_ham_keeps_the_celebration_on_until_twenty_seconds_after_the_first()
    {
        var received = 0;
        _receiver.onHamReceived = () => received++;
        Loop.Invoke(() => _receiver.OnTriggerEnter(Ham()));
        Step();
        Assert.True(_lights.Active);
        Run(10);
        Loop.Invoke(() => _receiver.OnTriggerEnter(Ham()));
        Step();
        Run(9.9f);
        Assert.True(_lights.Active);
        // At 19.9 seconds the lights are still on and at 20.1 they are off, though the second
        // ham's own end would come at about 30.
        Run(0.2f);
        Assert.False(_lights.Active);
        Assert.Equal(2, received);
    }

    [Theory]
    [InlineData("Untagged", true)]
    [InlineData(HamReceiverScript.HamTag, false)]
    public void Something_else_or_a_ham_that_cannot_be_carried_changes_nothing(string tag, bool carryable)
    {
        Loop.Invoke(() => _receiver.OnTriggerEnter(Ham(tag, carryable)));
        Step();
        Assert.False(_lights.Active);
    }
}
