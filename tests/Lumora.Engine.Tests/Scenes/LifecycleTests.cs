/*
 * Pins down the order in which nodes, components, signals and scenes come to life and end. Probes
 * write each hook they receive into a shared list, and a test compares that list with the exact
 * sequence expected. Creating, enabling and destroying are triggered directly, while Step lets a
 * frame pass for whatever waits until its end. The scene tests first register definitions and then
 * load them by index or name, and the last one uses the garbage collector to see what a closed
 * scene still holds.
 */
using System.Runtime.CompilerServices;

namespace Lumora.Engine.Tests.Scenes;

public class LifecycleTests : LoopTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty; tests clear it where the
    /// calls of the setup do not matter.
    /// </summary>
    readonly List<string> _calls = [];

    [Fact]
    public void A_whole_tree_is_created_before_any_of_it_is_enabled_and_all_within_the_spawn()
    {
        var template = new Template("Hut", () => new Node().With(new Probe(_calls, "a"), new Node().With(new Probe(_calls, "b"))));
        // Building the prototype runs no hooks; they come with the instance.
        Assert.NotNull(template.Prototype.Get<Probe>());
        Assert.Empty(_calls);

        Assert.Equal("Hut", template.Instantiate().Name);
        Assert.Equal(["a create", "b create", "a enable", "b enable"], _calls);
    }

    [Fact]
    public void Enable_comes_at_every_activation_but_start_only_once()
    {
        // The second activation brings enable again without start, and the frame spent inactive
        // adds no update.
        var node = Spawn(new Node().With(new Probe(_calls)));
        Step();
        node.Active = false;
        Step();
        node.Active = true;
        Step();

        Assert.Equal(["create", "enable", "start", "update", "late", "disable", "enable", "update", "late"], _calls);
    }

    [Fact]
    public void A_destroyed_tree_is_dead_at_once_and_its_hooks_wait_for_the_end_of_the_frame()
    {
        var probe = new Probe(_calls);
        var parent = Spawn(new Node().With(new Node("Doomed").With(new Node().With(probe))));
        _calls.Clear();

        parent.Find("Doomed")!.Destroy();
        // The component two levels down counts as gone at once, although its disable and destroy
        // come with the next step.
        Assert.False(probe.Exists());
        Assert.Null(parent.GetInChildren<Probe>(includeInactive: true));
        Assert.Empty(_calls);

        Step();
        Assert.Equal(["disable", "destroy"], _calls);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void A_component_that_destroys_its_node_on_creation_is_never_enabled()
    {
        // The second probe hears nothing at all, not even its creation, because the first one has
        // already destroyed their node. Without an enable there is no disable either.
        Spawn(new Node().With(new Probe(_calls, "a") { WhenCreated = probe => probe.Node.Destroy() }, new Probe(_calls, "b")));
        Step();

        Assert.Equal(["a create", "a destroy"], _calls);
    }

    [Fact]
    public void A_failing_hook_is_logged_with_its_node_and_the_others_still_run()
    {
        // The failing probe gets a list of its own, so the shared one shows just what the healthy
        // probe received.
        Spawn(new Node("Lamp").With(new Probe([]) { WhenCreated = _ => throw new IOException() }, new Probe(_calls)));

        Assert.Contains("Lamp", Assert.Single(TakeErrors()));
        Assert.Equal(["create", "enable"], _calls);
    }

    [Fact]
    public void Listeners_end_with_their_owner()
    {
        var signal = new Signal();
        var probe = Spawn(new Node()).Add(new Probe(_calls));
        // A plain listener belongs to the component it is a method of, and goes on hearing while
        // that is disabled. The other two name the span they last for.
        signal.Listen(probe.Hear);
        signal.Listen(probe.WhileEnabled, () => _calls.Add("while enabled"));
        signal.Listen(probe.WhileAlive, () => _calls.Add("while alive"));

        // Disabling ends the second listener and destroying ends the other two, so the second
        // raise reaches nobody.
        probe.Enabled = false;
        _calls.Clear();
        signal.Raise();
        probe.Destroy();
        signal.Raise();

        Assert.Equal(["hear", "while alive"], _calls);
        Assert.Equal(0, signal.Count);
    }

    [Fact]
    public void A_signal_delivers_over_a_snapshot_and_one_removal_takes_every_duplicate()
    {
        var signal = new Signal();
        void Twice() => _calls.Add("twice");
        // Removes the other listener in the middle of a delivery. The first raise still calls both
        // copies from its snapshot; the second calls none, as the one removal took both. That
        // makes two calls in all.
        signal.Listen(() => signal.Remove(Twice));
        signal.Listen(Twice);
        signal.Listen(Twice);

        signal.Raise();
        signal.Raise();

        Assert.Equal(["twice", "twice"], _calls);
    }

    [Fact]
    public void A_single_load_replaces_all_but_what_was_kept()
    {
        SceneDirector.Register(
            new SceneDefinition("First", () => [new Node("Kept"), new Node().With(new Probe(_calls, "old"))]),
            new SceneDefinition("Second", () => [new Node().With(new Probe(_calls, "new"))]));
        // The index follows the order of registration, so First is 0 and Second is 1.
        SceneDirector.Load(0);
        SceneDirector.KeepAcrossLoads(SceneDirector.FindByName("Kept")!);
        _calls.Clear();

        SceneDirector.Load("Second");

        // The old scene is torn down completely before anything of the new one is created.
        Assert.Equal(["old disable", "old destroy", "new create", "new enable"], _calls);
        Assert.Equal(1, SceneDirector.Active.BuildIndex);
        Assert.NotNull(SceneDirector.FindByName("Kept"));
    }

    [Fact]
    public void An_additive_load_spreads_over_frames_and_wakes_only_when_whole()
    {
        SceneDirector.Register(
            new SceneDefinition("Main", () => []),
            new SceneDefinition("Island", () => [new Node().With(new Probe(_calls)), new Node(), new Node()]));
        var main = SceneDirector.Load("Main");
        // Assigned inside the callback, so it may be read only after that has run.
        SceneLoad load = null!;
        Loop.Invoke(() => load = SceneDirector.LoadAdditive("Island"));

        Step(2);
        // After two frames part of the three nodes is built, yet no hook may have run.
        Assert.InRange(load.Progress, 0.01f, 0.99f);
        Assert.Empty(_calls);

        Step(2);
        Assert.True(load.IsDone);
        // Makes the island active, so that unloading it has to hand that role back to the main
        // scene.
        SceneDirector.Active = SceneDirector.GetLoaded("Island")!;
        Loop.Invoke(() => SceneDirector.Unload(SceneDirector.Active).Forget());
        Step();
        Assert.Equal("destroy", _calls[^1]);
        Assert.Same(main, SceneDirector.Active);
    }

    [Fact]
    public void What_a_waking_scene_spawns_is_unloaded_with_it_and_a_polled_failure_is_logged()
    {
        var gull = new Template("Gull", () => new Node());
        // Spawns during the creation hook, while Main is still the active scene; the gull must
        // nevertheless belong to Island and so go when it is unloaded.
        var spawner = new Probe(_calls) { WhenCreated = _ => gull.Instantiate() };
        SceneDirector.Register(
            new SceneDefinition("Main", () => []),
            new SceneDefinition("Island", () => [new Node().With(spawner)]),
            new SceneDefinition("Wreck", () => throw new IOException("No hull.")));
        var main = SceneDirector.Load("Main");

        Loop.Invoke(() => SceneDirector.LoadAdditive("Island"));
        // Nobody awaits this load, so its exception has to reach the log, together with the name
        // of the scene.
        Loop.Invoke(() => SceneDirector.LoadAdditive("Wreck"));
        Step(3);

        Assert.Equal("Island", SceneDirector.FindByName("Gull")!.Scene!.Name);
        Assert.Same(main, SceneDirector.Active);
        Assert.Contains("Wreck", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void The_enable_hook_never_overtakes_creation_or_a_disable_under_way()
    {
        // Enabling from within the creation hook must wait until that hook has finished, which is
        // why hear comes before enable.
        void Create(Probe probe)
        {
            probe.Enabled = true;
            probe.Hear();
        }
        var probe = Spawn(new Node()).Add(new Probe(_calls) { WhenCreated = Create });
        // Enables the probe again while it is being disabled. The second enable has to follow the
        // disable that is under way, not interrupt it.
        probe.WhileEnabled.OnEnd(() => probe.Enabled = true);
        probe.Enabled = false;

        Assert.Equal(["create", "hear", "enable", "disable", "enable"], _calls);
    }

    [Fact]
    public void A_node_held_after_its_scene_closes_keeps_only_its_own_branch()
    {
        var (held, grove) = OpenAndCloseAnIsland();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The grove can be collected although a node from the same scene is still held, so the
        // held node must not lead back to its scene or its siblings.
        Assert.False(grove.TryGetTarget(out _));
        Assert.False(held.Exists());
        Assert.Null(held.Scene);
        Assert.Equal("Ledger", Assert.Single(held.Children).Name);
    }

    /// <summary>
    /// Kept out of line so that no temporary in the calling test keeps the grove alive during the
    /// collection. It hands out a strong reference to one node and a weak one to the other.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    (Node Held, WeakReference<Node> Grove) OpenAndCloseAnIsland()
    {
        var held = new Node("Harbourmaster").With(new Node("Ledger"));
        // The grove is created inside the lambda, so the definition captures just the held node
        // and does not keep the grove alive.
        SceneDirector.Register(
            new SceneDefinition("Main", () => []),
            new SceneDefinition("Island", () => [held, new Node("Grove").With(new Node("Palm"))]));
        SceneDirector.Load("Island");
        var grove = new WeakReference<Node>(SceneDirector.FindByName("Grove")!);
        SceneDirector.Load("Main");
        return (held, grove);
    }
}
