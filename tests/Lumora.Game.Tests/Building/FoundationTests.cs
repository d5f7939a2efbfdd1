/*
 * Follows a foundation from queued materials to a finished building. BuildingManager keeps, for
 * each foundation id, how many units of an item are queued and how many are built;
 * FoundationProgress turns such counts into phases; InteractableConstructionScript spends the
 * queue as work is done and shows the matching stage. The constructor spawns the save manager and
 * a manager with one building, and tests that need a site add it afterwards with the same id. A
 * site needs one step before its stages can be read.
 */
using Lumora.Engine.Audio;
using Lumora.Game.Building;
using static Lumora.Game.Tests.Building.FoundationFixture;

namespace Lumora.Game.Tests.Building;

public class FoundationTests : LoopTest
{
    const string F2 = "00000000-0000-4000-8000-0000000000f2";
    const string F3 = "00000000-0000-4000-8000-0000000000f3";

    readonly BuildingManager _manager;

    public FoundationTests()
    {
        Spawn(new Node("Saves").With(new SaveManager()));
        _manager = Manager();
    }

    /// <summary>
    /// Called a second time in one test to act as a restart: the new manager starts empty and must
    /// regain its counts from what was saved.
    /// </summary>
    BuildingManager Manager()
    {
        var manager = Spawn(new Node("Buildings").With(new BuildingManager { BuildingScriptableObjects = [Entry()] }))
            .Require<BuildingManager>();
        manager.Initialize();
        return manager;
    }

    [Fact]
    public void Units_are_built_one_at_a_time_in_the_order_first_queued_and_kept_across_a_restart()
    {
        var payload = new BuildingPayload("f1", "StorageHut", null);
        _manager.AddBuildingData("f1", new BuildingData { BuildingId = "f1" });
        // An entry with nothing in it comes first in the queue, and GetItemKeyFound must pass over
        // it to A.
        _manager.AddResourcesToQueue("f1", "spent", 0);
        _manager.AddResourcesToQueue("f1", A.GUID, 2);
        _manager.AddResourcesToQueue("f1", B.GUID, 1);
        Assert.Equal(A.GUID, BuildingManager.GetItemKeyFound(_manager.Foundations["f1"]));

        var built = new List<string>();
        // Three units are queued but four rounds are run: the last finds an empty key, and
        // building then must do no harm. The key is read before BuildResource because building the
        // unit can move the queue on to the next item.
        for (var i = 0; i < 4; i++)
        {
            var key = BuildingManager.GetItemKeyFound(_manager.Foundations["f1"]);
            _manager.BuildResource("f1");
            built.Add(key);
        }
        Assert.Equal([A.GUID, A.GUID, B.GUID, ""], built);
        Assert.False(_manager.HasResourcesInQueue("f1"));
        Assert.Equal([0u, 0u, 0u], _manager.GetResourcesPutIntoQueueWithGUID("f1").Values);
        // Three units are built of the eight the entry asks for, so an empty queue alone does not
        // make the building ready.
        Assert.False(_manager.IsBuildingReady(payload));

        // What the server took but this device never queued comes back; what is known already is not counted twice.
        _manager.CatchUpWithServer("f1", new Dictionary<string, uint> { [A.GUID] = 6, [B.GUID] = 1 });
        // The server reports 6 of A and 2 are built here, so 4 come back to the queue. Of B it
        // reports 1, which is built already, so nothing is added.
        Assert.Equal(4u, _manager.GetResourcesPutIntoQueueWithGUID("f1")[A.GUID]);
        Assert.Equal(0u, _manager.GetResourcesPutIntoQueueWithGUID("f1")[B.GUID]);

        // The old manager is gone, a step later, before the new one is made, so the two never work
        // side by side.
        _manager.Node.Destroy();
        Step();
        var again = Manager();
        again.AddBuildingData("f1", new BuildingData { BuildingId = "f1" });
        Assert.Equal(2u, again.GetResourcesBuiltWithGUID("f1")[A.GUID]);
        Assert.Equal(4u, again.GetResourcesPutIntoQueueWithGUID("f1")[A.GUID]);
        Assert.Empty(again.GetResourcesBuiltWithGUID("never-seen"));
        Assert.Null(again.GetBuildingWithBuildingType("storageHut"));
    }

    /// <summary>
    /// Threshold i is i * total / (phases + 1), rounded up, for i from 1 to phases + 1. For 8 units
    /// and 4 phases the step is 1.6: 1.6, 3.2, 4.8, 6.4 and 8 become 2, 4, 5, 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(10, 4, new[] { 2, 4, 6, 8, 10 })]
    [InlineData(7, 2, new[] { 3, 5, 7 })]
    [InlineData(8, 4, new[] { 2, 4, 5, 7, 8 })]
    public void Phases_divide_the_units_rounding_up_and_the_last_is_the_whole(int total, int phases, int[] thresholds) =>
        Assert.Equal(thresholds, FoundationProgress.Thresholds(total, phases));

    [Fact]
    public void A_phase_is_built_queued_or_open_by_the_counts()
    {
        // With 4 built and 3 queued, the thresholds 2 and 4 are reached by built units and give 2.
        // Threshold 6 lies within 4 + 3 = 7 and gives 1, while 8 and 10 lie beyond and give 0.
        var states = FoundationProgress.Thresholds(10, 4).Select(threshold => FoundationProgress.PhaseState(4, 3, threshold));
        Assert.Equal([2, 2, 1, 0, 0], states);
    }

    [Fact]
    public void Work_passes_a_stage_a_quarter_apart_and_a_refused_finish_leaves_the_site_usable()
    {
        var (site, stages) = Site(Entry(a: 6, b: 2), F2);
        Step();
        Assert.Equal([true, false, false, false, false], stages.Select(stage => stage.Active));

        _manager.AddResourcesToQueue(F2, A.GUID, 6);
        _manager.AddResourcesToQueue(F2, B.GUID, 2);
        var shown = new List<int>();
        for (var unit = 1; unit <= 7; unit++)
        {
            site.SubmitWork();
            shown.Add(stages.FindIndex(stage => stage.Active));
        }
        // A quarter of eight units is two, and a stage changes when the count goes past a quarter,
        // not when it reaches it: units 3, 5 and 7 bring stages 1, 2 and 3.
        Assert.Equal([0, 0, 1, 1, 2, 2, 3], shown);

        // The last unit asks for the finished building; with no server it is refused, and the site stays a site.
        site.SubmitWork();
        Step(2);
        // All eight units count as built although the finish was refused. The site must be out of
        // its completing state and open to interaction, and it keeps showing stage 3 instead of
        // the final look.
        Assert.True(_manager.IsBuildingReady(site.building!.BuildingPayload!));
        Assert.False(site.Completing);
        Assert.True(site.AllowInteraction);
        Assert.Equal([false, false, false, true, false], stages.Select(stage => stage.Active));
    }

    [Fact]
    public void A_site_that_goes_in_the_middle_of_work_leaves_no_sound_looping()
    {
        var effects = new Node("Effects").With(new SoundPlayer());
        var audio = new AudioManager
        {
            sfxSourcesGameObject = effects,
            sfx = [.. Enumerable.Range(1, 52).Select(index => new AudioClip($"Effect {index}", 5, () => new Vector2[1]))],
        };
        Spawn(new Node("Sound").With(audio, effects));
        var (site, _) = Site(Entry(), F2);
        Step();
        audio.Initialize();
        _manager.AddResourcesToQueue(F2, A.GUID, 2);

        site.StartConstructing();
        Assert.True(site.Constructing);
        // Makes sure a loop is really playing, since the last check would pass without one.
        Assert.Contains(effects.GetAllInChildren<SoundPlayer>(), player => player.Loop && player.IsPlaying);

        site.Node.Parent!.Destroy();
        Step();
        Assert.DoesNotContain(effects.GetAllInChildren<SoundPlayer>(), player => player.Loop && player.IsPlaying);
    }

    [Fact]
    public void A_reloaded_site_with_one_stage_shows_it_and_sets_its_thresholds_once()
    {
        // The units are built before the site exists, so it has to take its look from the stored
        // counts and not from work it saw.
        _manager.AddBuildingData(F3, new BuildingData { BuildingId = F3 });
        _manager.AddResourcesToQueue(F3, A.GUID, 3);
        for (var i = 0; i < 3; i++)
            _manager.BuildResource(F3);

        var (site, stages) = Site(Entry(), F3, stages: 1);
        Step();
        // Setup has already run during the step; calling it again must not append a second
        // threshold.
        site.SetupVisualConstructionStateThresholds();
        Assert.Equal([0f], site.VisualProgressActivationThresholds);
        Assert.Equal([true, false], stages.Select(stage => stage.Active));
        // Three built units are past the single threshold of 0, so the state is 1, while the look
        // shown is the one at index 0.
        Assert.Equal(1, site.CurrentVisualProgressState);
    }
}
