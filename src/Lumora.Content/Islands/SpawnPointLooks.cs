/*
 * Turns a placed gatherable into something that can be worked, in two steps that share one node
 * tree. Look builds the ripe and taken looks as named children, and Dress later finds those
 * children by name and hands them to the handler, so the look given to Dress must have been built
 * by Look for the same model. Looks are keyed by the record's model, while tool needs are keyed by
 * the asset's GUID and read once from the embedded gathering.json. The material of a kind then
 * settles its chips, sounds, shake and whether it gets a hit box.
 */
using System.Text.Json;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Sound;
using Lumora.Engine.Audio;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Protocol;
using static Lumora.Game.Building.GridObjectAsset;
using PointType = Lumora.Game.Building.ResourceSpawnPoint.Type;

namespace Lumora.Content.Islands;

/// <summary>
/// The gatherable kinds of grid object: the look of each while ripe and once taken, the handler that shows the
/// backend's state with them, the tool that they ask for, and the shake, chips and sound of a blow.
/// </summary>
static class SpawnPointLooks
{
    /// <summary>
    /// A new material needs its own entry in Chips, which Feedback indexes directly and which
    /// throws on a missing key; Sounds would give it the soil sounds instead.
    /// </summary>
    enum Material { Wood, Stone, Ore, Leaves, Soil, Shell }

    /// <summary>
    /// Ripe and Taken are functions so that each placed object gets nodes of its own. Height does
    /// not size the look: it only sets how high the chips fly from.
    /// </summary>
    sealed record Kind(Func<Node> Ripe, Func<Node> Taken, Material Material, PointType Type = PointType.Specific,
        bool WalkOver = false, float Height = 1.2f);

    static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["Island Tree"] = new(() => GridModels.Build("Island Tree"), Resources.Stump.Still, Material.Wood, Height: 3),
        ["Island Boulder"] = new(() => GridModels.Build("Island Boulder"), Rubble, Material.Stone),
        ["Hardwood Tree"] = new(() => Tree(Resources.Hardwood), Resources.Stump.Still, Material.Wood, Height: 3),
        ["Ironwood Tree"] = new(() => Tree(Resources.Ironwood), Resources.Stump.Still, Material.Wood, Height: 3),
        ["Amberwood Tree"] = new(() => Tree(Resources.Amberwood), Resources.Stump.Still, Material.Wood, Height: 3),
        ["Sunwood Tree"] = new(() => Tree(Resources.Sunwood), Resources.Stump.Still, Material.Wood, Height: 3),
        ["Copper Vein"] = new(() => Rock(Resources.CopperVein), Rubble, Material.Ore),
        ["Iron Vein"] = new(() => Rock(Resources.IronVein), Rubble, Material.Ore),
        ["Gold Vein"] = new(() => Rock(Resources.GoldVein), Rubble, Material.Ore),
        ["Starstone Vein"] = new(() => Rock(Resources.StarstoneVein), Rubble, Material.Ore),
        ["Berry Bush"] = new(Resources.BerryBush.Still, Tufts, Material.Leaves, PointType.Dynamic, WalkOver: true,
            Height: 0.6f),
        ["Mushroom Patch"] = new(Resources.MushroomPatch.Still, Tufts, Material.Leaves, WalkOver: true, Height: 0.4f),
        ["Shell Bed"] = new(Resources.ShellBed.Still, () => Plants.Tuft.Still().Scaled(0.6f), Material.Shell, PointType.V2,
            WalkOver: true, Height: 0.3f),
        ["Farm Plot"] = new(Resources.TilledPlot.Still, Resources.TilledPlot.Still, Material.Soil, PointType.Farm,
            Height: 0.3f),
    };

    /// <summary>
    /// Filled when the class is initialised, so a file that is absent or cannot be parsed makes the
    /// class unusable, not just one kind. Keys are compared exactly, letter case included.
    /// </summary>
    static readonly Dictionary<string, (ItemTool.Type Tool, Rarity Rarity)> Needs = ReadNeeds();

    public static bool Has(string model) => Kinds.ContainsKey(model);

    /// <summary>The ripe and the taken look under one node, and for a plot its wild and tilled looks too.</summary>
    public static Node Look(string model)
    {
        // Throws for a model without a kind, so callers ask Has first; Dress instead returns such
        // an object as it came.
        var kind = Kinds[model];
        // Dress looks these children up by the names given here, so a name has to change in both
        // places.
        var look = new Node("Look").With(new Node("Ripe").With(kind.Ripe()), new Node("Taken").With(kind.Taken()).Inactive());
        if (kind.Type == PointType.Farm)
            look.With(new Node("Wild").With(Resources.WildPlot.Still()).Inactive(),
                new Node("Tilled").With(Resources.TilledPlot.Still()).Inactive());
        return look;
    }

    /// <summary>Gives a placed gatherable its handler, its tool and its blow; foliage only the last two.</summary>
    public static Node Dress(Node placed, Node look, GridObjectAsset asset, GridObjectRecord record)
    {
        // A grid object that no source lists needs no tool, and counts as Common.
        var need = Needs.TryGetValue(asset.GUID, out var found) ? found : (Tool: ItemTool.Type.None, Rarity: Rarity.Common);
        // Foliage asks for a scythe whatever the gathering file says, and leaves before the
        // handler is made. The whole look shakes, since it is not split into ripe and taken.
        if (asset.Category == ObjectCategory.Foliage)
            return placed.With(new ToolRequirementScript { requiredToolType = ItemTool.Type.Scythe },
                Feedback(look, Material.Leaves, 0.5f));
        if (!Kinds.TryGetValue(record.Model, out var kind))
            return placed;

        var (ripe, taken) = (look.Find("Ripe")!, look.Find("Taken")!);
        // A plot never sets requiresTool, even when its need names a tool, though the tool type is
        // still passed on here and to the requirement script. The item containers hang under the
        // ripe and taken nodes, so each belongs to its own look.
        var handler = new ResourceSpawnPointHandler
        {
            type = kind.Type,
            collectableGameObject = ripe,
            growingGameObject = taken,
            collectableSpawnedItemContainer = ripe.Add(new Node("Ripe Item")),
            growingSpawnedItemContainer = taken.Add(new Node("Growing Item")),
            uncultivatedGameObject = look.Find("Wild"),
            idleGameObject = look.Find("Tilled"),
            cultivateEffect = GridEffects.Pickup,
            lootCollectEffects = [GridEffects.Spawn],
            collectableByWalkingOver = kind.WalkOver,
            requiresTool = kind.Type != PointType.Farm && need.Tool != ItemTool.Type.None,
            requiredToolType = need.Tool,
        };
        // Only the ripe look shakes, not the taken one.
        var feedback = Feedback(ripe, kind.Material, kind.Height);
        handler.onCollectedHit = feedback.Play;
        placed.With(handler, feedback, new ToolRequirementScript { requiredToolType = need.Tool, RequiredRarity = need.Rarity });
        // Trees and rocks stand in the way of a swing; a plot and forage are worked where the player aims.
        if (kind.Material is Material.Wood or Material.Stone or Material.Ore)
            placed.With(new Node("Hit Box") { Layer = GameLayers.Damageable }.With(
                new SphereCollider(0.6f) { Center = new Vector3(0, 0.6f, 0) }));
        // A trigger, so it notices the player without blocking the way. It spans from 0.3 below
        // the object's origin to 1.1 above it.
        if (kind.WalkOver)
            placed.With(new SphereCollider(0.7f) { Center = new Vector3(0, 0.4f, 0), IsTrigger = true });
        if (kind.Type == PointType.Farm)
            placed.With(GrowthTimer.Build(handler));
        return placed;
    }

    /// <summary>
    /// Chips start at 60% of the height, which is capped at 1.4 so that a tree's fly from near the
    /// blow and not its crown: a tree of 3 gives 0.84, a berry bush of 0.6 gives 0.36.
    /// </summary>
    static ResourceHitFeedback Feedback(Node target, Material material, float height) => new()
    {
        shakeTarget = target,
        chips = Chips[material],
        chipsOffset = new Vector3(0, Math.Min(height, 1.4f) * 0.6f, 0),
        sounds = Sounds(material),
        shakeDegrees = material == Material.Wood ? 4 : 7,
    };

    static AudioClip[] Sounds(Material material) => material switch
    {
        Material.Wood => ResourceHitSounds.Wood,
        Material.Stone => ResourceHitSounds.Stone,
        Material.Ore => ResourceHitSounds.Ore,
        Material.Leaves => ResourceHitSounds.Leaves,
        Material.Shell => ResourceHitSounds.Shell,
        _ => ResourceHitSounds.Soil,
    };

    static readonly Dictionary<Material, Template> Chips = new()
    {
        [Material.Wood] = ChipsOf("Wood Chips", Palette.Wood, Palette.PaleWood),
        [Material.Stone] = ChipsOf("Stone Chips", Palette.Stone, Palette.PaleStone),
        [Material.Ore] = ChipsOf("Ore Chips", Palette.Slate, Palette.Mango),
        [Material.Leaves] = ChipsOf("Leaf Chips", Palette.Fern, Palette.Lime),
        [Material.Soil] = ChipsOf("Soil Chips", Palette.Cocoa, Palette.Earth),
        [Material.Shell] = ChipsOf("Shell Chips", Palette.Sand, Palette.Blossom),
    };

    /// <summary>
    /// The colour reaches its end shade at 70% of a chip's life, and the rest of the life fades it
    /// out.
    /// </summary>
    static Template ChipsOf(string name, Color start, Color end) => new(name, () => new Node().With(
        new ParticleEmitter(new ParticleEffect
        {
            Duration = 0.5f,
            Bursts = [new(12)],
            Shape = EmitterShape.Sphere(0.3f),
            Life = (0.35f, 0.7f),
            Speed = (1.8f, 3.6f),
            Gravity = 10,
            Size = (0.06f, 0.13f),
            Spin = (-420, 420),
            ColorOverLife = new((0, start), (0.7f, end), (1, end.WithAlpha(0))),
            Look = ParticleLook.Chip,
        })));

    // A crown over the player's head hides them from a camera behind as the scenery's trees would, and fades as theirs do.
    static Node Tree(Model tree) => Fading.Whole(tree.Still().With(Solid.Pole(Vector3.Zero, new Vector3(0, 3, 0), 0.35f)));

    /// <summary>
    /// The block's centre is at half its 0.9 height, so it rests on the ground.
    /// </summary>
    static Node Rock(Model rock) => rock.Still().With(Solid.Block(new(1.2f, 0.9f, 1.1f), new(0, 0.45f, 0)));

    static Node Rubble() => Resources.Rubble.Still();

    static Node Tufts() => new Node().With(Plants.Tuft.Still(), Plants.Tuft.Still().At(0.25f, 0, 0.15f).Turned(60));

    // The tool and the least rarity of it that each kind asks for, from the file that the server reads for the same rule.
    static Dictionary<string, (ItemTool.Type Tool, Rarity Rarity)> ReadNeeds()
    {
        using var stream = typeof(SpawnPointLooks).Assembly.GetManifestResourceStream("data/gathering.json")!;
        var file = JsonSerializer.Deserialize<GatheringFile>(stream, new JsonSerializerOptions(JsonSerializerDefaults.Web))!;
        // A grid object listed by two sources keeps the need of the later one.
        var needs = new Dictionary<string, (ItemTool.Type Tool, Rarity Rarity)>();
        foreach (var source in file.Sources)
        {
            // An absent or unknown tool name gives None, which leaves requiresTool off in Dress.
            // Names must match the enum's letter case.
            var tool = Enum.TryParse<ItemTool.Type>(source.Tool, out var type) ? type : ItemTool.Type.None;
            var rarity = Enum.TryParse<Rarity>(source.Rarity, out var rank) ? rank : Rarity.Common;
            // A tool gathers up to one rarity above its own, as the server lets it.
            foreach (var kind in source.GridObjects)
                needs[kind] = (tool, Items.Obtainability.ToolRarityFor(rarity));
        }
        return needs;
    }

    sealed record GatheringFile(List<GatheringSourceRecord> Sources);

    /// <summary>
    /// Tool and rarity stay plain strings here, so that an unknown name falls back in ReadNeeds and
    /// does not fail the whole file.
    /// </summary>
    sealed record GatheringSourceRecord(string Id, string? Tool, string Rarity, List<string> GridObjects);
}
