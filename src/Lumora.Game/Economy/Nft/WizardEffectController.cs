/*
 * Switches the wizard's fire node on and off at the request of ShowEffect and HideEffect, and lets
 * the minting events override them. The started event sets isMinting and puts the fire out, and
 * ShowEffect does nothing until the finished event clears that flag.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.Economy;

/// <summary>The wizard's fire, which goes out while a mint runs and may be lit again once it is over.</summary>
public sealed class WizardEffectController : Component
{
    public Node? wizardFireEffect { get; set; }
    public bool isMinting { get; private set; }

    protected override void OnStart()
    {
        if (wizardFireEffect != null)
            wizardFireEffect.Active = false;
    }

    protected override void OnEnable()
    {
        // Paired with OnDisable, which must remove the same two handlers.
        EventManager.StartListening(Events.IngameMintingStarted, HideEffectForMinting);
        EventManager.StartListening(Events.IngameMintingFinished, NotMintingAnymore);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.IngameMintingStarted, HideEffectForMinting);
        EventManager.StopListening(Events.IngameMintingFinished, NotMintingAnymore);
    }

    void HideEffectForMinting(object? _)
    {
        isMinting = true;
        HideEffect();
    }

    /// <summary>
    /// Clears the flag only; the fire stays out until ShowEffect is called again.
    /// </summary>
    void NotMintingAnymore(object? _) => isMinting = false;

    public void ShowEffect()
    {
        if (!isMinting && wizardFireEffect != null)
            wizardFireEffect.Active = true;
    }

    public void HideEffect()
    {
        if (wizardFireEffect != null)
            wizardFireEffect.Active = false;
    }
}
