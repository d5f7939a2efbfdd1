using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Game.Building;

/// <summary>
/// A block that one player at a time picks up and carries about at their carry point. Whether it is carried is the
/// room's, so a second player's grab finds it taken; only the holder of its state authority moves it.
/// </summary>
public class CarryableObject : NetworkBehaviour
{
    readonly Networked<bool> _isCarrying;
    readonly StateAuthorityWait _wait = new();
    PlayerSimpleKCC? _playerSimpleKcc;
    bool _spawned;

    public CarryableObject() => _isCarrying = Networked<bool>();

    public Rigidbody? rigidbody { get; init; }

    /// <summary>The point that the object follows while it is carried.</summary>
    public Node? FollowTransform { get; private set; }

    public bool IsCarrying
    {
        get => Checked()._isCarrying.Value;
        set => Checked()._isCarrying.Value = value;
    }

    public bool IsWaitingForAuthority => _wait.IsWaiting;

    /// <summary>The player who carries it on this client, if any.</summary>
    public PlayerSimpleKCC? Carrier => _playerSimpleKcc.IfAlive();

    public override void Spawned()
    {
        _spawned = true;
        rigidbody?.IsKinematic = false;
        Object.StateAuthorityChanged.Listen(WhileAlive, OnStateAuthorityChanged);
    }

    /// <summary>Gone from the room while carried: the carrier's hands are empty again.</summary>
    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        _spawned = false;
        Carrier?.StopCarrying();
    }

    public void SetFollowTransform(Node? point) => FollowTransform = point;

    public void RequestCarry(PlayerSimpleKCC player)
    {
        if (!_spawned || IsCarrying || _wait.IsWaiting)
            return;
        _wait.Run(this, () => StartCarry(player));
    }

    public void StartCarry(PlayerSimpleKCC player)
    {
        // Another player's grab may have reached the room first.
        if (IsCarrying || !player.IsAlive)
            return;

        IsCarrying = true;
        rigidbody?.IsKinematic = true;
        _playerSimpleKcc = player;
        // Held in front of its carrier, its solid parts would stop the carrier walking on.
        SetSolid(false);
        player.StartCarrying(this);
    }

    /// <summary>Lets go: the object stops following the carry point and falls where it is.</summary>
    public virtual void ReleaseCarry()
    {
        FollowTransform = null;
        _playerSimpleKcc = null;
        SetSolid(true);
        if (!_spawned)
            return;
        if (HasStateAuthority)
            IsCarrying = false;
        rigidbody?.IsKinematic = false;
    }

    /// <summary>Taken off the board by a receiver: dropped first when carried here, then gone from the room.</summary>
    public void Despawn()
    {
        Carrier?.StopCarrying();
        if (_spawned)
            PhotonFusionManager.Instance.IfAlive()?.DespawnPrefab(Object);
    }

    public override void FixedUpdateNetwork() => Follow();

    public override void Render()
    {
        // Only the state authority simulates it; elsewhere it goes where the room says.
        if (rigidbody != null)
            rigidbody.IsKinematic = IsCarrying || !HasStateAuthority;
        if (HasStateAuthority)
            Follow();
    }

    void Follow()
    {
        if (IsCarrying && FollowTransform is { IsAlive: true } point)
            (Node.Position, Node.Rotation) = (point.Position, point.Rotation);
    }

    void SetSolid(bool solid)
    {
        foreach (var part in Node.GetAllInChildren<Collider>(includeInactive: true))
        {
            if (!part.IsTrigger)
                part.Enabled = solid;
        }
    }

    void OnStateAuthorityChanged(PlayerRef holder)
    {
        _wait.Answered(this);

        // Handed on by a carrier who left the room: nobody here holds it, so it drops where it is.
        if (HasStateAuthority && IsCarrying && Carrier == null)
            ReleaseCarry();
        // Taken by another player's grab that the room granted after this one: only the new holder carries it.
        else if (!HasStateAuthority && Carrier is { } carrier)
            carrier.StopCarrying();
    }

    const string NotSpawned =
        "Error when accessing CarryableObject.IsCarrying. Networked properties can only be accessed when Spawned() has been called.";

    CarryableObject Checked() => _spawned ? this : throw new InvalidOperationException(NotSpawned);
}
