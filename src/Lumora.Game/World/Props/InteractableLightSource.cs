namespace Lumora.Game.World;

/// <summary>A flickering light that the player switches on and off, with its glow.</summary>
public sealed class InteractableLightSource : Interactable
{
    public PointLightFlickerScript? lightEffect { get; init; }
    public Node? lightVfx { get; init; }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        lightEffect?.ToggleLight();
        if (lightVfx != null)
            lightVfx.Active = !lightVfx.Active;
    }
}
