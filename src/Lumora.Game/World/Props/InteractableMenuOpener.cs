namespace Lumora.Game.World;

/// <summary>Opens a menu chosen by the name of its class, as the scene authors it.</summary>
public sealed class InteractableMenuOpener : Interactable
{
    public string menuTypeName { get; init; } = "";

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        switch (MenuOpeners.Find(menuTypeName))
        {
            case MenuOpeners.Lookup.NoType:
                Log.Error("Could not find menu type: " + menuTypeName);
                break;
            case MenuOpeners.Lookup.NoShow:
                Log.Error("Could not find static Show method on " + menuTypeName);
                break;
            default:
                MenuOpeners.Show(menuTypeName);
                break;
        }
    }
}
