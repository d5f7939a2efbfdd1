using Lumora.Game.World;

namespace Lumora.Game.Items;

/// <summary>The board in a house where the player picks which set each bonus tier shows.</summary>
public sealed class InteractableHousePanel : Interactable
{
    public SetBonusHandler setBonusHandler = null!;

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        HousePanelMenu.Show(setBonusHandler);
    }

    /// <summary>For an authored button.</summary>
    public void OpenHousePanelMenu() => HousePanelMenu.Show(setBonusHandler);

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        CloseMenu();
    }

    public void CloseMenu()
    {
        if (HousePanelMenu.Instance.Exists())
            HousePanelMenu.Hide();
    }
}
