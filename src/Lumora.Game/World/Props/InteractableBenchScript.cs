using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.World;

/// <summary>
/// A bench, chair, swing or hammock: it hands the player's side its seat and waits for the player to get up. A seat
/// that sags slides by <see cref="positionAdd"/> while someone sits, and back afterwards, at 0.2 units a second.
/// </summary>
public sealed class InteractableBenchScript : Interactable
{
    const float SlideSpeed = 0.2f;
    const float SitDelay = 0.1f;

    readonly List<object?> _seatList = [];
    Vector3 _defaultSittingPosition;
    Vector3 _targetPos;
    bool _posNeedsAdd;

    public Node? sittingPosition { get; init; }
    public Vector3 positionAdd { get; init; }
    public bool hasExitAnimation { get; init; }
    public bool posNeedsAdd { get; init; }
    public Quaternion endRotation { get; init; } = Quaternion.Identity;
    public float exitDuration { get; init; }

    /// <summary>The other half of a double bench, closed while this half is taken.</summary>
    public Interactable? otherInteractable { get; set; }

    public AnimationSheet.AnimationEnum exitAnimation { get; init; }

    /// <summary>The payload of the last use.</summary>
    public object? _savedData { get; private set; }

    /// <summary>True while the seat is sliding to or from its sagged place.</summary>
    public bool IsSliding => _posNeedsAdd;

    public override void OnInteract(object? data)
    {
        _savedData = data;
        AllowInteraction = false;
        EventManager.TriggerEvent(Events.SittingStart, _seatList);
        if (otherInteractable != null)
        {
            otherInteractable.ToggleIndicatorVisibility(false);
            otherInteractable.AllowInteraction = false;
        }
        if (sittingPosition != null)
            _defaultSittingPosition = sittingPosition.Position;
        After(SitDelay, DelayInteraction);
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        SittingExit();
    }

    public void DelayInteraction()
    {
        base.OnInteract(_savedData);
        if (!posNeedsAdd)
            return;
        _targetPos = _defaultSittingPosition + positionAdd;
        _posNeedsAdd = true;
    }

    public void SittingExit()
    {
        EventManager.TriggerEvent(Events.SittingStop);
        if (otherInteractable != null)
        {
            otherInteractable.ToggleIndicatorVisibility(true);
            otherInteractable.AllowInteraction = true;
        }
        if (posNeedsAdd && sittingPosition != null &&
            Vector3.DistanceSquared(sittingPosition.Position, _defaultSittingPosition) >= 1e-10f)
        {
            _targetPos = _defaultSittingPosition;
            _posNeedsAdd = true;
        }
        if (hasExitAnimation)
            EventManager.TriggerEvent(Events.PlayAnimation, exitAnimation);
        AllowInteraction = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ReadyOwnCollider();
        _seatList.AddRange([hasExitAnimation, endRotation, exitDuration, posNeedsAdd, sittingPosition]);
    }

    protected override void Update()
    {
        if (!_posNeedsAdd || sittingPosition == null)
            return;
        var at = sittingPosition.Position;
        if (Vector3.Distance(at, _targetPos) < 0.001f)
        {
            sittingPosition.Position = _targetPos;
            _posNeedsAdd = false;
            return;
        }
        sittingPosition.Position = MoveTowards(at, _targetPos, SlideSpeed * Time.Delta);
    }

    internal static Vector3 MoveTowards(Vector3 from, Vector3 to, float most)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= most || length == 0 ? to : from + gap / length * most;
    }
}
