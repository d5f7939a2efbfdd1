namespace Lumora.Game.Backend.Wallets;

/// <summary>
/// The external wallet that the player pairs with the game. Pairing with a phone wallet needs the internet, so this
/// one is the profile's own wallet: connecting pairs it at once, and it signs with the key kept in the profile.
/// </summary>
public sealed class ExternalWallet
{
    /// <summary>The kit's name in the sign-in analytics.</summary>
    public const string ProviderLabel = "walletconnect";

    public const int ChainId = 13371;

    const string KeyFile = "wallet.key";

    readonly ProfileKey key;

    ExternalWallet(ProfileKey key, int chainId) => (this.key, ChainIdConnected) = (key, chainId);

    /// <summary>The wallet connected last, until it is disconnected.</summary>
    public static ExternalWallet? ActiveWallet { get; private set; }

    /// <summary>Pairs a wallet on an EVM chain, which becomes the active wallet.</summary>
    public static Task<ExternalWallet> Connect(int chainId)
    {
        Log.Info($"Pairing the wallet on chain {chainId}");
        ActiveWallet = new ExternalWallet(ProfileKey.Open(KeyFile), chainId);
        return Task.FromResult(ActiveWallet);
    }

    public int ChainIdConnected { get; }

    public Task<string> GetAddress() => Task.FromResult(key.Address);

    public Task<string> PersonalSign(string message) => Task.FromResult(key.PersonalSign(message));

    public Task Disconnect()
    {
        if (ActiveWallet == this)
            ActiveWallet = null;
        return Task.CompletedTask;
    }
}
