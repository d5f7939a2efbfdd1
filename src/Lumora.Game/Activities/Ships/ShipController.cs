using Lumora.Engine.Input;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Activities;

/// <summary>
/// A boat that the local player boards by walking or swimming into it and leaves with the boat's exit key: it holds
/// the seat, shows a seated figure there in the player's place and sets the player down at its exit point.
/// </summary>
public sealed class ShipController : Component, ITriggerListener
{
    Node? _shownAvatar;
    bool _boarded;
    float _rest;

    /// <summary>The seat, where the player is held while on board.</summary>
    public Node playerTransformParent = null!;

    public Node exitPoint = null!;

    /// <summary>Where a pet rides along on deck; the seat when the ship has no place of its own for one.</summary>
    public Node? petTransformParent;

    /// <summary>The figure shown on the seat while the player's own avatar is hidden.</summary>
    public Template? seatedFigure;

    public bool IsBoarded => _boarded;

    public Vector3 GetExitPosition() => exitPoint.Position;

    public void ShowPlayerAvatar(Node avatar)
    {
        if (_shownAvatar.Exists() || seatedFigure == null)
            return;

        _shownAvatar = seatedFigure.Instantiate(playerTransformParent);
        _shownAvatar.LocalRotation = Quaternion.Identity;
        _shownAvatar.GetInChildren<Engine.Animation.Animator>()?.SetTrigger(
            AnimationSheet.GetAnimationTrigger(AnimationSheet.AnimationEnum.Sitting));
        var local = PlayerManager.Instance.IfAlive()?.Player;
        _shownAvatar.GetInChildren<PlayerTagUI>(includeInactive: true)
            ?.Initialize(local?.Name ?? "", (local?.VantorLevel ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static bool IsExit(InputAction action) => action.Name == "ExitBoat";

    /// <summary>Takes the local player aboard.</summary>
    public void Board()
    {
        if (_boarded)
            return;

        _boarded = true;
        EventManager.TriggerEvent(Events.ShipEntered, this);
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (_rest <= 0 && other.Node.GetInParents<PlayerAvatar>() is { IsLocalPlayer: true })
            Board();
    }

    protected override void Update()
    {
        _rest -= Time.Delta;
        if (_boarded && ActionMapChanger.ActiveActionMap?.Actions.FirstOrDefault(IsExit) is { WasPressed: true })
            Leave();
    }

    /// <summary>Sets the player down at the exit point.</summary>
    public void Leave()
    {
        if (!_boarded)
            return;

        _boarded = false;
        // Stepping off must not count as boarding again.
        _rest = 1;
        _shownAvatar?.Destroy();
        _shownAvatar = null;
        EventManager.TriggerEvent(Events.ShipExited, this);
    }
}
