using Lumora.Server.Calls;

namespace Lumora.Server.Players;

/// <summary>
/// The player record as the client reads it. The own record holds everything; another player's leaves out the
/// device identity, which is the credential of a session start, and every account and contact detail.
/// </summary>
static class PlayerRecords
{
    /// <param name="level">The power level, where the caller has just counted it from the season's XP.</param>
    public static Dictionary<string, object?> Own(Call call, PlayerRow player, int? level = null)
    {
        // A mint whose player went away before it ended is ended now, so that its item is not missing from the bag.
        Economy.Minting.MintJobs.SettleDue(call, player.Id);
        KeepLevel(call, player, level ?? Seasons.SeasonEndpoints.PowerLevelOf(call, player.Id));
        var record = Public(player, call.Now);
        record["ownedTokens"] = OwnedTokens.Of(call, player.Id);
        record["playerId"] = player.DeviceId;
        record["zelli"] = player.Zelli;
        record["gameWallet"] = "";
        record["wallet"] = player.Wallet;
        record["email"] = player.Email;
        // Absent rather than empty when there is none: the client counts empty text as an identity.
        if (player.PassportId is { } passportId)
            record["passportId"] = passportId;
        record["passportConnected"] = player.PassportId is not null;
        record["islandPresaleDiscountUsed"] = Economy.Presale.IslandSale.DiscountUsed(call, player.Id);
        record["islandPresalePercentage"] = Economy.Presale.IslandSale.DiscountOf(call, player.Id);
        return record;
    }

    /// <summary>
    /// Brings the stored level up to what the season's XP makes it, so that other players' boards and records, which
    /// read the stored one, show what the player's own record shows.
    /// </summary>
    static void KeepLevel(Call call, PlayerRow player, int level)
    {
        if (level == player.VantorLevel)
            return;
        call.Sql.Run("UPDATE players SET vantor_level = @level WHERE id = @Id", new { level, player.Id });
        player.VantorLevel = level;
    }

    public static Dictionary<string, object?> Public(PlayerRow player, DateTimeOffset now) => new()
    {
        ["id"] = player.Id,
        ["name"] = player.Name,
        ["createdAt"] = Json.Time(player.CreatedAt),
        ["updatedAt"] = Json.Time(player.UpdatedAt),
        ["status"] = player.IsResident ? "resident" : "active",
        ["tag"] = "",
        ["banned"] = 0,
        ["cheater"] = 0,
        ["activeIsland"] = player.ActiveIsland,
        ["outfitHash"] = player.OutfitHash,
        ["passportConnected"] = false,
        ["badges"] = player.Badges.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["serverTime"] = Json.Time(now),
        ["modifiers"] = Json.Write(Items.Consuming.Boosters.Unexpired(player.Modifiers, now)),
        ["ownedTokens"] = Array.Empty<object>(),
        ["prof1Level"] = 0,
        ["prof2Level"] = 0,
        ["prof3Level"] = 0,
        ["prof4Level"] = 0,
        ["prof1Points"] = 0,
        ["prof2Points"] = 0,
        ["prof3Points"] = 0,
        ["prof4Points"] = 0,
        // Everyone arrives at level 1; nobody is level 0.
        ["vantorLevel"] = Math.Max(1, player.VantorLevel),
        ["gameAttributes"] = Attributes(player),
        ["playerState"] = 0,
    };

    public static object Attributes(PlayerRow player) => new
    {
        health = player.Health,
        maxHealth = player.MaxHealth,
        stamina = player.Stamina,
        maxStamina = player.MaxStamina,
    };
}
