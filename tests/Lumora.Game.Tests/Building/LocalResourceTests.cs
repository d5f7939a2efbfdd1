/*
 * Tests the things on an island that are hit, touched or collected: a bush, a breakable, a hidden
 * cache and a spawner. The host gets a fixed seed, and a setting that switches breakables on. Each
 * test builds its object with bare nodes as parts, spawns it and calls its methods through
 * Loop.Invoke, then lets time pass with Step or Run where the effect comes later than the call.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.Physics;
using Lumora.Game.Activities.Combat;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Building;

public class LocalResourceTests() : LoopTest(folder => new Host(folder)
{
    Seed = 1,
    Settings = new Dictionary<string, string> { ["RemoteConfig:" + BreakableObjectController.EnabledFlag] = "true" },
})
{
    [Fact]
    public void A_bush_takes_three_blows_of_forty_and_is_cut_on_the_next_frame_with_its_bar_gone()
    {
        var bar = new Template("Bar", () => new Node().With(SimpleProgressBar.Make(out _)));
        var bush = new CuttableBush { cuttableBush = new Node("Leaves"), collider = new BoxCollider(Vector3.One), worldProgressBarPrefab = bar };
        Loop.Invoke(() => Spawn(new Node("Bush")).With(bush, bush.cuttableBush, new Node("Box").With(bush.collider)));

        var shown = new List<int>();
        foreach (var _ in Enumerable.Range(0, 3))
        {
            Loop.Invoke(() => bush.Damage(new DamagePayload { damage = 40 }));
            // A missing bar is recorded as int.MinValue, which no blow here could produce, so it
            // cannot pass for a value.
            shown.Add(bush.hitpointsProgressBar?.CurrentValue ?? int.MinValue);
        }
        // The bush starts with 100, and the bar is not stopped at zero: 100 - 40 = 60, then 20,
        // then -20. No frame has passed since the first blow, so the bush still counts as alive
        // until the Step below.
        Assert.Equal([60, 20, -20], shown);
        Assert.True(bush.isAlive);
        Step();
        Assert.False(bush.isAlive);
        Assert.False(bush.collider.Enabled);
        Assert.Null(bush.worldProgressBar);
    }

    [Fact]
    public void A_breakable_shakes_twice_and_breaks_on_the_third_blow_throwing_its_items()
    {
        var prop = Breakable();
        Loop.Invoke(prop.HitAdded);
        Loop.Invoke(prop.HitAdded);
        Assert.True(prop.objectMesh!.Active);
        Assert.True(prop.hitEffect!.Active);
        Loop.Invoke(prop.HitAdded);
        Assert.True(prop.isBroken);
        Assert.False(prop.objectMesh.Active);
        Assert.True(prop.brokenObjectMesh!.Active);
        // One thrown object for each of the two items.
        Assert.Equal(2, SceneDirector.FindAll<VendedItemScript>().Count());
        // The broken pieces stay for a while, and only then is the whole node switched off.
        Run(3.2f);
        Assert.False(prop.Node.Active);
    }

    [Fact]
    public void A_hidden_cache_throws_everything_it_holds_and_goes_at_the_first_touch()
    {
        var cache = new HiddenItemTossController { items = [new Item(), new Item(), new Item()], tossablePrefab = Tossed };
        Loop.Invoke(() => Spawn(new Node("Cache")).With(cache));
        Loop.Invoke(() => cache.OnTriggerEnter(new SphereCollider(1)));
        Assert.Equal(3, SceneDirector.FindAll<VendedItemScript>().Count());
        Assert.False(cache.Node.Active);
    }

    // In the first row the saved time lies 90 seconds ahead, so nothing may be out at 89. A fresh
    // delay of at most 60 would have run out by then, which shows that the saved time is the one
    // used. In the second row nothing is saved, and the spawner fills at its first half-second
    // check instead of waiting 30 seconds or more.
    [Theory]
    [InlineData(90, 89, 91.5f)]
    [InlineData(0, 0.3f, 0.6f)]
    public void A_spawner_waits_out_its_saved_time_in_half_second_steps(int savedAhead, float notYet, float by)
    {
        var crab = new Template("Crab", () => new Node().With(new InteractableSpawnedMaterial(), new SphereCollider(0.3f)));
        var spawner = new CollectableResourceSpawner { prefabs = [crab], spawnDelayMin = 30, spawnDelayMax = 60 };
        Loop.Invoke(() =>
        {
            var saves = Spawn(new Node("Managers")).With(new SaveManager(), new ObjectPoolManager()).Require<SaveManager>();
            // The spawner's id is its position written with two decimals, and its reset time is
            // saved under that id. The save has to be written before the spawner is spawned, and
            // with exactly this text.
            var at = new Vector3(1, 0.5f, -3.25f);
            if (savedAhead > 0)
                saves.SaveData(SaveManager.Keys.CollectableResourceResetTime, "(1.00, 0.50, -3.25)",
                    Time.Clock.GetLocalNow().DateTime.AddSeconds(savedAhead));
            Spawn(new Node("Spawner").At(at)).With(spawner);
        });
        Run(notYet);
        Assert.False(spawner.IsOut);
        Run(by - notYet);
        Assert.True(spawner.IsOut);
        Assert.Equal("(1.00, 0.50, -3.25)", spawner.Id);

        // Collecting the material empties the spawner again.
        Loop.Invoke(() => spawner.Node.GetInChildren<InteractableSpawnedMaterial>()!.OnInteract(null));
        Assert.False(spawner.IsOut);
    }

    static readonly Template Tossed = new("Tossed", () => new Node().With(new VendedItemScript()));

    BreakableObjectController Breakable()
    {
        var prop = new BreakableObjectController
        {
            objectMesh = new Node("Whole"),
            brokenObjectMesh = new Node("Broken"),
            splashEffect = new Node("Splash"),
            hitEffect = new Node("Hit"),
            hitsToBreak = 3,
            items = [new Item(), new Item()],
            tossablePrefab = Tossed,
        };
        Loop.Invoke(() => Spawn(new Node("Crate")).With(prop, prop.objectMesh, prop.brokenObjectMesh, prop.splashEffect, prop.hitEffect));
        return prop;
    }
}
