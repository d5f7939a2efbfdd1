/*
 * Sells a show and keeps the launcher closed until its clip ends. OnInteract asks through PaidUse,
 * and TryShootFireworks takes the payment, sets the animator going and announces the watching. The
 * animation event then calls FireworksEndEvent, which ends the use and lets FireworksReady open
 * the launcher again.
 */
using Lumora.Engine.Animation;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.World;

/// <summary>
/// A fireworks launcher: each show costs fireworks, and the show's clip ends it with <c>FireworksEndEvent</c>, which
/// hands the watching player back and readies the launcher.
/// </summary>
public sealed class InteractableFireworks : Interactable
{
    public const string Shoot = "Shoot";
    public const string Ready = "Ready";
    public const string EndEvent = "FireworksEndEvent";

    Animator? _anim;

    public bool isLit { get; private set; }
    public uint fuelPrice { get; init; } = 1;
    public Item? fuelItem { get; init; }
    public object? _savedData { get; private set; }

    public override void OnInteract(object? data)
    {
        if (isLit)
        {
            base.OnInteract(data);
            return;
        }
        PaidUse.Ask(PaidUse.Question("Shoot fireworks for <sprite=", fuelItem, fuelPrice), TryShootFireworks,
            usedWhilePaid: true);
    }

    public async Task<bool> TryShootFireworks()
    {
        // Awaiting the payment gives the launcher time to be destroyed, so it must still be alive
        // before the show's state is set.
        if (!await PaidUse.Pay(fuelItem, fuelPrice, "Sorry, not enough fireworks: <sprite=") || !IsAlive)
            return false;
        isLit = true;
        _anim?.SetBool(Shoot, true);
        _anim?.SetBool(Ready, false);
        AllowInteraction = false;
        EventManager.TriggerEvent(Events.FireworksWatching);
        return true;
    }

    /// <summary>The show's last frame.</summary>
    public void FireworksEndEvent()
    {
        _anim?.SetBool(Shoot, false);
        // The override below only stores the payload, so the use is ended through the base class.
        base.StopInteracting(null);
        EventManager.TriggerEvent(Events.FireworksEnd);
        FireworksReady();
    }

    public void FireworksReady()
    {
        _anim?.SetBool(Ready, true);
        isLit = false;
        AllowInteraction = true;
    }

    public override void StopInteracting(object? data) => _savedData = data;

    protected override void OnStart()
    {
        base.OnStart();
        _anim = Node.Get<Animator>();
        // The show's clip has to raise this event, since its handler is what leads to isLit being
        // cleared and interaction reopened.
        _anim?.On(WhileAlive, EndEvent, FireworksEndEvent);
        isLit = false;
    }
}
