/*
 * Tests the two kinds of plate that work gates. GateTriggerScript raises its event when the first
 * walker enters its collider and again when the last one leaves; GateTriggerNearestScript follows
 * the closest gate that has been placed and is active. Every gate made here also adds a listener
 * that writes the event's value into a list, and the order of that list is what is checked. The
 * listeners are removed on disposal because the event bus outlives the test.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Building;

namespace Lumora.Game.Tests.Building;

// The channels of the event bus are the whole process's, so these tests keep to one that no other test raises.
public sealed class GateTests : LoopTest, IDisposable
{
    /// <summary>
    /// Keeps the delegates themselves, as StopListening needs the same instance that was
    /// registered.
    /// </summary>
    readonly List<Action<object?>> _listeners = [];

    /// <summary>
    /// Each gate adds its own listener, so two gates on one channel write every event into the list
    /// twice.
    /// </summary>
    GateBlockScript Gate(Vector3 at, Events channel, List<bool> heard)
    {
        var gate = new GateBlockScript { openTriggerEvent = channel };
        Spawn(new Node("Gate") { Tag = GateBlockScript.TagToFollow }.At(at).With(gate));
        Action<object?> listener = open => heard.Add((bool)open!);
        _listeners.Add(listener);
        EventManager.StartListening(channel, listener);
        return gate;
    }

    /// <summary>
    /// Takes over IDisposable from the base class, drops the listeners and then calls the base's
    /// own Dispose. It unregisters from GateTriggeredGreen, so that is the channel to pass to Gate.
    /// </summary>
    void IDisposable.Dispose()
    {
        foreach (var listener in _listeners)
            EventManager.StopListening(Events.GateTriggeredGreen, listener);
        Dispose();
    }

    static Node Walker(Vector3 at) => Spawn(new Node("Walker").At(at).With(new CharacterController()));

    [Fact]
    public void A_plate_opens_once_for_two_stays_open_while_one_remains_and_closes_when_the_last_goes()
    {
        var heard = new List<bool>();
        Gate(new Vector3(0, 0, 5), Events.GateTriggeredGreen, heard);
        var plate = Spawn(new Node("Plate").With(new BoxCollider(2, 0.6f, 2) { IsTrigger = true, Center = Vector3.UnitY * 0.3f },
            new GateTriggerScript { eventToTrigger = Events.GateTriggeredGreen }));
        var (first, second) = (Walker(new Vector3(9, 0, 0)), Walker(new Vector3(-9, 0, 0)));
        Step(2);

        // Both walkers now stand on the plate, 0.4 either side of its centre; at 9 they are well
        // clear of it.
        first.Position = new Vector3(0.4f, 0, 0);
        second.Position = new Vector3(-0.4f, 0, 0);
        Step(3);
        first.Position = new Vector3(9, 0, 0);
        Step(3);
        Assert.Equal([true], heard);
        // The second walker is switched off instead of walking away. The plate must still count it
        // as gone, or the gate would stay open for good.
        second.Active = false;
        Step(2);

        Assert.Equal([true, false], heard);
        Assert.Equal(0, plate.Require<GateTriggerScript>().Count);
    }

    [Fact]
    public void A_nearest_plate_works_only_the_nearer_placed_gate_and_turns_to_a_nearer_one_placed_later()
    {
        var heard = new List<bool>();
        var far = Gate(new Vector3(0, 0, 8), Events.GateTriggeredGreen, heard);
        var near = Gate(new Vector3(0, 0, 4), Events.GateTriggeredGreen, heard);
        var plate = Spawn(new Node("Nearest Plate").With(new GateTriggerNearestScript { eventToFollow = Events.GateTriggeredGreen }))
            .Require<GateTriggerNearestScript>();
        Step();
        // The gates stand 8 and 4 from the plate. The farther one is chosen at first because the
        // nearer has not been placed yet.
        far.TriggerPlaced();
        Assert.Same(far, plate.ClosestGate);

        near.TriggerPlaced();
        Assert.Same(near, plate.ClosestGate);
        // Switching the nearer gate off must bring the choice back to the other, without a new
        // placement. The empty list below shows that choosing a gate opens nothing.
        near.Node.Active = false;
        Assert.Same(far, plate.ClosestGate);
        Assert.Empty(heard);
    }
}
