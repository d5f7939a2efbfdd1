/*
 * Turns the embedded data/enemies.json into shared enemy definitions and builds a node tree for
 * each of the three kinds from them. The JSON is parsed on first need into a private data shape;
 * one path turns its entries into a dictionary by guid, another projects its mobs. Each template
 * takes its definition from that dictionary and hands it, with a body, a set of moves and a
 * collider, to one common assembler. Numbers of the fight therefore come from the data, while
 * shapes, sounds and attack prefabs are chosen in code.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Engine.Animation;
using Lumora.Engine.Audio;
using Lumora.Engine.Painting;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Activities;
using Lumora.Game.Activities.Enemies;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Content.Activities.Combat;

/// <summary>
/// The kinds of enemy, their tuning read from data/enemies.json (which the server reads for their drops), and their
/// templates: one for each way of fighting.
/// </summary>
public static class Enemies
{
    /// <summary>
    /// The guids tie three things together: the data's entries, the lookups below and the cases of
    /// TemplateOf. They must match the data letter for letter, since the dictionary compares keys
    /// exactly.
    /// </summary>
    public const string CrabGuid = "0c5dc1ef-6c2d-4d1c-9eb9-8ef314baff4d";
    public const string UrchinGuid = "72575c5f-3300-495f-9ac1-9b42e11c27d8";
    public const string ShamanGuid = "8c6b94d6-5d71-44bf-9f6e-ba0bc58af5ef";

    /// <summary>
    /// Being lazy, this runs Read only when a value is first asked for, so it doesn't matter that
    /// Data and Options are initialised further down. A failed read is remembered, and the same
    /// exception comes back at each later use.
    /// </summary>
    static readonly Lazy<Dictionary<string, EnemyDefinition>> Kinds = new(Read);

    /// <summary>
    /// Throws KeyNotFoundException if the data has no entry with this guid.
    /// </summary>
    public static EnemyDefinition Crab => Kinds.Value[CrabGuid];
    public static EnemyDefinition Urchin => Kinds.Value[UrchinGuid];
    public static EnemyDefinition Shaman => Kinds.Value[ShamanGuid];

    /// <summary>
    /// The list is new at each call, but the definitions in it are the cached ones, so a change to
    /// one is seen by whoever else holds it.
    /// </summary>
    public static EnemyDefinitions All => new() { EnemyDefinitionsList = [.. Kinds.Value.Values] };

    /// <summary>The mobs that the data places in scenes, each with the kinds of its enemies in order.</summary>
    public static IReadOnlyList<(string MobId, string Scene, List<string> Kinds)> Mobs => Data.Value.mobs
        .Select(mob => (mob.enemyMobId, mob.scene, mob.enemies)).ToList();

    public static Template CrabTemplate { get; } = new("Reef Crab", () => Enemy(Crab, CrabBody(), EnemyMoves.Crab,
        new SphereCollider(0.45f) { Center = new(0, 0.35f, 0) }, barHeight: 1.2f));

    public static Template UrchinTemplate { get; } = new("Spiny Urchin", () => Enemy(Urchin,
        new Node("Body").With(EnemyModels.UrchinBody.Moving()), EnemyMoves.Urchin,
        new SphereCollider(0.42f) { Center = new(0, 0.38f, 0) }, barHeight: 1.3f, shootFrom: new(0, 0.5f, 0.45f)));

    public static Template ShamanTemplate { get; } = new("Kelp Shaman", () => Enemy(Shaman, ShamanBody(), EnemyMoves.Shaman,
        new CapsuleCollider(0.38f, 1.5f) { Center = new(0, 0.75f, 0) }, barHeight: 1.95f));

    /// <summary>
    /// Any guid but the crab's and the urchin's gets the shaman, without an error, so a further
    /// kind needs its own case here.
    /// </summary>
    public static Template TemplateOf(string kind) => kind switch
    {
        CrabGuid => CrabTemplate,
        UrchinGuid => UrchinTemplate,
        _ => ShamanTemplate,
    };

    /// <summary>
    /// Parts are made first, then both wired into EnemyCharacter and attached to the root; a new
    /// part that the character refers to needs both steps. The rooting goes by speed, not by kind:
    /// at a movementSpeed of 0, X and Z are frozen while Y stays free, so the enemy can still fall.
    /// </summary>
    static Node Enemy(EnemyDefinition kind, Node body, EnemyMoves.Set moves, Collider collider, float barHeight,
        Vector3? shootFrom = null)
    {
        var character = new Node("Character").With(body);
        var sparks = CombatEffects.HitSparks();
        var bar = new Node("Bar").At(0, barHeight, 0).With(
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = 200 } },
            SimpleProgressBar.Make(out var hitpoints, Palette.Coral).AtLeast(120, 20));
        var shootPoint = new Node("Shoot Point").At(shootFrom ?? new Vector3(0, 0.5f, 0.4f));
        var sound = new SoundPlayer();
        var animator = new Animator(EnemyMoves.Controller(moves));
        // One that never walks is rooted where it stands, so that no slope or blow slides it away.
        var rigidbody = new Rigidbody
        {
            Mass = 3,
            Friction = 0.9f,
            Drag = 2,
            FrozenRotation = Axes.All,
            FrozenPosition = kind.movementSpeed <= 0 ? Axes.X | Axes.Z : Axes.None,
        };
        var enemy = new EnemyCharacter
        {
            enemyDefinition = kind,
            characterObject = character,
            hitEffect = sparks.Get<ParticleEmitter>(),
            hitpointsProgressBar = hitpoints,
            hitpointsBarObject = bar,
            projectileShootPosition = shootPoint,
            damageIndicatorPrefab = CombatEffects.DamageNumber,
            // Just over the bar, so that the number rises clear of it rather than through it.
            damageIndicatorPosition = new Vector3(0, barHeight + 0.35f, 0),
            collider = collider,
            rigidbody = rigidbody,
            audioSource = sound,
            animator = animator,
            attackRange = kind.attackRange,
            playerProximityDistance = kind.playerProximityDistance,
        };
        return new Node(kind.title) { Layer = GameLayers.Enemy }.With(
            character, sparks, bar, shootPoint, collider, rigidbody, sound, animator, enemy);
    }

    // The claws hang from hinges at the front of the shell, so that the moves swing them.
    static Node CrabBody() => new Node("Body").With(
        EnemyModels.CrabShell.Moving(),
        new Node(EnemyMoves.LeftArm).At(-0.3f, 0.3f, 0.22f).With(EnemyModels.CrabClaw(left: true).Moving()),
        new Node(EnemyMoves.RightArm).At(0.3f, 0.3f, 0.22f).With(EnemyModels.CrabClaw(left: false).Moving()));

    /// <summary>
    /// The arm nodes must bear the names in EnemyMoves, by which the clips' tracks pick what to
    /// turn. The staff is a child of the right arm and so swings with it, set 0.36 below the hinge,
    /// where the hand's tube ends.
    /// </summary>
    static Node ShamanBody() => new Node("Body").With(
        EnemyModels.ShamanRobe.Moving(),
        new Node(EnemyMoves.LeftArm).At(-0.3f, 0.95f, 0.05f).With(EnemyModels.ShamanHand.Moving()),
        new Node(EnemyMoves.RightArm).At(0.3f, 0.95f, 0.05f).With(EnemyModels.ShamanHand.Moving(),
            new Node("Staff").At(0.04f, -0.36f, 0).With(EnemyModels.ShamanStaff.Moving())));

    /// <summary>
    /// Kinds and Mobs both draw on this one value, so the file is parsed once.
    /// </summary>
    static readonly Lazy<DataFile> Data = new(() =>
    {
        // A missing resource gives a null stream, not an exception, hence the check.
        using var stream = typeof(Enemies).Assembly.GetManifestResourceStream("data/enemies.json")
            ?? throw new FileNotFoundException("data/enemies.json is not in the build.");
        // Null comes back only for a JSON document that is the literal null; malformed text throws
        // JsonException instead.
        return JsonSerializer.Deserialize<DataFile>(stream, Options) ?? throw new InvalidDataException("data/enemies.json is empty.");
    });

    /// <summary>
    /// The web defaults match property names whatever their case, and the converter lets type,
    /// rarity and damage types be written by name.
    /// </summary>
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Two entries with the same guid make ToDictionary throw. The entry's type picks the attack's
    /// parts: Ranged gets the spit sound and the spine, WizardAOE the snap sound and the tide ring,
    /// and other types the snap sound with neither prefab.
    /// </summary>
    static Dictionary<string, EnemyDefinition> Read() => Data.Value.enemies.ToDictionary(entry => entry.guid, entry =>
        new EnemyDefinition
        {
            GUID = entry.guid,
            title = entry.title,
            type = entry.type,
            rarity = entry.rarity,
            hitpoints = entry.hitpoints,
            damage = entry.damage,
            impactForce = entry.impactForce,
            movementSpeed = entry.movementSpeed,
            attackRange = entry.attackRange,
            attackCooldown = entry.attackCooldown,
            rotationSpeed = entry.rotationSpeed,
            playerProximityDistance = entry.playerProximityDistance,
            aoeAttackRadius = entry.aoeAttackRadius,
            aoeAttackDelay = entry.aoeAttackDelay,
            damageVulnerability = entry.damageVulnerability,
            damageResist = entry.damageResist,
            aggressiveSounds = [CombatSounds.Hiss],
            deathSounds = [CombatSounds.Thud],
            damageTakenSounds = [CombatSounds.Squeak],
            projectileAttackSounds = [entry.type == EnemyDefinition.Type.Ranged ? CombatSounds.Spit : CombatSounds.Snap],
            projectilePrefab = entry.type == EnemyDefinition.Type.Ranged ? CombatEffects.Spine : null,
            aoeAttackPrefab = entry.type == EnemyDefinition.Type.WizardAOE ? CombatEffects.TideRing : null,
        });

    sealed class DataFile
    {
        public List<Entry> enemies { get; init; } = [];
        public List<MobEntry> mobs { get; init; } = [];
    }

    /// <summary>
    /// A property left out of the JSON keeps its initial value: impactForce 1,
    /// playerProximityDistance 10, the other numbers 0. An entry without movementSpeed thus yields
    /// an enemy rooted to its spot.
    /// </summary>
    sealed class Entry
    {
        public string guid { get; init; } = "";
        public string title { get; init; } = "";
        public EnemyDefinition.Type type { get; init; }
        public Rarity rarity { get; init; }
        public int hitpoints { get; init; }
        public int damage { get; init; }
        public float impactForce { get; init; } = 1;
        public float movementSpeed { get; init; }
        public float attackRange { get; init; }
        public float attackCooldown { get; init; }
        public float rotationSpeed { get; init; }
        public float playerProximityDistance { get; init; } = 10;
        public float aoeAttackRadius { get; init; }
        public float aoeAttackDelay { get; init; }
        public List<DamageType> damageVulnerability { get; init; } = [];
        public List<DamageType> damageResist { get; init; } = [];
    }

    sealed class MobEntry
    {
        public string enemyMobId { get; init; } = "";
        public string scene { get; init; } = "";
        /// <summary>
        /// Passed on by Mobs in the file's order, with no check that an entry exists for each.
        /// </summary>
        public List<string> enemies { get; init; } = [];
    }
}
