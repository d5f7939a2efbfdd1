using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Activities;

/// <summary>
/// A shark of the pool: it rises near a swimmer, chases them ever faster and bites. A bite of this client's own
/// player takes the controls and washes them up at the spawn point; a swimmer who leaves the water first is let go.
/// </summary>
public sealed class SharkController : Component
{
    public const float SwimHeight = -1;
    public const float HideHeight = -3;
    public const string IsAttack = "isAttack";

    public float eatDistance = 2.5f;
    public float chaseSpeedIncrease = 0.1f;
    public float initialChaseSpeed = 5.5f;
    public float chaseSpeed = 2;
    public Node? shark;
    public Animator? animator;
    public Node? attackSplash;
    public Node? _playerTransform;
    public bool _isChasing;

    Tween? _rise;
    string _victimId = "";

    Node Body => shark ?? Node;

    /// <summary>Whether the shark is after someone, rising, chasing or biting.</summary>
    public bool IsHunting => _playerTransform != null;

    public void StartTheShark(Node playerTransform, Vector3 sharkSpawnPosition)
    {
        _playerTransform = playerTransform;
        _victimId = playerTransform.GetInParents<PlayerAvatar>()?.UserId ?? "";
        Body.Position = new Vector3(sharkSpawnPosition.X, HideHeight, sharkSpawnPosition.Z);
        Body.TweenLookAt(Level(playerTransform.Position), 1);
        _rise = Body.TweenPosition(Axis.Y, SwimHeight, 2).OnComplete(() =>
        {
            _rise = null;
            chaseSpeed = initialChaseSpeed;
            _isChasing = true;
        });
        EventManager.StartListening(Events.PlayerExitWater, ExitShark);
    }

    protected override void Update()
    {
        if (!_isChasing)
            return;
        if (!_playerTransform.Exists())
        {
            Leave();
            return;
        }

        chaseSpeed += chaseSpeedIncrease * Time.Delta;
        var target = Level(_playerTransform!.Position);
        Body.Position = Vector3.MoveTowards(Body.Position, target, chaseSpeed * Time.Delta);
        if ((target - Body.Position).LengthSquared() > 1e-8f)
            Body.Rotation = Quaternion.LookRotation(target - Body.Position);
        if (Vector3.Distance(_playerTransform.Position, Body.Position) <= eatDistance)
            Bite();
    }

    void Bite()
    {
        EventManager.StopListening(Events.PlayerExitWater, ExitShark);
        if (IsLocalVictim(_playerTransform))
        {
            EventManager.TriggerEvent(Events.SharkAttack, Node.Position);
            ActionMapChanger.DisableActiveActionMap();
            After(3, () => EventManager.TriggerEvent(Events.SharkAttackEnd));
        }
        attackSplash?.Active = true;
        _isChasing = false;
        animator?.SetBool(IsAttack, true);
        After(4, ResetShark);
    }

    /// <summary>
    /// Whether a bite of this victim takes this client's own player: the id alone is written by the peer who owns the
    /// avatar, so the avatar must also be the one steered here. Another's is only seen bitten.
    /// </summary>
    public static bool IsLocalVictim(Node? victim) => victim?.GetInParents<PlayerAvatar>() is { IsLocalPlayer: true };

    /// <summary>Heard when a player leaves the water: the shark that chases that player gives up.</summary>
    public void ExitShark(object? payload)
    {
        if (payload is not Node left || !left.IsAlive || left.GetInParents<PlayerAvatar>() is not { } avatar
            || avatar.UserId != _victimId)
            return;
        Leave();
    }

    void Leave()
    {
        EventManager.StopListening(Events.PlayerExitWater, ExitShark);
        _isChasing = false;
        _rise?.Kill();
        _rise = null;
        Body.TweenPosition(Axis.Y, HideHeight, 1).OnComplete(ResetShark);
    }

    void ResetShark()
    {
        EventManager.StopListening(Events.PlayerExitWater, ExitShark);
        animator?.SetBool(IsAttack, false);
        attackSplash?.Active = false;
        (_playerTransform, _victimId, _isChasing) = (null, "", false);
        if (ObjectPoolManager.Instance.IfAlive() is { } pool)
            pool.ReturnObject(Node);
        else
            Node.Destroy();
    }

    /// <summary>The dive's splash sound, for the shark's animation to call.</summary>
    public void PlaySfx() => AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.SwimmingDive, false, 0.5f);

    protected override void OnDisable() => EventManager.StopListening(Events.PlayerExitWater, ExitShark);

    static Vector3 Level(Vector3 point) => new(point.X, SwimHeight, point.Z);
}
