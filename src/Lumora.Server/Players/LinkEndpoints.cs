using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Players;

/// <summary>
/// Binding logins to the player: the identity service's account and EVM wallets. A login that another player holds
/// answers "alreadyConnected" with that player's own record, which lets its owner switch to it, and so only once the
/// proof has been checked.
/// </summary>
static class LinkEndpoints
{
    const string AlreadyConnected = "alreadyConnected";

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.PlayerConnectPassport, ConnectPassport);
        routes.Add(Endpoint.PlayerDisconnectPassport, DisconnectPassport);
        routes.Add(Endpoint.PlayerConnectEVMWallet, ConnectWallet);
        routes.Add(Endpoint.LinkPassport, LinkPassport);
        routes.Add(Endpoint.UnlinkPassport, UnlinkPassport);
        routes.Add(Endpoint.LinkWallet, LinkWallet);
        routes.Add(Endpoint.UnlinkWallet, UnlinkWallet);
        routes.Add(Endpoint.LinkSocial, RefuseSocial);
        routes.Add(Endpoint.UnlinkSocial, RefuseSocial);
    }

    /// <summary>The identity's access token proves the account; the ids sent beside it must be the token's.</summary>
    static Reply ConnectPassport(Call call)
    {
        var (claim, fault) = Proofs.Identity(call, call.Args.Text("accessToken", 8192), identityToken: false);
        if (claim is null)
            return Reply.Refused(fault!);
        if (call.Args.Text("passportId") != claim.Subject)
            return Reply.Refused("That sign-in token is for another account.");
        return Connect(call, Links.Passport, claim.Subject, claim.Wallet, claim.Email);
    }

    static Reply DisconnectPassport(Call call) =>
        call.Links.Unbind(Links.Passport, call.Args.Text("passportId"))
            ? Reply.Done("Passport disconnected", Own(call))
            : Reply.Refused("That account is not connected to you.");

    static Reply ConnectWallet(Call call) => ProvenWallet(call, out var address) is { } fault
        ? Reply.Refused(fault)
        : Connect(call, Links.Wallet, address, address);

    /// <summary>The ID token names the account; the access token issued with it must be for the same one.</summary>
    static Reply LinkPassport(Call call)
    {
        var (claim, fault) = Proofs.Identity(call, call.Args.Text("idToken", 8192), identityToken: true);
        if (claim is null)
            return Reply.Refused(fault!);
        var (access, accessFault) = Proofs.Identity(call, call.Args.Text("accessToken", 8192), identityToken: false);
        if (access is null)
            return Reply.Refused(accessFault!);
        if (access.Subject != claim.Subject)
            return Reply.Refused("Those sign-in tokens are for two accounts.");
        return Link(call, Links.Passport, claim.Subject, claim.Wallet, claim.Email);
    }

    static Reply UnlinkPassport(Call call)
    {
        var (claim, fault) = Proofs.Identity(call, call.Args.Text("idToken", 8192), identityToken: true);
        if (claim is null)
            return Reply.Refused(fault!);
        return call.Links.Unbind(Links.Passport, claim.Subject)
            ? Reply.Done("Passport unlinked")
            : Reply.Refused("That account is not linked to you.");
    }

    static Reply LinkWallet(Call call) => ProvenWallet(call, out var address) is { } fault
        ? Reply.Refused(fault)
        : Link(call, Links.Wallet, address, address);

    static Reply UnlinkWallet(Call call) => call.Links.Unbind(Links.Wallet, call.Args.Text("walletAddress", 64))
        ? Reply.Done("Wallet unlinked")
        : Reply.Refused("That wallet is not linked to you.");

    // The other providers' sign-ins need services that this server cannot reach, so no token of theirs can be checked.
    static Reply RefuseSocial(Call call) => Reply.Refused("That kind of sign-in is not offered here.");

    /// <summary>The connect endpoints answer with the player's record: the caller's, or the owner's to switch to.</summary>
    static Reply Connect(Call call, string provider, string providerId, string? wallet, string email = "")
    {
        var owner = call.Links.Owner(provider, providerId);
        if (owner is not null && owner.Id != call.CallerId)
            return Reply.Declined(AlreadyConnected, PlayerRecords.Own(call, owner));
        if (owner is null)
            call.Links.Bind(provider, providerId, wallet, email);
        return Reply.Done("Connected", Own(call));
    }

    static Reply Link(Call call, string provider, string providerId, string? wallet, string email = "")
    {
        var owner = call.Links.Owner(provider, providerId);
        if (owner is not null && owner.Id != call.CallerId)
            return Reply.Declined(AlreadyConnected, PlayerRecords.Own(call, owner));
        if (owner is not null)
            return Reply.Refused("That login is already linked to you.");
        call.Links.Bind(provider, providerId, wallet, email);
        return Reply.Done("Linked");
    }

    /// <summary>Why the wallet's proof of the request fails, or nothing; the address is the one it names.</summary>
    static string? ProvenWallet(Call call, out string address)
    {
        address = call.Args.Text("walletAddress", 64);
        return Proofs.WalletFault(call, call.Args.Text("message"), call.Args.Text("signature", 200), address);
    }

    static Dictionary<string, object?> Own(Call call) => PlayerRecords.Own(call, call.Accounts.Caller);
}
