/*
 * Passes presses and indicator toggles on to a parent interactable, which assigns itself here in
 * its own OnStart.
 */
namespace Lumora.Game.World;

/// <summary>A child collider that stands for its parent object: it lights and uses the parent's mark and behaviour.</summary>
public sealed class InteractableSubTarget : Interactable
{
    public Interactable? ParentInteractable { get; set; }

    Interactable? Usable => ParentInteractable is { AllowInteraction: true } parent ? parent : null;

    /// <summary>
    /// Skips the Usable check, so the parent still reports a refused press to analytics.
    /// </summary>
    public override void Interact(object? data) => ParentInteractable?.Interact(data);

    public override void StopInteracting(object? data) { }

    public override void TryToggleInteractableIndicator(bool toggle) => Usable?.TryToggleInteractableIndicator(toggle);

    public override void TryToggleEnvironmentIndicator(bool toggle) => Usable?.TryToggleEnvironmentIndicator(toggle);

    public override void TryToggleToolIndicator(bool toggle) => Usable?.TryToggleToolIndicator(toggle);

    public override void TryToggleNotificationIndicator() => Usable?.TryToggleNotificationIndicator();

    /// <summary>
    /// The base version would overwrite the playSfxScript handed down by the parent and listen for
    /// photo mode a second time.
    /// </summary>
    protected override void OnStart() { }
}
