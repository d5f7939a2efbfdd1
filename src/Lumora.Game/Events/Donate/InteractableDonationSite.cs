using Lumora.Game.World;

namespace Lumora.Game.LiveEvents;

/// <summary>The donation site of the donate event: using it opens the donate menu, whose closing ends the use.</summary>
public sealed class InteractableDonationSite : Interactable
{
    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        DonateEventMenu.Hide();
    }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        DonateEventMenu.Show();
    }
}
