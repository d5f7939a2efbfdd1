/*
 * Keeps one enemy's state and steps it every frame. Update counts down the cooldown and measures
 * the distance to the local player, then either starts the death or turns, moves, updates the
 * chase and attacks. The distance check sets the proximity flags and targetPlayer, which the later
 * steps only read, so it must come first. Damage lowers the hit points between frames, and Update
 * is what notices that they have run out and calls Kill. The definition must be set before
 * OnCreate, which reads it.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Audio;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Game.Activities.Combat;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Activities.Enemies;

/// <summary>
/// One enemy, on this client only: it notices the local player, turns, walks and chases, attacks in the style of
/// its kind, takes hits, dies and tells the server of the kill, which answers with the loot.
/// </summary>
public sealed partial class EnemyCharacter : Component, IDamageable
{
    /// <summary>
    /// EnemyMob parses these names, case included, from the server's reply, so renaming one would
    /// stop its entries from matching.
    /// </summary>
    public enum State { Alive, Dead }

    /// <summary>Seconds before a melee strike in which the enemy shows that it is about to strike.</summary>
    public const float WindUpSeconds = 1;

    /// <summary>How near, as a share of its reach, an enemy comes to the player before it stops.</summary>
    public const float StandOffShare = 0.75f;

    public EnemyDefinition? enemyDefinition;
    public EnemyMob? parentMob;
    public Node? destroyablesParent;
    public int destroyablesCount;
    public Node? projectileShootPosition;
    public Node? projectileParent;
    public Vector3 projectileShootImpact = new(0, 1, 10);
    public Vector3 damageIndicatorPosition = new(0, 1, 0);
    public SceneLoaderManager.GameScene gameScene;
    public string id = "";
    public string enemyMobId = "";
    public State state = State.Alive;
    public ParticleEmitter? hitEffect;
    public Node? characterObject;
    public int hitpoints = 100;
    public int maxHitpoints = 100;
    /// <summary>
    /// Seconds until the next attack. Attacking, gaining a target and taking a hit each set it back
    /// to the full cooldown, so hitting an enemy also delays it.
    /// </summary>
    public float attackCooldownCountdown;
    public Collider? collider;
    public Rigidbody? rigidbody;
    public SoundPlayer? audioSource;
    public bool isChasing;
    public SimpleProgressBar? hitpointsProgressBar;

    /// <summary>What holds the bar in the world, shown only while the enemy chases.</summary>
    public Node? hitpointsBarObject;

    /// <summary>
    /// Turns false as soon as dying begins, whereas state becomes Dead only after the kill report
    /// has been answered or has failed.
    /// </summary>
    public bool isAlive = true;
    public bool isInPlayerProximity;
    public bool isInAttackRange;
    public float proximityCheckTimer;
    public float proximityCheckCooldown = 0.5f;
    public Animator? animator;
    public float speed;
    public Template? damageIndicatorPrefab;
    public PlayerAvatar? targetPlayer;
    public float damageInvulnerabilityTime = 0.1f;
    public float playerProximityDistance;
    public float attackRange;
    public AOEAttack? aoeAttack;
    /// <summary>
    /// True for damageInvulnerabilityTime after a hit; further hits in that time are dropped whole.
    /// </summary>
    public bool isProcessingDamage;
    public float buffMultiplier = 1;

    public EnemyDefinition Definition => enemyDefinition ?? throw new InvalidOperationException($"{this} has no kind.");

    public EnemyDefinition? EnemyDefinition
    {
        get => enemyDefinition;
        set => enemyDefinition = value;
    }

    public EnemyMob? ParentMob
    {
        get => parentMob;
        set => parentMob = value;
    }

    static PlayerAvatar? LocalAvatar => PlayerManager.Instance.IfAlive()?.LocalPlayer.IfAlive();

    /// <summary>
    /// A missing player record counts as dead, so attacks are held until there is one.
    /// </summary>
    static bool LocalPlayerIsDead =>
        PlayerManager.Instance.IfAlive()?.Player is not { } record || record.playerState == PlayerModel.PlayerState.Dead;

    /// <summary>Called by whatever spawns the enemy, right after it is made.</summary>
    public void Initialize(SceneLoaderManager.GameScene overrideGameScene, int counter, int overrideProximityDistance)
    {
        if (parentMob != null)
        {
            // The enemy must already be in the mob's list, as its place there is part of the id:
            // third in mob "m" gives "m_2", and an absent one would get "m_-1".
            id = parentMob.EnemyMobId + "_" + parentMob.EnemyCharacters.IndexOf(this);
            enemyMobId = parentMob.EnemyMobId;
            gameScene = parentMob.GameScene;
        }
        else
        {
            id = gameScene + "_" + counter;
        }
        // Initialization stands for no override. The id is already built here, so an override
        // changes the scene sent with the kill but not the id.
        if (overrideGameScene != SceneLoaderManager.GameScene.Initialization)
            gameScene = overrideGameScene;
        attackRange = Definition.attackRange;
        playerProximityDistance = overrideProximityDistance != 0 ? overrideProximityDistance : Definition.playerProximityDistance;
    }

    /// <summary>Makes the enemy tougher or weaker: its hit points and its strikes, not its area attacks.</summary>
    public void BuffStats(float multiplier)
    {
        buffMultiplier = multiplier;
        // The fraction is dropped, so 45 at 1.5 gives 67, and the enemy is filled to its new
        // maximum. Call it after OnCreate, which sets both figures back to the definition's.
        hitpoints = maxHitpoints = (int)(Definition.hitpoints * multiplier);
        hitpointsProgressBar?.SetValue(hitpoints, 0, maxHitpoints);
    }

    protected override void OnCreate()
    {
        hitpoints = maxHitpoints = Definition.hitpoints;
        hitpointsProgressBar?.SetValue(hitpoints, 0, maxHitpoints);
        isChasing = false;
        speed = Definition.movementSpeed;
        animator?.SetBool("isChasing", false);
        hitpointsBarObject?.Active = false;
        EventManager.StartListening(Events.PlayerKilled, OnPlayerKilled);
    }

    protected override void OnDestroy() => EventManager.StopListening(Events.PlayerKilled, OnPlayerKilled);

    public void OnPlayerKilled(object? playerId)
    {
        if (playerId is string killed && killed == PlayerManager.Instance.IfAlive()?.Player?.Id)
            targetPlayer = null;
    }

    protected override void Update()
    {
        // The server remembers this one as killed: it stays out of the world.
        if (state == State.Dead && isAlive)
        {
            // Reached when the state was set from outside. An enemy that dies of its wounds has
            // isAlive false before Kill sets the state, so it skips this and plays out its death.
            isAlive = false;
            Node.Active = false;
            return;
        }

        if (attackCooldownCountdown > 0)
            attackCooldownCountdown -= Time.Delta;
        CheckProximity();

        if (hitpoints <= 0 && isAlive)
        {
            Kill().Forget("An enemy's death");
            // Keeps later frames from starting a second Kill, and ends turning, moving and
            // attacking while the death plays.
            isAlive = false;
        }
        else if (isAlive && LocalAvatar != null)
        {
            LookAtPlayer();
            Move();
            CheckChasing();
            switch (Definition.type)
            {
                case EnemyDefinition.Type.Melee:
                    Attack();
                    break;
                case EnemyDefinition.Type.Ranged:
                    AttackRanged();
                    break;
                case EnemyDefinition.Type.WizardAOE:
                    AttackWizardAOE();
                    break;
            }
        }
    }

    void CheckProximity()
    {
        proximityCheckTimer += Time.Delta;
        // Without an avatar the timer is not reset, so the check runs on the first frame that has
        // one.
        if (proximityCheckTimer < proximityCheckCooldown || LocalAvatar is not { } avatar)
            return;

        var distance = Vector3.Distance(Node.Position, avatar.Node.Position);
        isInPlayerProximity = distance < playerProximityDistance;
        if (isInPlayerProximity)
            isInAttackRange = distance < attackRange;
        if (isInPlayerProximity && isInAttackRange)
        {
            // Only a new target restarts the cooldown. The player gets a full one before the first
            // strike, while staying in range does not put the strike off.
            if (targetPlayer == null)
            {
                attackCooldownCountdown = Definition.attackCooldown;
                targetPlayer = avatar;
            }
        }
        else
        {
            targetPlayer = null;
        }
        proximityCheckTimer = 0;
    }

    void LookAtPlayer()
    {
        if (!isAlive || !isInPlayerProximity || LocalAvatar is not { } avatar)
            return;

        var level = (avatar.Node.Position - Node.Position).Level;
        if (level.LengthSquared() < 1e-10f)
            return;
        var current = Node.EulerAngles.Y;
        // Wraps the turn to the shorter way round: from 350 to 10 gives 20, and from 10 to 350
        // gives 340, which becomes -20.
        var delta = ((level.Yaw - current) % 360 + 360) % 360;
        if (delta > 180)
            delta -= 360;
        // Each frame covers a share of the turn that is left: speed 5 at 0.02 seconds covers a
        // tenth. The clamp keeps a long frame from overshooting.
        var yaw = current + delta * Scalar.Clamp01(Definition.rotationSpeed * Time.Delta);
        Node.Rotation = Quaternion.Euler(0, yaw, 0);
    }

    void Move()
    {
        if (!isAlive || !isInPlayerProximity || Definition.movementSpeed <= 0 || LocalAvatar is not { } avatar)
            return;

        var way = avatar.Node.Position - Node.Position;
        // Within its reach the enemy holds its ground, rather than walking into the player's body.
        if (way.Level.Length() < attackRange * StandOffShare)
            return;
        // Height counts in the length but is left out of the step, so a height difference slows
        // the walk: 3 across and 4 up gives 0.6 of the speed.
        var unit = way.Length() <= 0.00001f ? Vector3.Zero : way.Normalized;
        var step = new Vector3(unit.X, 0, unit.Z) * (speed * Time.Delta);
        if (rigidbody != null)
            rigidbody.MovePosition(Node.Position + step);
        else
            Node.Position += step;
    }

    void CheckChasing()
    {
        // Acts only when the proximity changes, so the sound plays once per chase and not on every
        // frame.
        if (isInPlayerProximity && !isChasing)
        {
            isChasing = true;
            speed = 2 * Definition.movementSpeed;
            animator?.SetBool("isChasing", true);
            hitpointsBarObject?.Active = true;
            PlayAny(Definition.aggressiveSounds);
        }
        else if (!isInPlayerProximity && isChasing)
        {
            isChasing = false;
            speed = Definition.movementSpeed;
            animator?.SetBool("isChasing", false);
            hitpointsBarObject?.Active = false;
        }
    }

    void PlayAny(List<AudioClip> clips)
    {
        // A kind without clips, or an enemy without a sound player, stays silent.
        if (clips.Count > 0 && audioSource != null)
            audioSource.PlayOnce(clips[Chance.Range(0, clips.Count)]);
    }
}
