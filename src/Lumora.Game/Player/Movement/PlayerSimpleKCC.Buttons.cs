/*
 * Turns the buttons of a tick into sprinting, interface events, interactions, item use, hotbar
 * choice and reeling. InteractButton starts an interaction through UseInteractable, which listens
 * for StopInteracting, and OnInteractionEnd cleans up once that event comes. UseButton raises the
 * same event before it acts, so a use also closes a running interaction. Two countdowns in
 * seconds, one for interacting and one for using, keep presses apart, and the latter holds back
 * jumping too.
 */
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Players;

// What the buttons of the input record do in a tick.
public sealed partial class PlayerSimpleKCC
{
    const float UseCooldown = 0.1f;

    /// <summary>
    /// The position here is the slot number HotbarKeys sends, counted from zero, so Hotbar3 sends
    /// 2; a reordering changes which slot each key picks.
    /// </summary>
    static readonly EInputButton[] HotbarButtons =
        [EInputButton.Hotbar1, EInputButton.Hotbar2, EInputButton.Hotbar3, EInputButton.Hotbar4, EInputButton.Hotbar5,
        EInputButton.Hotbar6];

    /// <summary>
    /// Seconds until Use works again. UseButton alone counts it down, and HandleJump leaves without
    /// a jump while it is above zero.
    /// </summary>
    float _useTimeout;
    /// <summary>
    /// Runs down only while the player moves freely or is stationary, and is refilled from
    /// InteractTimeout when an interaction starts or is ended by a press.
    /// </summary>
    float _interactTimeoutDelta;
    bool _isSprinting = true;
    bool _toggleUI;
    /// <summary>
    /// Pairs each reel-in press with one release, so a release without a press before it raises
    /// nothing.
    /// </summary>
    bool _isReeling;
    CarryableObject? _carryingObject;
    InteractableSearchRay? _searchRay;

    public float InteractTimeout { get; init; } = 1;

    /// <summary>Whether the player is in an interaction.</summary>
    public bool isInteracting { get; private set; }

    /// <summary>Where a carried object is held.</summary>
    public Node? carryTransform { get; init; }

    public void StartCarrying(CarryableObject carried)
    {
        _carryingObject = carried;
        carried.SetFollowTransform(carryTransform);
    }

    public void StopCarrying()
    {
        _carryingObject?.ReleaseCarry();
        _carryingObject = null;
    }

    public void SendOpenInventoryEvent() => EventManager.TriggerEvent(Events.OpenInventory);

    void SprintUiAndInventoryKeys()
    {
        // Sprint starts on, so the first press on the ground slows to a walk.
        if (Pressed(EInputButton.Sprint) && KCC.IsGrounded)
        {
            _isSprinting = !_isSprinting;
            EventManager.TriggerEvent(Events.SprintButtonToggle, _isSprinting);
        }
        if (Pressed(EInputButton.ToggleUI))
        {
            // The press turns over what the display shows, which other flows set as well and a travel keeps: flipped
            // on its own, the first press after them only said again what showed, and the key seemed to do nothing.
            _toggleUI = !(GameUIMenu.Instance.IfAlive()?.Shown ?? _toggleUI);
            EventManager.TriggerEvent(Events.ToggleUI, _toggleUI);
        }
        if (Pressed(EInputButton.OpenInventory))
            SendOpenInventoryEvent();
    }

    void InteractButton()
    {
        var delta = Runner.DeltaTime;
        // Dropping what is carried uses up the press; without the return, the same press could go
        // on to start an interaction.
        if (_carryingObject != null && Pressed(EInputButton.Interact))
        {
            StopCarrying();
            return;
        }

        if (MovesFreely)
        {
            if (_interactTimeoutDelta > 0)
                _interactTimeoutDelta -= delta;
            // Walking off or jumping ends an interaction without refilling the timeout, unlike
            // ending it by a press.
            if (isInteracting && (IsMoving || Pressed(EInputButton.Jump)))
                StopInteraction();
            if (Pressed(EInputButton.Interact) && _interactTimeoutDelta <= 0)
            {
                if (isInteracting)
                    EndInteractionByPress();
                else
                    UseInteractable();
            }
        }

        // A stationary player can leave only by the button here, not by moving. If the use above
        // has just made the player stationary, the refilled timeout keeps that same press from
        // ending it at once.
        if (PlayerMovementMode == MovementMode.Stationary)
        {
            if (_interactTimeoutDelta > 0)
                _interactTimeoutDelta -= delta;
            if (_interactTimeoutDelta <= 0 && Pressed(EInputButton.Interact))
                EndInteractionByPress();
        }
    }

    void StopInteraction()
    {
        EventManager.TriggerEvent(Events.StopInteracting);
        // Needed for interactions begun by OnBeginInteracting, which sets the flag without
        // registering OnInteractionEnd.
        isInteracting = false;
    }

    void EndInteractionByPress()
    {
        StopInteraction();
        _interactTimeoutDelta = InteractTimeout;
    }

    void UseInteractable()
    {
        if (_searchRay is not { HasActiveTarget: true, LastHitInteractable: { } target })
            return;
        // With a placeable item selected, Interact is left alone and the target is not used.
        if (InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar()?.ItemType == Item.Type.Placeable)
            return;

        // All set first, so that a use that ends at once, as a torch's does, ends the interaction here too.
        isInteracting = true;
        EventManager.StartListening(Events.StopInteracting, OnInteractionEnd);
        _interactTimeoutDelta = InteractTimeout;
        EventManager.TriggerEvent(Events.MobileInteractionLockToggle, true);
        target.Interact(this);
    }

    /// <summary>Whoever raises the stop, the interaction ends here.</summary>
    void OnInteractionEnd(object? _)
    {
        isInteracting = false;
        EndAnimations();
        EventManager.TriggerEvent(Events.MobileInteractionLockToggle, false);
        _searchRay?.ClearLastHitInteractable();
        _searchRay?.ClearLastHitToolInteractable();
        // UseInteractable registers this anew for each use, so it must come off here.
        EventManager.StopListening(Events.StopInteracting, OnInteractionEnd);
        animEventController?.ToolOff();
    }

    void UseButton()
    {
        if (_useTimeout > 0)
        {
            _useTimeout -= Runner.DeltaTime;
            return;
        }
        // Fishing is not among these modes, so Use still reaches the held item then.
        if (PlayerMovementMode is MovementMode.Stationary or MovementMode.Boat or MovementMode.AnimationLocked)
            return;
        if (!Pressed(EInputButton.Use))
            return;

        EventManager.TriggerEvent(Events.StopInteracting);
        // A building being placed comes before the held item, and the handler is told only when
        // neither is there. The cooldown follows in all three cases.
        if (BuildingManager.Instance.IfAlive() is { Placing: true } building)
            building.TryToPlaceBuilding();
        else if (InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar() is { } item)
            item.UseAction.Raise(item);
        else
            PlayerInteractionHandler.Instance.IfAlive()?.TellToolNeededAhead(null);
        _useTimeout = UseCooldown;
    }

    void HotbarKeys()
    {
        for (var slot = 0; slot < HotbarButtons.Length; slot++)
        {
            if (Pressed(HotbarButtons[slot]))
                EventManager.TriggerEvent(Events.HotbarInput, slot);
        }
    }

    /// <summary>
    /// HandleJump calls this in place of jumping while the mode is Fishing, so the jump button
    /// works the reel.
    /// </summary>
    void ReelButtons()
    {
        if (Pressed(EInputButton.Jump) && KCC.IsGrounded && !_isReeling)
        {
            EventManager.TriggerEvent(Events.ReelInButtonPressed);
            _isReeling = true;
        }
        if (Released(EInputButton.Jump) && KCC.IsGrounded && _isReeling)
        {
            EventManager.TriggerEvent(Events.ReelInButtonReleased);
            _isReeling = false;
        }
    }
}
