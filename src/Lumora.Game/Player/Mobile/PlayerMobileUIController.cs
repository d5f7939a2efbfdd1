/*
 * Switches the phone's widgets on and off in answer to game events. OnCreate subscribes the
 * handlers in Listeners and OnDestroy removes them, while the handlers for InteractableNotInRange
 * come and go with the button or highlight they hide. The interact button has its own small state:
 * a flag that stops its pop from restarting, a cooldown that Update runs down before the next pop,
 * and a lock that keeps the button up during an interaction.
 */
using System.Collections;
using Lumora.Engine.Hosting;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Players;

/// <summary>
/// Decides which on-screen controls a phone shows: walking or steering a ship, the interact button while something
/// is in reach, and the action button with the held item's icon.
/// </summary>
public sealed class PlayerMobileUIController : Component
{
    const float PopSeconds = 0.25f;
    static readonly Vector3 Pop = new(0.1f, 0.1f, 0.1f);

    public Widget? mainContainer;
    public Widget defaultModeContainer = null!;
    public Widget boatModeContainer = null!;
    public Widget interactButton = null!;
    public Widget actionButton = null!;
    public Image actionButtonImage = null!;
    public Widget actionHighlight = null!;
    public Widget sprintHighlight = null!;
    public float cooldownTime = 0.25f;
    /// <summary>
    /// Set when the pop plays, and cleared by Update after the cooldown rather than at the moment
    /// the button hides.
    /// </summary>
    bool _interactButtonTweenStarted;
    bool _tweenOnCooldown;
    float _tweenCooldownTimer;
    bool _lockedInInteraction;
    Tween? _pop;

    (Events, Action<object?>)[] Listeners => field ??=
    [
        (Events.ShipExited, _ => OnShipExited()),
        (Events.ShipEntered, _ => ToggleBoatControls(true)),
        (Events.ControlReset, _ => ToggleBoatControls(false)),
        (Events.InteractableInRange, _ => InteractOn()),
        (Events.RequiresTool, ToggleRequiresTool),
        (Events.EquipItem, item => ActionButtonOn(item as Item)),
        (Events.UnequipItem, _ => ActionButtonOff()),
        (Events.SprintButtonToggle, sprinting => sprintHighlight.Active = sprinting is true),
        (Events.MobileInteractionLockToggle, locked => ToggleInteractionLock(locked is true)),
    ];

    public void ToggleVisualActive(bool visible) => mainContainer?.Active = visible;

    public void ToggleBoatControls(bool boat)
    {
        defaultModeContainer.Active = !boat;
        boatModeContainer.Active = boat;
    }

    public void InteractOn()
    {
        // InteractableSearchRay raises InteractableInRange again on each search that hits a usable
        // target, so without this flag the pop would restart several times a second.
        if (!_interactButtonTweenStarted)
        {
            _pop = interactButton.PunchScale(Pop, PopSeconds, vibrato: 0, elasticity: 0);
            _interactButtonTweenStarted = true;
        }
        interactButton.Active = true;
        // Heard only while the button shows, so that leaving the range hides it once.
        EventManager.StartListening(Events.InteractableNotInRange, InteractOff);
    }

    public void InteractOff(object? payload = null)
    {
        // Returning here also keeps the InteractableNotInRange subscription. The button therefore
        // outlasts a lost target while locked, and ToggleInteractionLock hides it on release.
        if (_lockedInInteraction)
            return;

        interactButton.Active = false;
        _pop?.Kill(complete: true);
        (_tweenOnCooldown, _tweenCooldownTimer) = (true, 0);
        EventManager.StopListening(Events.InteractableNotInRange, InteractOff);
    }

    public void ActionButtonOn(Item? item)
    {
        // An EquipItem payload that is not an Item arrives as null: the button still shows, with
        // its texture set to null.
        actionButtonImage.Texture = item?.Icon;
        actionButton.Active = true;
    }

    public void ActionButtonOff() => actionButton.Active = false;

    /// <summary>Lights the action button when the held tool is the one that the target needs.</summary>
    public void ToggleRequiresTool(object? payload)
    {
        // Only the first entry of the requirement is compared with the held tool, so for a list
        // [A, B] holding B does not light the button. A mismatch leaves the highlight as it was,
        // since turning it off belongs to DisableButtonIcon.
        if (payload is not IList { Count: > 0 } requirement
            || InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar() is not ItemTool tool
            || tool.ItemType != Item.Type.Tool || !Equals(requirement[0], tool.ToolType))
            return;

        actionHighlight.Active = true;
        EventManager.StartListening(Events.InteractableNotInRange, DisableButtonIcon);
    }

    public void DisableButtonIcon(object? payload = null)
    {
        actionHighlight.Active = false;
        EventManager.StopListening(Events.InteractableNotInRange, DisableButtonIcon);
    }

    public void ToggleInteractionLock(bool locked)
    {
        // Stored before the call below, because InteractOff does nothing while the lock is set.
        _lockedInInteraction = locked;
        if (!locked)
            InteractOff();
    }

    protected override void OnCreate()
    {
        boatModeContainer.Active = false;
        foreach (var (id, listener) in Listeners)
            EventManager.StartListening(id, listener);
        actionButton.Active = false;
    }

    /// <summary>
    /// Runs on each enabling, so it overrides whatever an earlier ToggleVisualActive call chose.
    /// </summary>
    protected override void OnEnable() => ToggleVisualActive(Host.Current.IsMobile);

    protected override void Update()
    {
        if (!_tweenOnCooldown)
            return;

        _tweenCooldownTimer += Time.Delta;
        // With a cooldownTime of 0.25 and frames of 0.1 seconds, the sum goes 0.1, 0.2, 0.3 and
        // the third frame allows a new pop. A target found again before that shows the button
        // without one. Each InteractOff that gets past the lock starts the count again from 0.
        if (_tweenCooldownTimer > cooldownTime)
            (_interactButtonTweenStarted, _tweenOnCooldown) = (false, false);
    }

    protected override void OnDestroy()
    {
        // Listeners is built once and kept, so these are the very delegates that OnCreate
        // registered.
        foreach (var (id, listener) in Listeners)
            EventManager.StopListening(id, listener);
        // These two are not in the table and may still be subscribed if the component goes while
        // the button or highlight is showing.
        EventManager.StopListening(Events.InteractableNotInRange, InteractOff);
        EventManager.StopListening(Events.InteractableNotInRange, DisableButtonIcon);
    }

    void OnShipExited()
    {
        ToggleBoatControls(false);
        InteractOff();
    }
}
