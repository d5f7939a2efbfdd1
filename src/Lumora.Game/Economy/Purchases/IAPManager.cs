using Lumora.Game.GameCore;

namespace Lumora.Game.Economy;

/// <summary>Sells the store's products for real money.</summary>
public sealed class IAPManager : Manager<IAPManager>
{
    public override void Initialize() => Log.Info("IAP System initialization started");
}
