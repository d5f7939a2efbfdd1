using Lumora.Engine.Input;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>
/// An older editor in which the player moves props about a small tile map: using it swaps the "Player" controls for
/// the "ConstructionMode" ones, where the pointer aims, a hold picks up or drops a prop, rotate turns it and exit
/// leaves. A held prop snaps to the tile under the pointer and shows whether it overlaps. Nothing is stored or sent.
/// </summary>
public class InteractableConstructionSite : Interactable
{
    public const float RotationStep = 22.5f;
    public const float PointerReach = 100;
    static readonly Vector3Int NoTile = new(9999, 9999, 0);

    public InputActionAsset actionAsset = null!;
    public InputAction positionAction = null!, placeAction = null!, rotateAction = null!;
    public InputAction holdBuilding = null!, exitConstructionMode = null!;
    public Vector3 _position;
    public MovableObject? _objectBeingMoved;
    public Collider placemenCollider = null!;
    public LayerMask placementLayerMask = LayerMask.All;
    public LayerMask collisionLayerMask = LayerMask.All;
    public Vector3Int _latestTilePosition = NoTile;
    public Vector2 _mousePos;
    public bool _overlapping;
    public Camera? _cam;
    public bool _interacting;
    public object? _savedData;
    public TileGrid grid = null!, tilemap = null!;
    public List<Collider> overlappingColliders = [];

    public bool Holding => _objectBeingMoved != null;

    /// <summary>Half the held prop's size, as a share of its scale, that counts in the overlap test.</summary>
    protected virtual float OverlapShare => 0.49f;

    protected virtual LayerMask PointerMask => placementLayerMask;

    public override void Interact(object? data)
    {
        if (!AllowInteraction)
            return;
        base.Interact(data);
        EnterMode();
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        LeaveMode();
    }

    public void PositionAction(InputContext context)
    {
        _mousePos = context.Vector;
        if (_cam == null)
            return;
        if (Colliders.Raycast(_cam.ScreenToRay(_mousePos), PointerReach, out var hit, PointerMask)
            && hit.Collider == placemenCollider)
            _position = hit.Point;
    }

    /// <summary>Setting a prop down happens on the hold action; this one keeps its binding for later use.</summary>
    public void PlaceAction(InputContext context) { }

    public void RotateAction(InputContext context)
    {
        if (_objectBeingMoved is not { } held)
            return;
        var turn = context.Vector.Y > 0 ? RotationStep : -RotationStep;
        held.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn))
            * held.Node.Rotation;
    }

    public void MoveBuildingAction(InputContext context)
    {
        if (context.Phase != InputPhase.Performed)
            return;
        if (_objectBeingMoved == null)
        {
            if (_cam != null && Colliders.Raycast(_cam.ScreenToRay(_mousePos), float.PositiveInfinity, out var hit)
                && hit.Node.GetInParents<MovableObject>() is { } prop)
            {
                _objectBeingMoved = prop;
                OnPickedUp(prop);
            }
            return;
        }
        if (overlappingColliders.Count > 0)
            return;
        var dropped = _objectBeingMoved;
        _objectBeingMoved = null;
        OnDropped(dropped);
    }

    public void ExitConstructionModeAction(InputContext context)
    {
        if (context.Phase == InputPhase.Performed)
            EventManager.TriggerEvent(Events.StopInteracting);
    }

    protected virtual void OnPickedUp(MovableObject prop) { }

    protected virtual void OnDropped(MovableObject prop) { }

    protected virtual void OnEnterMode() { }

    protected virtual void OnLeaveMode() { }

    /// <summary>The colliders that the held prop overlaps, standing where it stands now.</summary>
    protected virtual List<Collider> Overlaps(MovableObject held)
    {
        var found = Colliders.OverlapBox(held.Node.Position, held.Node.LocalScale * OverlapShare, Quaternion.Identity,
            collisionLayerMask);
        if (held.OwnCollider is { } own)
            found.Remove(own);
        return found;
    }

    protected override void Update()
    {
        if (!_interacting || _objectBeingMoved is not { } held)
            return;
        var cell = grid.WorldToCell(_position);
        if (cell == _latestTilePosition)
            return;
        _latestTilePosition = cell;
        _position = tilemap.GetCellCenterWorld(cell) + new Vector3(0, held.Node.LocalScale.Y / 2, 0);
        held.Node.Position = _position;
        overlappingColliders = Overlaps(held);
        var overlapping = overlappingColliders.Count > 0;
        if (overlapping == _overlapping)
            return;
        _overlapping = overlapping;
        held.ChangeMaterial(overlapping);
    }

    void EnterMode()
    {
        actionAsset["Player"].Disable();
        actionAsset["ConstructionMode"].Enable();
        foreach (var (action, handler) in Handlers())
            action.Performed.Listen(handler);
        _latestTilePosition = NoTile;
        _cam = Camera.Main;
        _interacting = true;
        OnEnterMode();
    }

    void LeaveMode()
    {
        actionAsset["Player"].Enable();
        actionAsset["ConstructionMode"].Disable();
        foreach (var (action, handler) in Handlers())
            action.Performed.Remove(handler);
        _interacting = false;
        OnLeaveMode();
    }

    (InputAction, Action<InputContext>)[] Handlers() =>
    [
        (positionAction, PositionAction), (placeAction, PlaceAction), (rotateAction, RotateAction),
        (holdBuilding, MoveBuildingAction), (exitConstructionMode, ExitConstructionModeAction),
    ];
}
