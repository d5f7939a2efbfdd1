/*
 * Charges for lighting and then times the burn against the clock. A use of an unlit fire puts the
 * question through PaidUse with TryLitFire as its answer; once paid, that method swaps the nodes
 * to their lit look and starts the cooldown. While the cooldown flag is set, Update polls
 * CheckCooldownFinish, which ends in CooldownFinished and the unlit look.
 */
using Lumora.Game.Items;

namespace Lumora.Game.World;

/// <summary>
/// A camp fire that costs fuel to light and then burns for <see cref="cooldownTime"/> seconds before it goes out.
/// Each client keeps its own fire; nothing of it is saved.
/// </summary>
public sealed class InteractableCampFire : Interactable
{
    public Node? closedCoolerBox { get; init; }
    public Node? openCoolerBox { get; init; }
    public Node? fireEffect { get; init; }
    public Node? fireEffectEnd { get; init; }
    public bool isLit { get; private set; }
    public uint fuelPrice { get; init; } = 1;
    public Item? fuelItem { get; init; }
    public bool cooldown { get; private set; }
    public int cooldownTime { get; init; } = 60;
    public long cooldownStart { get; private set; }
    public long now { get; private set; }
    public object? _savedData { get; private set; }

    public override void OnInteract(object? data)
    {
        if (isLit)
        {
            base.OnInteract(data);
            return;
        }
        PaidUse.Ask(PaidUse.Question("Light the campfire for <sprite=", fuelItem, fuelPrice), TryLitFire,
            usedWhilePaid: false);
    }

    public async Task<bool> TryLitFire()
    {
        // The fire can be destroyed while the payment is awaited, so IsAlive is checked
        // afterwards, before any node or flag is touched.
        if (!await PaidUse.Pay(fuelItem, fuelPrice, "Sorry, not enough wood: <sprite=") || !IsAlive)
            return false;
        isLit = true;
        Show(closedCoolerBox, false);
        Show(openCoolerBox, true);
        Show(fireEffect, true);
        AllowInteraction = false;
        StartCooldown();
        return true;
    }

    public void StartCooldown()
    {
        cooldown = true;
        cooldownStart = PaidUse.UnixNow;
        // Goes to the base directly, because the override here only stores its argument and would
        // not end the use.
        base.StopInteracting(null);
    }

    public void CheckCooldownFinish()
    {
        now = PaidUse.UnixNow;
        if (cooldownStart == 0)
            StartCooldown();
        // The comparison is inclusive, so the fire goes out only past the full time: lit at 1000
        // with 60 seconds, it still burns at 1060 and ends at 1061.
        if (cooldownStart + cooldownTime >= now)
            return;
        cooldown = false;
        AllowInteraction = true;
        CooldownFinished();
    }

    public void CooldownFinished()
    {
        isLit = false;
        Show(closedCoolerBox, true);
        Show(openCoolerBox, false);
        Show(fireEffectEnd, true);
        // The flame stays up for another half second, overlapping the ending effect shown just
        // above.
        After(0.5f, FireOffDelay);
        AllowInteraction = true;
    }

    public void FireOffDelay() => Show(fireEffect, false);

    /// <summary>Only keeps the payload: the fire burns on whatever the player does next.</summary>
    public override void StopInteracting(object? data) => _savedData = data;

    protected override void OnStart()
    {
        base.OnStart();
        isLit = false;
        Show(closedCoolerBox, true);
        Show(openCoolerBox, false);
        Show(fireEffect, false);
        Show(fireEffectEnd, false);
    }

    protected override void Update()
    {
        if (cooldown)
            CheckCooldownFinish();
    }

    static void Show(Node? node, bool shown)
    {
        if (node != null)
            node.Active = shown;
    }
}
