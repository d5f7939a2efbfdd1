using Lumora.Game.World;

namespace Lumora.Game.Activities;

/// <summary>The boarding point of a ship: using it takes the owner aboard, and tells anyone else whose it is.</summary>
public sealed class InteractableBoat : Interactable
{
    public ShipController shipController = null!;

    /// <summary>Boarding seats the avatar: the use's animation is the seated pose, which every player then sees.</summary>
    public InteractableBoat() => interactionAnimationType = Players.AnimationSheet.AnimationEnum.Sitting;

    public override void OnInteract(object? data)
    {
        if (shipController.EnterShip())
            base.OnInteract(data);
    }
}
