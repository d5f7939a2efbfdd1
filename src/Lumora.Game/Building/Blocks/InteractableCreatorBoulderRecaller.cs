using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>A marker stone whose use calls the puzzle's boulders back to where they began.</summary>
public sealed class InteractableCreatorBoulderRecaller : Interactable
{
    public Action? onRecall { get; set; }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        onRecall?.Invoke();
    }
}
