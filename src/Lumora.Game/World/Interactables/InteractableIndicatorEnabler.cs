using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>
/// The mark over a usable object: a notification seen from afar, the interactable view once it can be used, and the
/// key to press. Its own node is the whole mark; its trigger swaps the views as the player comes and goes.
/// </summary>
public sealed class InteractableIndicatorEnabler : Component, ITriggerListener
{
    bool _showNotificationIfPlayerOnRange;
    bool _hiddenForRotating;
    bool _hiddenForFishing;
    bool _hiddenByOwner;

    public Node? InteractableView { get; init; }
    public Node? NotificationView { get; init; }
    public Node? VisualParent { get; init; }
    public Node? PermanentIndicator { get; init; }
    public bool AlwaysShowNotification { get; init; }
    public Node? buttonTextIcon { get; init; }

    public bool InNotificationMode => _showNotificationIfPlayerOnRange;

    public void ToggleInteractableIndicator(bool toggle, Texture? icon)
    {
        Node.Active = toggle;
        SetActive(NotificationView, false);
        _showNotificationIfPlayerOnRange = false;
        SetActive(InteractableView, toggle);
    }

    public void ToggleNotificationIndicator()
    {
        Node.Active = true;
        _showNotificationIfPlayerOnRange = true;
        SetActive(InteractableView, false);
    }

    public void ToggleEnvironmentIndicator(bool toggle)
    {
        if (!Platforms.IsMobile)
            SetActive(buttonTextIcon, toggle);
    }

    /// <summary>Shows or hides the mark for photo mode or for its object's own use.</summary>
    public void ToggleVisualParent(bool toggle)
    {
        if (VisualParent == null)
        {
            Log.Error("VisualParent not set for InteractableIndicator in: " + Node.Parent?.Name);
            return;
        }
        _hiddenByOwner = !toggle;
        ShowVisuals();
    }

    // A friend coming by another's boat readies its mark on no one's screen but their own.
    public void OnTriggerEnter(Collider other)
    {
        if (!AvatarColliders.IsLocalPlayer(other) || !(_showNotificationIfPlayerOnRange || AlwaysShowNotification))
            return;
        SetActive(NotificationView, false);
        SetActive(InteractableView, true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!AvatarColliders.IsLocalPlayer(other))
            return;
        SetActive(InteractableView, false);
        SetActive(NotificationView, true);
    }

    // Heard for as long as the mark lives, since it may be switched off while the rotate button shows or the rod is out.
    protected override void OnStart()
    {
        EventManager.StartListening(Events.ShowRotateButton, DisableInteraction);
        EventManager.StartListening(Events.HideRotateButton, ActivateInteraction);
        EventManager.StartListening(Events.FishingStart, HideForFishing);
        EventManager.StartListening(Events.FishingStop, ShowAfterFishing);
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.ShowRotateButton, DisableInteraction);
        EventManager.StopListening(Events.HideRotateButton, ActivateInteraction);
        EventManager.StopListening(Events.FishingStart, HideForFishing);
        EventManager.StopListening(Events.FishingStop, ShowAfterFishing);
    }

    void DisableInteraction(object? _) => HideForRotating(true);

    // Only undoes the rotate button's own hiding: photo mode or the object may still want the mark hidden.
    void ActivateInteraction(object? _) => HideForRotating(false);

    void HideForRotating(bool hidden)
    {
        if (VisualParent == null)
        {
            Log.Error("VisualParent not set for InteractableIndicator in: " + Node.Parent?.Name);
            return;
        }
        _hiddenForRotating = hidden;
        ShowVisuals();
    }

    // With the rod out the keys are the rod's and E answers nothing, and a fishing spot's own mark, freed by the cast,
    // would float over the angler's head and name.
    void HideForFishing(object? _) => HideForFishing(true);

    void ShowAfterFishing(object? _) => HideForFishing(false);

    void HideForFishing(bool hidden)
    {
        _hiddenForFishing = hidden;
        if (VisualParent != null)
            ShowVisuals();
    }

    void ShowVisuals() => VisualParent!.Active = !_hiddenForRotating && !_hiddenByOwner && !_hiddenForFishing;

    static void SetActive(Node? node, bool active)
    {
        if (node != null)
            node.Active = active;
    }
}
