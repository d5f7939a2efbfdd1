/*
 * Checks how a PlayerModel reads the server's JSON record and how it then behaves in play. The
 * first tests need no backend: they deserialize a literal through WireJson.Options and look at
 * values the model derives, such as the token balance, the grouping by contract and the clock. The
 * last two script an answer for user/modifyHealth, await a hit or a heal through the loop, and
 * compare the request sent, the health kept and the events heard. Answers and listeners are set up
 * before the call, since the call consumes both.
 */
using System.Text.Json;
using Lumora.Game.Activities.Combat;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Backend;

public class PlayerRecordTests : BackendTest
{
    static PlayerModel Read(string json) => JsonSerializer.Deserialize<PlayerModel>(json, WireJson.Options)!;

    [Fact]
    public void Keys_match_in_any_case_and_the_clock_is_kept_in_utc()
    {
        // The clock is sent as 14:00 at +02:00 and must come out as 12:00 with Kind Utc. The
        // record also says passportConnected is false while carrying a passportId; true is
        // expected, so the sent flag does not decide the answer.
        var player = Read("""
            {"ACTIVEISLAND":"isle-1","name":"Ana","unknown":5,"serverTime":"2030-06-03T14:00:00+02:00",
             "modifiers":"[]","gameAttributes":{"health":7,"maxHealth":10},"passportId":" x ","passportConnected":false}
            """);

        Assert.Equal(("isle-1", "Ana", "[]"), (player.ActiveIsland, player.Name, player.Modifiers));
        Assert.Equal(new DateTime(2030, 6, 3, 12, 0, 0, DateTimeKind.Utc), player.ServerTime);
        Assert.Equal(DateTimeKind.Utc, player.ServerTime.Kind);
        Assert.Equal((7, 10), (player.GameAttributes!.Health, player.GameAttributes.MaxHealth));
        Assert.True(player.PassportConnected);
        Assert.Equal(0, Read("{}").ServerTime.Ticks);
    }

    /// <summary>
    /// Units are divided by 10^18 to give tokens: 1500 followed by 18 zeros is 1500 tokens, shown
    /// as 1.50k. The last case is 2^96, one more than a decimal can hold, and must give zero like
    /// the unreadable text instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1500000000000000000000", "1.50k", 1500)]
    [InlineData("2500000000000000000", "2.50", 2.5)]
    [InlineData(" -3000000000000000000 ", "-3.00", -3)]
    [InlineData("0", "0", 0)]
    [InlineData("", "0", 0)]
    [InlineData("abc", "0", 0)]
    [InlineData("79228162514264337593543950336", "0", 0)]
    public void The_balance_shows_whole_tokens_with_a_suffix_and_nonsense_as_zero(string units, string shown,
        double tokens)
    {
        var player = Read($$"""{"zelli":"{{units}}"}""");

        Assert.Equal(shown, player.Zelli);
        Assert.Equal((decimal)tokens, player.GetDecimalZelli());
    }

    [Fact]
    public void Owned_tokens_group_by_contract_in_first_seen_order_and_each_read_is_a_copy()
    {
        // The 0xB entry stands between 0xA ones, so the test sees that a late 0xA token joins the
        // first group and keeps its place. Two 0xA entries have no balance and must read without
        // error. The lookup for 0xa gives 0 because contract addresses are matched by exact case.
        var player = Read("""
            {"ownedTokens":[{"contract_address":"0xA","balance":1,"token_id":"1"},{"contract_address":"0xA","token_id":"2"},
             {"contract_address":"0xB","balance":4},{"contract_address":"0xA","token_id":"3"}]}
            """);

        var grouped = player.OwnedTokensByContract;
        Assert.Equal(["0xA", "0xB"], grouped.Keys);
        Assert.Equal(["1", "2", "3"], grouped["0xA"].Select(token => token.token_id));
        Assert.Equal((1, 4, 0), (player.GetTokenBalance("0xA"), player.GetTokenBalance("0xB"), player.GetTokenBalance("0xa")));
        // Writes to a token obtained from the model and then asks the model again: the balance
        // stays 1, so callers cannot change the record through what they read.
        player.OwnedTokens![0].balance = 99;
        Assert.Equal(1, player.GetTokenBalance("0xA"));

        var fresh = new PlayerModel();
        Assert.Equal((null, 0, false, false), (fresh.OwnedTokens, fresh.OwnedTokensByContract.Count, fresh.HasWallet(),
            fresh.PassportConnected));
    }

    /// <summary>
    /// Seconds become milliseconds rounded to the nearest: 16.6 gives 17, 0.4 gives 0 and 0.5 gives
    /// 1. A step below half a millisecond therefore leaves the clock where it was.
    /// </summary>
    [Theory]
    [InlineData(0.0166f, 17)]
    [InlineData(0.0004f, 0)]
    [InlineData(0.0005f, 1)]
    public void The_clock_advances_by_whole_milliseconds(float seconds, int milliseconds)
    {
        var player = new PlayerModel();
        player.ManagedUpdate(seconds);
        Assert.Equal(TimeSpan.FromMilliseconds(milliseconds).Ticks, player.ServerTime.Ticks);
    }

    [Fact]
    public void A_fatal_hit_takes_the_servers_health_and_kills_once()
    {
        var heard = Hear(Events.PlayerHealthChanged, Events.PlayerKilled);
        var player = Read("""{"id":"p1","gameAttributes":{"health":10,"maxHealth":10}}""");
        // The answer carries health 0, and that is the value the model must take, not 10 - 25 =
        // -15.
        Server.Answer("user/modifyHealth", Generic(true, data: """{"health":0,"maxHealth":10}"""));

        Await(() => player.Damage(new DamagePayload { damage = 25 }));
        Await(() => player.Damage(new DamagePayload { damage = 5 }));

        // The full -25 is sent, not cut down to the 10 points left. Assert.Single also proves that
        // the second hit, on a player already at 0, made no request; the event list below shows
        // that it raised nothing either.
        Assert.Equal("playerId=p1&healthChange=-25&api_key=key-42", Assert.Single(Server.Requests).Query);
        Assert.Equal(0, player.GameAttributes!.Health);
        Assert.Equal([(Events.PlayerHealthChanged, "p1"), (Events.PlayerKilled, "p1")], heard);
    }

    [Fact]
    public void A_refused_health_change_keeps_the_attributes_and_still_says_so()
    {
        var heard = Hear(Events.PlayerHealthChanged);
        var player = Read("""{"id":"p1","gameAttributes":{"health":4,"maxHealth":10}}""");
        Server.Answer("user/modifyHealth", Generic(false, "Player is dead"));

        Await(() => player.Heal(-5));

        // Health stays at 4 because the refused change is not applied, yet listeners hear one
        // PlayerHealthChanged and the server's reason ends up in the logged error.
        Assert.Equal(4, player.GameAttributes!.Health);
        Assert.Single(heard);
        Assert.Contains("Failed to modify health: Player is dead", Assert.Single(TakeErrors()));
    }
}
