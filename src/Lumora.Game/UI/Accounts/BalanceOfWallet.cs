using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.UI;

/// <summary>A token balance label that listens for token changes and draws nothing new.</summary>
public sealed class BalanceOfWallet : Component
{
    public Label? _balance;

    protected override void OnEnable() => EventManager.StartListening(Events.Web3TokensUpdated, Redraw);

    protected override void OnDisable() => EventManager.StopListening(Events.Web3TokensUpdated, Redraw);

    static void Redraw(object? payload)
    {
    }
}
