namespace Lumora.Game.Items;

/// <summary>The use action of a pet item, which calls the pet to the player's side and sends it away.</summary>
public sealed class ActionPet : Component
{
    public void DismissPet() { }
}
