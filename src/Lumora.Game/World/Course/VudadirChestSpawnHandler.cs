/*
 * Keeps at most one of three chest nodes showing: the epic one from the start, then whichever the
 * payload of the gates-open event picks.
 */
using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.World;

/// <summary>Sets out the reward chest of the rarity that the run won, when the chest gates open.</summary>
public sealed class VudadirChestSpawnHandler : Component
{
    public Node legendaryChest = null!, epicChest = null!, rareChest = null!;

    protected override void OnStart()
    {
        HideAll();
        epicChest.Active = true;
        EventManager.StartListening(Events.VudadirAreaChestGatesOpen, GatesOpen);
    }

    protected override void OnDisable() => EventManager.StopListening(Events.VudadirAreaChestGatesOpen, GatesOpen);

    void GatesOpen(object? payload)
    {
        HideAll();
        // The payload must be a boxed int: a boxed Rarity matches none of these cases, so chest
        // stays null and all three remain hidden.
        var chest = payload switch
        {
            (int)Rarity.Rare => rareChest,
            (int)Rarity.Epic => epicChest,
            (int)Rarity.Legendary => legendaryChest,
            _ => null,
        };
        chest?.Active = true;
    }

    void HideAll() => legendaryChest.Active = epicChest.Active = rareChest.Active = false;
}
