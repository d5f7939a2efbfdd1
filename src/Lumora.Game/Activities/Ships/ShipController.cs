using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Activities;

/// <summary>
/// A ship on the water. Everyone in the room sees it sail; only the player who launched it boards, steers, counts
/// the hits of other players' cannonballs and loses it at the tenth. A boat that belongs to no room, such as the
/// skiff moored at the player's own jetty, is this client's alone and serves as a seat.
/// </summary>
public sealed partial class ShipController : NetworkBehaviour, ITriggerListener
{
    public const string SomeoneElsesShip = "You cannot enter someone else's ship";
    public const string CannonBallTag = "CannonBall";
    public const float HitDamage = 10;
    public const float FullHitPoints = 100;

    // A press of the use key boards the ship, and the same key leaves it: neither may count for the other.
    const float SettleTime = 0.6f;

    Node? _spawnedAvatar;
    bool _controlled;
    float _normalizedSpeed;
    double _changedAt = double.NegativeInfinity;
    Vector3 _lastSeenAt;
    readonly HashSet<NetworkId> _struckBy = [];

    public ShipAttributes shipAttributes = new();

    /// <summary>The seat, where the player is held while on board.</summary>
    public Node playerTransformParent = null!;

    /// <summary>Where the player is set down on leaving.</summary>
    public Node exitPoint = null!;

    /// <summary>Where a pet rides along on deck; the seat when the ship has no place of its own for one.</summary>
    public Node? petTransformParent;

    /// <summary>What the camera follows while aboard: above the rig, so that the view clears the sail.</summary>
    public Node? cameraTarget;

    /// <summary>The figure shown on the seat while the player's own avatar is hidden.</summary>
    public Template? seatedFigure;

    public Rigidbody? myRigidbody;
    public Node? ownerShipIndicatorParent;
    public Node? interactableIndicatorParent;
    public Cannon? cannon;
    public ShipWake? frontWakeAnimator;

    /// <summary>What shows only while someone sails it: spray, a fluttering pennant.</summary>
    public Node? effects;

    public PlayerTagUI? playerTagUI;
    public PointLight? lantern;
    public Gradient lanternGradient = new((0, Palette.Coral), (0.5f, Palette.Gold), (1, Palette.Cream));

    /// <summary>The burst of planks and spray where the ship goes down; it removes itself.</summary>
    public Template? shipDespawnEffect;

    public float hitPoints = FullHitPoints;
    public float distance;
    public float appliedSpeed;

    public Node PlayerTransformParent => playerTransformParent;
    public Node PetTransformParent => petTransformParent ?? playerTransformParent;

    /// <summary>The local player is aboard and steering.</summary>
    public bool IsBoarded => _controlled;

    /// <summary>Whether this client may board, steer, leave and sink it.</summary>
    public bool IsOwn => Node.Get<NetworkObject>() is not { } shared || shared.HasStateAuthority;

    public Vector3 GetExitPosition() => exitPoint.Position;

    protected override void OnStart()
    {
        effects?.Active = false;
        _lastSeenAt = Node.Position;
        EventManager.StartListening(Events.PlayerKilled, OnPlayerKilled);
    }

    public override void Spawned()
    {
        ownerShipIndicatorParent?.Active = HasStateAuthority;
        playerTagUI?.Hide();
    }

    /// <summary>Boards the ship, when it is this client's.</summary>
    public bool EnterShip()
    {
        if (!IsOwn)
        {
            UIManager.Instance.IfAlive()?.QueueToast(SomeoneElsesShip);
            return false;
        }
        if (_controlled || Time.Now - _changedAt < SettleTime)
            return false;

        _changedAt = Time.Now;
        EventManager.TriggerEvent(Events.ShipEntered, this);
        _controlled = true;
        effects?.Active = true;
        ActionMapChanger.EnableBoatModeActionMap();
        interactableIndicatorParent?.Active = false;
        return true;
    }

    /// <summary>Leaves the ship; only the one aboard can.</summary>
    public void ExitShip()
    {
        if (!IsOwn || !_controlled)
            return;

        _changedAt = Time.Now;
        EventManager.TriggerEvent(Events.ShipExited, this);
        _controlled = false;
        EventManager.TriggerEvent(Events.StopInteracting);
        effects?.Active = false;
        ActionMapChanger.EnablePlayerActionMap();
        _spawnedAvatar?.Destroy();
        _spawnedAvatar = null;
        appliedSpeed = 0;
        interactableIndicatorParent?.Active = true;
        playerTagUI?.Hide();
    }

    public void Board() => EnterShip();

    public void Leave() => ExitShip();

    /// <summary>Seats a figure in the player's place; the player's avatar logic calls this as the ship is entered.</summary>
    public void ShowPlayerAvatar(Node avatar)
    {
        if (_spawnedAvatar.Exists() || seatedFigure == null)
            return;

        _spawnedAvatar = seatedFigure.Instantiate(playerTransformParent);
        _spawnedAvatar.LocalRotation = Quaternion.Identity;
        _spawnedAvatar.GetInChildren<Engine.Animation.Animator>()?.SetTrigger(
            AnimationSheet.GetAnimationTrigger(AnimationSheet.AnimationEnum.Sitting));
        var local = PlayerManager.Instance.IfAlive()?.Player;
        var tag = playerTagUI ?? _spawnedAvatar.GetInChildren<PlayerTagUI>(includeInactive: true);
        tag?.Initialize(local?.Name ?? "",
            (local?.VantorLevel ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Sends the ship out of the room.</summary>
    public void DestroyShip()
    {
        if (Node.Get<NetworkObject>() is { IsValid: true } shared)
            PhotonFusionManager.Instance.IfAlive()?.DespawnPrefab(shared);
        else
            Node.Destroy();
    }

    protected override void Update()
    {
        // Leaving is a press, read every frame so that no tick can miss it.
        if (_controlled && ActionMapChanger.Inputs?.Boat is { ExitBoat.WasPressed: true } &&
            Time.Now - _changedAt >= SettleTime)
            ExitShip();
        if (_controlled && ActionMapChanger.Inputs?.Boat.Fire.WasPressed == true)
            cannon?.Fire();
    }

    public override void FixedUpdateNetwork()
    {
        Float();
        if (!_controlled)
        {
            LoseWay(Runner.DeltaTime);
            return;
        }

        var boat = ActionMapChanger.Inputs?.Boat;
        var dt = Runner.DeltaTime;
        SteerBoat(boat?.Left.IsPressed == true, boat?.Right.IsPressed == true, dt);
        MoveBoat(boat?.Forward.IsPressed == true, dt);
        RefreshAnimations(appliedSpeed / shipAttributes.MaxSpeed);
    }

    public override void Render()
    {
        // A copy is moved by its owner's poses alone.
        myRigidbody?.IsKinematic = !IsOwn;
        if (IsOwn)
            return;

        // A copy's wake follows what it is seen to do, as its owner sends no speed.
        var moved = Vector3.Distance(Node.Position.Level, _lastSeenAt.Level);
        _lastSeenAt = Node.Position;
        if (Time.Delta > 0)
            RefreshAnimations(moved / Time.Delta / MathF.Max(shipAttributes.MaxSpeed, 0.1f));
    }

    public override void Despawned(NetworkRunner runner, bool hasState) => GiveControlBack();

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.PlayerKilled, OnPlayerKilled);
        GiveControlBack();
    }

    // Sunk, left behind by travel or lost with the room: whoever was aboard walks again.
    void GiveControlBack()
    {
        if (!_controlled)
            return;
        ExitShip();
        _controlled = false;
    }

    void OnPlayerKilled(object? payload)
    {
        if (payload is string id && id == PlayerManager.CurrentId)
            ExitShip();
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != CannonBallTag || hitPoints <= 0 || !IsOwn)
            return;
        // A ball of this client's own never hurts its own ship.
        if (other.Node.GetInParents<NetworkObject>() is not { IsValid: true, HasStateAuthority: false } ball)
            return;
        // A ball that sets off more than one of the ship's triggers, or bounces in again, is still one hit.
        if (!_struckBy.Add(ball.Id))
            return;

        TakeHit();
    }

    /// <summary>One foreign ball's hit: the lantern dims towards red, and the tenth sinks the ship.</summary>
    public void TakeHit()
    {
        hitPoints -= HitDamage;
        lantern?.Color = lanternGradient.Evaluate(Math.Clamp(hitPoints / FullHitPoints, 0, 1));
        if (hitPoints > 0)
            return;

        ExitShip();
        shipDespawnEffect?.Instantiate(Node.Position, Node.Rotation);
        DestroyShip();
    }
}
