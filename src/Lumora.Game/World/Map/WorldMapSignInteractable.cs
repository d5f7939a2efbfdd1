namespace Lumora.Game.World;

/// <summary>A sign in the world that opens the world map.</summary>
public sealed class WorldMapSignInteractable : Interactable
{
    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        WorldMapMenu.Show();
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        WorldMapMenu.Hide();
    }
}
