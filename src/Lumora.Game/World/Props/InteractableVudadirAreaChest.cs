using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>The chest of the ruins: using it shows its reward window, and the use's end puts the window away.</summary>
public sealed class InteractableVudadirAreaChest : Interactable
{
    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        VudadirRewardMenu.Show();
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        VudadirRewardMenu.Hide();
    }

    public void CloseMenu() => VudadirRewardMenu.Hide();
}
