using Lumora.Engine.Tweening;
using Lumora.Game.Activities;
using Lumora.Game.GameCore;
using static Lumora.Game.Players.AnimationSheet;

namespace Lumora.Game.Players;

// The boat seat and the shark: boarding and leaving a ship, a bite, and being washed up at the spawn point.
public sealed partial class PlayerSimpleKCC
{
    public const float WashUpControlsDelay = 4;

    /// <summary>Why a swimmer who was bitten finds themselves back at the landing.</summary>
    public const string WashedAshore =
        "A shark caught you in the deep water, and you were washed ashore. Swim near the land to stay safe.";

    // Between a shark's bite and the wash-up that follows it, which then says what happened.
    bool _bitten;

    // The renderers of the body that boarding hid, to be shown again on leaving.
    List<MeshRenderer> _hiddenAboard = [];

    (Events, Action<object?>)[] BoatAndDeathListeners => field ??=
    [
        (Events.ShipEntered, OnShipEntered), (Events.ShipExited, OnShipExited),
        (Events.SharkAttack, OnSharkAttack), (Events.SharkAttackEnd, _ => SharkAttackEnd()),
    ];

    // Called as the avatar spawns, where it stands at the level's spawn point: a death or a bite brings it back there.
    partial void ListenToBoatAndDeath()
    {
        _spawnPose = (Node.Position, avatar.Rotation);
        foreach (var (id, listener) in BoatAndDeathListeners)
            EventManager.StartListening(id, listener);
    }

    partial void StopListeningToBoatAndDeath()
    {
        foreach (var (id, listener) in BoatAndDeathListeners)
            EventManager.StopListening(id, listener);
    }

    /// <summary>Washed up after a bite, or by the killing water: at the spawn point, with the controls back later.</summary>
    public void SharkAttackEnd()
    {
        ActionMapChanger.DisableActiveActionMap();
        After(WashUpControlsDelay, ActionMapChanger.EnablePlayerActionMap);
        WakeAtSpawnPoint();
        if (_bitten)
            UI.UIManager.Instance.IfAlive()?.QueueToast(WashedAshore);
        _bitten = false;
    }

    // The point of the spawn, not the one nearest the player now. A level may move that point after the spawn, as an
    // island does once its land is in, so its pose is read only now.
    void WakeAtSpawnPoint()
    {
        var (position, rotation) = playerDefaultSpawnTransform.IfAlive() is { } point
            ? (point.Position, point.Rotation)
            : _spawnPose;
        InitiateTeleport(position, rotation, "SharkAttackWakeUp");
    }

    void OnShipEntered(object? payload)
    {
        if (payload is not ShipController ship)
            return;

        if (PlayerMovementMode == MovementMode.Swimming)
            swimEffect?.Active = false;
        PlayerMovementMode = MovementMode.Boat;
        KCC.Enabled = false;
        var seat = ship.playerTransformParent;
        KCC.SetPosition(seat.Position);
        KCC.SetLookRotation(seat.Rotation);
        _vehicleSeatTransform = seat;
        _playerAvatarFollowCamera?.Follow = _playerAvatarFollowCamera.LookAt = ship.cameraTarget ?? seat;
        ship.ShowPlayerAvatar(avatar);
        EventManager.TriggerEvent(Events.PlayerExitWater, KCC.Node);
        avatar.LocalRotation = Quaternion.Identity;
        ShowBody(false);
        Node.GetInChildren<PlayerTagUI>(includeInactive: true)?.Hide();
        // The boarding use plays the seated pose next (the boat's own interaction animation); a stop left by whatever
        // played before would stand the sailor up again as soon as the seat is taken.
        _isAnimating = false;
        animator?.ResetTrigger("StopAnimation");
    }

    void OnShipExited(object? payload)
    {
        if (payload is not ShipController ship)
            return;

        PlayerMovementMode = MovementMode.Walking;
        KCC.Enabled = true;
        _vehicleSeatTransform = null;
        InitiateTeleport(ship.GetExitPosition(), Quaternion.Identity);
        _playerAvatarFollowCamera?.Follow = _playerAvatarFollowCamera.LookAt = _cameraHandle;
        ShowBody(true);
        Node.GetInChildren<PlayerTagUI>(includeInactive: true)?.Show();
        PlayAnimation(AnimationEnum.StopSitting, 1);
    }

    // Aboard, the ship shows a seated figure in the player's place, so the body is hidden here. It stays active, so
    // that its animator sits down and the other players, who see the body, see it sitting too.
    void ShowBody(bool shown)
    {
        if (!shown)
            _hiddenAboard = avatar.GetAllInChildren<MeshRenderer>(includeInactive: true)
                .FindAll(renderer => renderer.Enabled);
        foreach (var renderer in _hiddenAboard)
        {
            if (renderer.IsAlive)
                renderer.Enabled = shown;
        }
        if (shown)
            _hiddenAboard = [];
    }

    void OnSharkAttack(object? payload)
    {
        if (payload is not Vector3 shark)
            return;

        _bitten = true;
        ShowSurprise();
        animator?.Play(nameof(AnimationEnum.SharkAttackReact));
        // The swimmer turns on the spot to face the shark: a shark that bites from below would tip them head first
        // under the water, and out of sight, if they looked straight at it.
        avatar.TweenLookAt(shark with { Y = avatar.Position.Y }, 0.5f);
    }
}
