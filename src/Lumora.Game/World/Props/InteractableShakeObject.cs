namespace Lumora.Game.World;

/// <summary>Something that shakes when used, by the shake authored on it.</summary>
public sealed class InteractableShakeObject : Interactable
{
    /// <summary>The authored shake.</summary>
    public Action? tween { get; init; }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        tween?.Invoke();
    }
}
