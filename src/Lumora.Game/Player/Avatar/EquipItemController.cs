using Lumora.Engine.Net.Rooms;

namespace Lumora.Game.Players;

/// <summary>Shows the held item in the hand, and puts it in its use pose while it is used.</summary>
public sealed class EquipItemController : NetworkBehaviour
{
    public void ActivateEquippedItem() { }

    public void DeactivateEquippedItem() { }

    public void ToggleTrailEffect(bool on) { }
}
