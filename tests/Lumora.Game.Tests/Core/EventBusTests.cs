/*
 * Pins how EventManager delivers an event when listeners are registered twice, leave in the middle
 * of a raise, throw, or have been destroyed. Each test registers methods of the nested Listener
 * through the static StartListening, raises with TriggerEvent, and compares the payloads the
 * Listener gathered in order of arrival. xUnit builds the class anew for each test, so each starts
 * with an empty Listener and a freshly initialized manager.
 */
namespace Lumora.Game.Tests.Core;

// The bus outlives a test as it outlives a restart, so each test hears an event of its own that nothing else raises.
public class EventBusTests : LoopTest
{
    readonly Listener _listener = new();

    public EventBusTests() => Spawn(new Node("Bus").With(new EventManager())).Require<EventManager>().Initialize();

    [Fact]
    public void A_listener_registered_twice_hears_twice_and_one_stop_with_a_new_callback_removes_both()
    {
        const Events Heard = Events.GateTriggeredPink;
        EventManager.StartListening(Heard, _listener.Hear);
        EventManager.StartListening(Heard, _listener.Hear);
        EventManager.TriggerEvent(Heard, 7);
        Assert.Equal([7, 7], _listener.Payloads);

        // A new delegate over the same object and method equals the registered ones, so removal
        // goes by equality and not by reference. The single call drops both registrations, so 8
        // reaches no one.
        EventManager.StopListening(Heard, new Action<object?>(_listener.Hear));
        EventManager.TriggerEvent(Heard, 8);
        Assert.Equal([7, 7], _listener.Payloads);
    }

    [Fact]
    public void A_listener_that_stops_while_hearing_still_hears_that_raise_but_not_the_next()
    {
        const Events Heard = Events.GateTriggeredBlue;
        // StopOnHearing reads this to know which event to leave, so it has to be set before the
        // first raise.
        _listener.StopsHearing = Heard;
        EventManager.StartListening(Heard, _listener.StopOnHearing);
        EventManager.StartListening(Heard, _listener.Hear);

        EventManager.TriggerEvent(Heard, 1);
        EventManager.TriggerEvent(Heard, 2);

        // Raise 1 reaches both listeners in the order they registered, although the first removes
        // itself while the raise is running. Raise 2 reaches only Hear.
        Assert.Equal(["stop 1", 1, 2], _listener.Payloads);
        EventManager.StopListening(Heard, _listener.Hear);
    }

    [Fact]
    public void A_second_start_up_keeps_the_listeners_and_one_that_fails_or_is_destroyed_keeps_no_one_else_from_hearing()
    {
        const Events Heard = Events.GateTriggeredRed;
        var gone = Spawn(new Node("Gone").With(new Listener())).Require<Listener>();
        EventManager.StartListening(Heard, gone.Hear);
        EventManager.StartListening(Heard, _listener.Fail);
        EventManager.StartListening(Heard, _listener.Hear);
        gone.Node.Destroy();
        // Were the list of listeners cleared by a second Initialize, "seen" would reach no one.
        EventManager.Instance!.Initialize();

        EventManager.TriggerEvent(Heard, "seen");

        Assert.Empty(gone.Payloads);
        Assert.Equal(["seen"], _listener.Payloads);
        // Two of the three listeners take nothing in, but only one error is logged: the destroyed
        // one is passed over without an entry.
        Assert.Single(TakeErrors());
        foreach (var listener in (Action<object?>[])[gone.Hear, _listener.Fail, _listener.Hear])
            EventManager.StopListening(Heard, listener);
    }

    sealed class Listener : Component
    {
        public List<object?> Payloads { get; } = [];

        public Events StopsHearing { get; set; }

        public void Hear(object? payload) => Payloads.Add(payload);

        public void Fail(object? payload) => throw new InvalidOperationException("No island to build.");

        public void StopOnHearing(object? payload)
        {
            Payloads.Add($"stop {payload}");
            EventManager.StopListening(StopsHearing, StopOnHearing);
        }
    }
}
