/*
 * Answers the calls that start or extend a session and that read or change the caller's player.
 * Map ties each endpoint to a handler, which takes its arguments from the Call and gives back a
 * Reply. Initialize alone is mapped with Access.SessionStart, and it issues the token that Refresh
 * later extends. Most replies carry a record from PlayerRecords, and building the caller's own one
 * also writes: it settles due mints and brings the stored level up to date.
 */
using System.Text.RegularExpressions;
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Players;

/// <summary>Session start and refresh, the player's records, names, outfits and health.</summary>
static partial class PlayerEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.InitializeSession, Initialize, Access.SessionStart);
        routes.Add(Endpoint.RefreshSession, Refresh);
        routes.Add(Endpoint.PlayerLoad, Load);
        routes.Add(Endpoint.PlayerLoadPersonal, LoadPersonal);
        routes.Add(Endpoint.PlayerSave, Save);
        routes.Add(Endpoint.PlayerModifyHealth, ModifyHealth);
        routes.Add(Endpoint.GetLinkedAccounts, LinkedAccounts);
    }

    /// <summary>The device identity is the only credential of a guest, so it starts or resumes that device's player.</summary>
    static Reply Initialize(Call call)
    {
        var deviceId = call.Args.Text("playerId", 64);
        // This check has to come before the lookup, because an identity nobody holds creates a
        // player: malformed text would otherwise be stored as a device.
        if (!DeviceIdentity().IsMatch(deviceId))
            return Reply.Refused("That device identity is not valid.");

        var player = call.Accounts.FindByDevice(deviceId) ?? call.Accounts.Create(deviceId);
        // Every session starts whole, so a player who quit while struck down does not come back at no health.
        if (player.Health < player.MaxHealth)
        {
            // The row object is changed as well as the table, since the record in the reply is
            // built from this object.
            player.Health = player.MaxHealth;
            call.Sql.Run("UPDATE players SET health = @Health WHERE id = @Id", player);
        }
        // The plain token exists only in this reply, as the sessions table keeps its digest.
        // Starting a session clears this player's expired ones and leaves the live ones running.
        var token = Sessions.Start(call.Sql, player.Id, call.Now, call.Settings.SessionLength);
        return Reply.Done("Session started", new { sessionToken = token, player = PlayerRecords.Own(call, player) });
    }

    static Reply Refresh(Call call)
    {
        // The new expiry counts from now, not from the old expiry, and the token stays the same,
        // so the reply carries none.
        Sessions.Renew(call.Sql, call.SessionToken, call.Now, call.Settings.SessionLength);
        return Reply.Done("Session refreshed", PlayerRecords.Own(call, call.Accounts.Caller));
    }

    /// <summary>Anyone's public record; the caller's own comes whole.</summary>
    static Reply Load(Call call)
    {
        var id = call.Args.Text("id", 64);
        if (call.Accounts.Find(id) is not { } player)
            return Reply.Refused("There is no such player.");
        // The public form runs none of the updates that Own does, so another player's level is the
        // one last stored.
        return Reply.Record(id == call.CallerId
            ? PlayerRecords.Own(call, player)
            : PlayerRecords.Public(player, call.Now));
    }

    static Reply LoadPersonal(Call call) => call.Args.Text("id", 64) == call.CallerId
        ? Reply.Record(PlayerRecords.Own(call, call.Accounts.Caller))
        : Reply.Refused("You can only read your own record.");

    /// <summary>Either field alone, or both; the other stays. Every piece may be worn, owned or not.</summary>
    static Reply Save(Call call)
    {
        var name = call.Args.Optional("name");
        var outfit = call.Args.Optional("outfitHash");
        // The id is optional and only guards against a mismatch; the update below goes by CallerId
        // in either case.
        if (call.Args.Optional("playerId") is { } named && named != call.CallerId)
            return Reply.Refused("You can only change your own record.");
        if (name is null && outfit is null)
            return Reply.Refused("There is nothing to save.");
        // Both fields are checked before anything is written, so a refused outfit cannot leave a
        // new name half saved.
        if (name is not null && Names.Fault(name) is { } fault)
            return Reply.Refused(fault);
        if (outfit is not null && OutfitRules.Fault(outfit) is { } wrong)
            return Reply.Refused(wrong);

        // A field that was not sent arrives as NULL, and COALESCE then keeps the column's present
        // value.
        call.Sql.Run(
            """
            UPDATE players SET name = COALESCE(@name, name), outfit_hash = COALESCE(@outfit, outfit_hash),
                updated_at = @now WHERE id = @id
            """, new { name, outfit, now = call.Now.UtcTicks, id = call.CallerId });
        if (name is not null)
            call.Islands.NameAfterOwner(call.CallerId, name);
        return Reply.Record(PlayerRecords.Own(call, call.Accounts.Caller));
    }

    /// <summary>Health moves by the change asked for and stays between 0 and the player's most.</summary>
    static Reply ModifyHealth(Call call)
    {
        var change = call.Args.Int("healthChange");
        var player = call.Accounts.Caller;
        // The sum is made as a long so that a huge change cannot wrap around: at health 80 of 100,
        // a change of 2147483647 gives 100, and -200 gives 0.
        player.Health = (int)Math.Clamp((long)player.Health + change, 0, player.MaxHealth);
        call.Sql.Run("UPDATE players SET health = @Health WHERE id = @Id", player);
        return Reply.Done("Health changed", PlayerRecords.Attributes(player));
    }

    static Reply LinkedAccounts(Call call) => Reply.Done("", call.Sql.Query<LinkedAccount>(
        """
        SELECT id, player_id AS user_id, provider, provider_id, wallet_address, created_at, updated_at
        FROM linked_accounts WHERE player_id = @id ORDER BY created_at
        """, new { id = call.CallerId }).Select(account => account.Record()).ToList());

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex DeviceIdentity();
}

/// <summary>One login bound to a player.</summary>
sealed class LinkedAccount
{
    public string Id { get; set; } = "";
    public string UserId { get; set; } = "";
    public string Provider { get; set; } = "";
    public string ProviderId { get; set; } = "";
    /// <summary>
    /// Null when the login came with no wallet. For a wallet login it keeps the letter case that
    /// was sent, while ProviderId is in lower case.
    /// </summary>
    public string? WalletAddress { get; set; }
    public long CreatedAt { get; set; }
    public long UpdatedAt { get; set; }

    public object Record() => new
    {
        id = Id,
        userId = UserId,
        provider = Provider,
        providerId = ProviderId,
        walletAddress = WalletAddress,
        createdAt = Json.Time(CreatedAt),
        updatedAt = Json.Time(UpdatedAt),
    };
}
