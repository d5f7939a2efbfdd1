/*
 * Builds a handful of harvestable and breakable props under one parent node and stands them in an
 * arc on the island's rise. Build makes each prop through its own factory method and leaves it
 * inactive; OnTheRise, on the parent, waits in Update until an island's ground is known, then
 * places the children by their order and switches them on. Props that take hits share the Feedback
 * helper, and those that give items get them through Items and throw them out with the Tossed
 * template.
 */
using Lumora.Content.Items;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Sound;
using Lumora.Engine.Physics;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Activities.Combat;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Content.Modelling.Shapes;
using State = Lumora.Game.Building.ResourceSpawnPoint.State;

namespace Lumora.Content.Islands;

/// <summary>
/// What lies to be found about the rise of a player's island, off the grid: a rock pile that takes blows until it
/// gives, berries to pick in passing, a bush to cut, a crate to break, a cache under leaves, driftwood that washes up
/// again and mushrooms that are only for looking at.
/// </summary>
static class GatheringSpots
{
    /// <summary>
    /// Must agree with the CommonRock prefix and the index 1 that RockPile sets beside it, since
    /// the handler is given the id both whole and in parts.
    /// </summary>
    public const string RockPileId = "CommonRock-1";
    public const string BerriesId = "CommonForage-1";

    /// <summary>
    /// These guids are looked up by Items, which leaves out one the catalogue doesn't hold, so a
    /// mistyped guid shows only as a missing item.
    /// </summary>
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Seashell = "13a6e4d6-b8a9-4415-81c8-bd9972b573c4";
    const string Berries = "1dc4754b-4b8b-4a7c-9c2b-ca8d4506f1ec";

    /// <summary>
    /// One template shared by the crate, the leaf pile and the driftwood bundles, so a change here
    /// alters what all three throw.
    /// </summary>
    static readonly Template Tossed = new("Tossed Item", () => new Node().With(new VendedItemScript()));

    // Out of the world until the rise is there to stand them on: left at the scene's origin, where the arrival point
    // also waits for the land, the berries would be picked by an islander who has only just come home.
    public static Node Build() => new Node("Gathering Spots").With(
        new OnTheRise(),
        RockPile().Named("Rock Pile").Inactive(), Berry().Named("Wild Berries").Inactive(),
        Bush().Named("Thicket").Inactive(), Crate().Named("Old Crate").Inactive(), Cache().Named("Leaf Pile").Inactive(),
        Driftwood().Named("Driftwood Spot").Inactive(), Forage().Named("Mushrooms").Inactive());

    /// <summary>
    /// The pile starts at full strength, hitpoints and maxHitpoints both 4, and asks for a pickaxe.
    /// The tool requirement is a single instance, referred to by the handler and also added to the
    /// node as a component.
    /// </summary>
    static Node RockPile()
    {
        var stones = new Node("Stones").With(
            Rocks.Slab.Build().Scaled(0.8f), Rocks.Boulder.Build().At(0.9f, 0, 0.3f).Scaled(0.45f),
            Rocks.Pebbles.Still().At(-0.6f, 0, 0.5f));
        var collider = new BoxCollider(new Vector3(1.8f, 0.9f, 1.4f)) { Center = new Vector3(0.2f, 0.45f, 0.1f) };
        var feedback = Feedback(stones, ResourceHitSounds.Stone);
        var pile = new ResourceSpawnPointHandlerWithHitpoints
        {
            resourceSpawnPointIdPrefix = ResourceSpawnPoint.IdPrefix.CommonRock,
            resourceSpawnPointIdIndex = 1,
            resourceSpawnPointId = RockPileId,
            hitpoints = 4,
            maxHitpoints = 4,
            collider = collider,
            toolRequirementScript = new ToolRequirementScript { requiredToolType = ItemTool.Type.Pickaxe },
            biomeObjectsParent = stones,
            lastState = State.Idle,
            onHit = feedback.Play,
        };
        return new Node { Layer = GameLayers.Damageable }.With(pile, pile.toolRequirementScript, feedback, collider, stones);
    }

    /// <summary>
    /// Two looks stand in one place, ripe shown and picked hidden, for the handler to swap between.
    /// The collider is a trigger because the berries are taken by walking over them, so it must not
    /// block the way.
    /// </summary>
    static Node Berry()
    {
        var ripe = new Node("Ripe").With(Resources.BerryBush.Still().Scaled(0.8f));
        var picked = new Node("Picked").With(Plants.Tuft.Still(), Plants.Tuft.Still().At(0.3f, 0, 0.1f)).Inactive();
        var handler = new ResourceSpawnPointHandler
        {
            type = ResourceSpawnPoint.Type.Specific,
            resourceSpawnPointId = BerriesId,
            collectableGameObject = ripe,
            growingGameObject = picked,
            collectableByWalkingOver = true,
            lootCollectEffects = [GridEffects.Spawn],
        };
        var feedback = Feedback(ripe, ResourceHitSounds.Leaves);
        handler.onCollectedHit = feedback.Play;
        return new Node().With(handler, feedback, new SphereCollider(0.8f) { Center = new Vector3(0, 0.4f, 0), IsTrigger = true },
            ripe, picked);
    }

    /// <summary>
    /// The bar's parent is both handed to the bush and added to the node, 1.5 m up. At 200 units to
    /// the metre, the bar's least size of 120 by 20 comes to 0.6 by 0.1 m.
    /// </summary>
    static Node Bush()
    {
        var leaves = new Node("Leaves").With(Trees.Bush.Build().Scaled(0.7f));
        var collider = new SphereCollider(0.6f) { Center = new Vector3(0, 0.5f, 0) };
        var feedback = Feedback(leaves, ResourceHitSounds.Leaves);
        var bush = new CuttableBush
        {
            cuttableBush = leaves,
            collider = collider,
            scytheGrassSplashEffect = GridEffects.Pickup,
            worldProgressBarPrefab = new Template("Bush Bar", () => new Node().With(
                new Canvas
                {
                    World = new Lumora.Engine.Painting.WorldPlacement { Billboard = true, UnitsPerMetre = 200 },
                },
                SimpleProgressBar.Make(out _, Palette.Grass).AtLeast(120, 20))),
            worldProgressBarParent = new Node("Bar").At(0, 1.5f, 0),
            onHit = feedback.Play,
        };
        return new Node { Layer = GameLayers.Damageable }.With(bush, feedback, collider, leaves, bush.worldProgressBarParent);
    }

    /// <summary>
    /// The controller is made first, as the feedback hook, the toss target and the HitCounter are
    /// tied to it afterwards. The splash, hit and broken nodes begin inactive but are still
    /// children, so they move with the crate when it is placed.
    /// </summary>
    static Node Crate()
    {
        var whole = Cargo.Crate.Build().Named("Whole");
        var broken = new Node("Broken").With(Many3Planks().Still()).Inactive();
        var crate = new BreakableObjectController
        {
            objectMesh = whole,
            brokenObjectMesh = broken,
            splashEffect = new Node("Splash").With(GridEffects.Pickup.Build()).Inactive(),
            hitEffect = new Node("Hit").Inactive(),
            hitsToBreak = 3,
            items = Items(Wood, Seashell, Wood),
            tossablePrefab = Tossed,
            tossPower = 1.5f,
        };
        var feedback = Feedback(whole, ResourceHitSounds.Wood);
        crate.onHit = feedback.Play;
        var target = new Node("Toss Target").At(1.2f, 0, 1.2f);
        crate.tossTarget = target;
        return new Node { Layer = GameLayers.Damageable }.With(crate, new HitCounter { Crate = crate },
            new BoxCollider(new Vector3(0.9f)) { Center = new Vector3(0, 0.45f, 0) },
            whole, broken, crate.splashEffect, crate.hitEffect, target);
    }

    static Node Cache() => new Node().With(
        new HiddenItemTossController { items = Items(Seashell, Berries), tossablePrefab = Tossed, tossPower = 1 },
        new SphereCollider(0.7f) { Center = new Vector3(0, 0.3f, 0), IsTrigger = true },
        Plants.Fern.Still(), Plants.Tuft.Still().At(0.3f, 0, -0.2f), Plants.Tuft.Still().At(-0.25f, 0, 0.2f));

    /// <summary>
    /// The placed node carries only the spawner; the driftwood itself comes from the bundle
    /// template, each copy with its own collider and two pieces of wood.
    /// </summary>
    static Node Driftwood()
    {
        var bundle = new Template("Driftwood Bundle", () => new Node().With(
            new InteractableSpawnedMaterial { items = Items(Wood, Wood), tossablePrefab = Tossed },
            new SphereCollider(0.5f) { Center = new Vector3(0, 0.2f, 0) },
            Shore.Driftwood.Build().Scaled(0.6f)));
        return new Node().With(new CollectableResourceSpawner
        {
            prefabs = [bundle],
            remoteConfigKey = "Driftwood",
            spawnDelayMin = 90,
            spawnDelayMax = 180,
        });
    }

    /// <summary>
    /// The renderer starts on the mushroom mesh, the first of the meshes listed, and the same
    /// renderer is given to the script as its meshFilter.
    /// </summary>
    static Node Forage()
    {
        var look = new Node("Look").With(new Lumora.Engine.Graphics.MeshRenderer(Resources.MushroomPatch.Mesh));
        return new Node().With(
            new FakeForagingItem
            {
                meshFilter = look.Get<Lumora.Engine.Graphics.MeshRenderer>(),
                meshes = [Resources.MushroomPatch.Mesh, Resources.ShellBed.Mesh, Resources.BerryBush.Mesh],
            }, look);
    }

    /// <summary>
    /// Four planks, i from 0 to 3, turned 10, 50, 90 and 130 degrees and each 0.05 higher than the
    /// last; the odd ones are also rolled by 8 and shifted 0.12 along z, so the heap looks fallen.
    /// </summary>
    static Model Many3Planks() => new("Broken Crate", () => Many(4, i =>
        Timber.Plank(0.8f, 0.05f, 0.22f, Palette.Wood, i).Turned(40 * i + 10, roll: i % 2 * 8).At(0.1f * i - 0.15f, 0.03f + 0.05f * i, 0.12f * (i % 2))));

    /// <summary>
    /// Keeps the order and any repeats, so wood named twice gives two entries; OfType drops the
    /// nulls of guids not found.
    /// </summary>
    static List<Item> Items(params string[] guids) =>
        [.. guids.Select(guid => ItemCatalog.Data.Find(guid)).OfType<Item>()];

    /// <summary>
    /// The caller must both add the result to its node and hook Play to the prop's hit event.
    /// </summary>
    static ResourceHitFeedback Feedback(Node target, Lumora.Engine.Audio.AudioClip[] sounds) =>
        new() { shakeTarget = target, sounds = sounds, chipsOffset = new Vector3(0, 0.5f, 0) };

    /// <summary>Counts each blow that reaches the crate.</summary>
    sealed class HitCounter : Component, IDamageable
    {
        public required BreakableObjectController Crate { get; init; }

        /// <summary>
        /// The payload is ignored: a blow counts once however strong it is, towards the crate's
        /// hitsToBreak of 3.
        /// </summary>
        public void Damage(DamagePayload payload) => Crate.HitAdded();
    }

    /// <summary>Lays the spots about the rise of whichever island is shown, each on the ground where it falls.</summary>
    sealed class OnTheRise : Component
    {
        /// <summary>
        /// The ground the spots were last laid on, null before the first; when another island is
        /// shown the two differ and all the spots are laid again.
        /// </summary>
        IslandGround? _placedFor;

        protected override void Update()
        {
            if (IslandShoreline.Current is not { } ground || ground == _placedFor)
                return;
            var rise = ground.Layout.Rise;
            // Just over half the rise's radius, but at least 3: a radius of 10 gives 5.5, while a
            // radius of 4 would give 2.2 and is raised to 3.
            var reach = Math.Max(3, rise.Radius * 0.55f);
            foreach (var (spot, index) in Node.Children.Select((spot, index) => (spot, index)))
            {
                // The index follows the order of children in Build, so inserting a spot shifts
                // those after it. The seven run from 200 to 356 degrees in steps of 26, which at
                // the least reach of 3 leaves neighbours about 1.35 m apart.
                var turn = Quaternion.Euler(0, 200 + 26 * index, 0);
                spot.Position = ground.Land.Ground(new Vector3(rise.X, 0, rise.Z) + turn * new Vector3(0, 0, reach));
                spot.Rotation = Quaternion.Euler(0, 37 * index, 0);
                spot.Active = true;
            }
            // Set only after the loop, so the ground counts as done once every spot stands on it.
            _placedFor = ground;
        }
    }
}
