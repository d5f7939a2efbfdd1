using System.Text.Json.Serialization;
using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Rewards;

namespace Lumora.Server.Seasons;

// A finished season: the results of its players, and the one claim of what they earned.
sealed partial class SeasonPass
{
    /// <summary>The season that ended last, whose rewards may be claimed; none before the first has ended.</summary>
    public SeasonPlan.Season? LastSeason() => Plan.SeasonBefore(call.Now.UtcDateTime);

    /// <summary>How long after its end a season's rewards may be claimed.</summary>
    public static readonly TimeSpan ClaimPeriod = TimeSpan.FromDays(14);

    /// <summary>When the claim of the last season's rewards closes; before any season has ended, two weeks on.</summary>
    public DateTimeOffset ClaimDeadline() => new(
        DateTime.SpecifyKind(LastSeason() is { } season ? season.Over + ClaimPeriod : call.Now.UtcDateTime + ClaimPeriod,
            DateTimeKind.Utc));

    /// <summary>
    /// A player's results of a season: a badge for each challenge finished, a place among the players with badges
    /// (1 for the most; 0 without a badge), and the ZELLI of that place and of the badges themselves. The residents
    /// take part too, each with badges of their own for the season.
    /// </summary>
    public Results ResultsOf(SeasonPlan.Season season, string playerId)
    {
        var span = new { from = season.Start.Ticks, until = season.Over.Ticks };
        var counts = call.Sql.Query<(string Player, long Badges)>(
                "SELECT player_id, COUNT(*) FROM pass_payouts WHERE day >= @from AND day < @until GROUP BY player_id",
                span)
            .ToDictionary(row => row.Player, row => (int)row.Badges);
        foreach (var (resident, name) in call.Sql.Query<(string Id, string Name)>(
            "SELECT id, name FROM players WHERE is_resident = 1"))
            counts[resident] = ResidentBadges(season, name);
        var badges = counts.GetValueOrDefault(playerId);
        var place = badges == 0 ? 0 : 1 + counts.Values.Count(other => other > badges);
        var placeZelli = place switch
        {
            0 => 0,
            1 => 500,
            2 => 300,
            3 => 200,
            <= 10 => 100,
            _ => 25,
        };
        var claimed = call.Sql.Scalar<long>(
            "SELECT COUNT(*) FROM season_claims WHERE player_id = @playerId AND season_start = @start",
            new { playerId, start = season.Start.Ticks }) > 0;
        var passive = badges * ZelliPerBadge;
        return new Results(claimed, badges, place, placeZelli, passive, placeZelli + passive);
    }

    /// <summary>
    /// A resident finishes some of a season's free challenges, from a sixth to five sixths of them, the same number
    /// whenever it is asked.
    /// </summary>
    static int ResidentBadges(SeasonPlan.Season season, string name)
    {
        var challenges = season.Days.Sum(day => day.Free.Count);
        var share = (1 + 4 * LiveEvents.EventBoards.Draw(season.Start.Ticks + "/" + name)) / 6;
        return (int)Math.Round(challenges * share);
    }

    /// <summary>Pays a season's results once; a second claim, or one with nothing earned, is refused.</summary>
    public void Claim(SeasonPlan.Season season)
    {
        if (call.Now >= ClaimDeadline())
            throw new Refusal("The claim period of last season is over.");
        var results = ResultsOf(season, call.CallerId);
        if (results.Claimed)
            throw new Refusal("You have already claimed last season's rewards.");
        if (results.TotalZelli <= 0)
            throw new Refusal("You earned no rewards last season.");
        call.Sql.Run(
            "INSERT INTO season_claims (player_id, season_start, zelli, at) VALUES (@player, @start, @zelli, @at)",
            new { player = call.CallerId, start = season.Start.Ticks, zelli = results.TotalZelli, at = call.Now.UtcTicks });
        Payouts.Pay(call, General.GameSettingsDocument.ZelliGuid, results.TotalZelli, "Season rewards: " + season.Title);
    }

    /// <summary>Whether the player has claimed the rewards of any season.</summary>
    public bool ClaimedAnySeason() => call.Sql.Scalar<long>(
        "SELECT COUNT(*) FROM season_claims WHERE player_id = @player", new { player = call.CallerId }) > 0;

    /// <summary>A finished season's results as the client reads them.</summary>
    public sealed record Results(
        [property: JsonPropertyName("Claimed")] bool Claimed,
        [property: JsonPropertyName("Badges")] int Badges,
        [property: JsonPropertyName("LeaderboardRanking")] int LeaderboardRanking,
        [property: JsonPropertyName("BadgeLeaderboardRankingZelli")] int BadgeLeaderboardRankingZelli,
        [property: JsonPropertyName("PassiveZelli")] int PassiveZelli,
        [property: JsonPropertyName("TotalZelli")] int TotalZelli);
}
