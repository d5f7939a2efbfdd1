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

    /// <summary>
    /// Asks the player whether to sign a text for this address, as a wallet app does: on the wallet's screen, and
    /// without one nothing is signed. Tests may answer in the player's place.
    /// </summary>
    public static Func<string, string, Task<bool>> Confirm { get; set; } = static (message, address) =>
        UI.WalletConfirmScreen.Instance.IfAlive()?.Ask(message, address) ?? Task.FromResult(false);

    /// <summary>The personal signature (EIP-191) of a text, once the player has agreed to it.</summary>
    public async Task<string> PersonalSign(string message)
    {
        if (!await Confirm(message, key.Address))
            throw new WalletRefused("The signature was rejected in the wallet.");
        return key.PersonalSign(message);
    }

    public Task Disconnect()
    {
        if (ActiveWallet == this)
            ActiveWallet = null;
        return Task.CompletedTask;
    }
}

/// <summary>The player turned the wallet's request down.</summary>
public sealed class WalletRefused(string message) : Exception(message);
