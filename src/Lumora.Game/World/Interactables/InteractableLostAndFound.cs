using Lumora.Game.Items;

namespace Lumora.Game.World;

/// <summary>The port's lost and found: using it opens the window of what the bag had no room for.</summary>
public sealed class InteractableLostAndFound : Interactable
{
    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        LostAndFoundMenu.Show();
    }
}
