using Lumora.Engine.Audio;
using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Activities.Enemies;

/// <summary>
/// One kind of enemy: how it fights, how tough it is, its sounds and the templates of its attacks. Its GUID names
/// the kind to the server when one is killed.
/// </summary>
public sealed class EnemyDefinition : ScriptableObjectWithGuid
{
    /// <summary>How an enemy of the kind attacks.</summary>
    public enum Type { Melee, Ranged, WizardAOE }

    public string title = "";
    public Texture? icon;
    public Type type = Type.Melee;

    /// <summary>Kinds of damage that hurt it half as much again.</summary>
    public List<DamageType> damageVulnerability = [];

    /// <summary>Kinds of damage that hurt it half as much.</summary>
    public List<DamageType> damageResist = [];

    public string description = "";

    /// <summary>A kill in the arena scores the rarity's value and one.</summary>
    public Rarity rarity = Rarity.Common;

    public int hitpoints;
    public int weight = 1;

    /// <summary>Of a strike, a projectile and an area attack alike.</summary>
    public int damage;

    /// <summary>How hard a strike pushes the player back.</summary>
    public float impactForce = 1;

    /// <summary>Walking speed; a chase is twice as fast, and 0 or less keeps the enemy where it stands.</summary>
    public float movementSpeed;

    /// <summary>Nearer than this the player becomes the target.</summary>
    public float attackRange;

    /// <summary>Seconds between attacks.</summary>
    public float attackCooldown;

    public float rotationSpeed;

    /// <summary>Nearer than this the enemy notices the player.</summary>
    public float playerProximityDistance = 10;

    public List<AudioClip> aggressiveSounds = [];
    public List<AudioClip> deathSounds = [];
    public List<AudioClip> damageTakenSounds = [];
    public List<AudioClip> projectileAttackSounds = [];
    public List<AudioClip> projectileHitSounds = [];
    public Template? projectilePrefab;
    public Template? aoeAttackPrefab;
    public float aoeAttackRadius;

    /// <summary>Seconds of warning before an area attack strikes.</summary>
    public float aoeAttackDelay;

    public int RarityAsInt
    {
        get => (int)rarity;
        set => rarity = (Rarity)value;
    }
}

/// <summary>The enemies of the game, with their export for the server's configuration.</summary>
public sealed class EnemyDefinitions
{
    public List<EnemyDefinition> EnemyDefinitionsList = [];
    public string json = "";
}
