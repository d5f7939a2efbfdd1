/*
 * Checks the auction house's arithmetic and its price field through direct calls, without opening
 * a menu. Scaling a price needs no setup, the fee reads its settings from a spawned GameManager,
 * and the validator edits the text and caret it is handed by reference.
 */
using System.Globalization;
using Lumora.Game.Economy;

namespace Lumora.Game.Tests.Economy;

/// <summary>What the auction house works out before it asks: the posted price, the fee, and what the price field takes.</summary>
public class AuctionRulesTests : LoopTest
{
    /// <summary>
    /// The halves decide the rounding: 0.00015 is 1.5 units and goes up to 2, while 0.00025 is 2.5
    /// units and goes down to 2.
    /// </summary>
    [Theory]
    [InlineData("12.5", "125000")]
    [InlineData("0.2", "2000")]
    [InlineData("0.00004999", "0")]
    [InlineData("0.00015", "2")]
    [InlineData("0.00025", "2")]
    [InlineData("1.23455", "12346")]
    [InlineData("1.23445", "12344")]
    public void A_unit_price_is_sent_in_ten_thousandths_rounded_half_to_even(string price, string sent) =>
        Assert.Equal(sent, AuctionHouseManager.ScaledPrice(decimal.Parse(price, CultureInfo.InvariantCulture)));

    /// <summary>
    /// With divisor 20, a total of 10 gives 0.5, which is lifted to the minimum of 1, and 40 gives
    /// 2. A total equal to its fee is refused. Divisor 0 leaves just the minimum.
    /// </summary>
    [Theory]
    [InlineData(20, "10", "1", true)]
    [InlineData(20, "40", "2", true)]
    [InlineData(20, "1", "1", false)]
    [InlineData(20, "1.01", "1", true)]
    [InlineData(0, "400", "1", true)]
    public void The_fee_is_a_share_of_the_total_never_below_the_minimum_and_a_stack_must_be_worth_more(
        int divisor, string total, string fee, bool passes)
    {
        var game = Spawn(new Node("Game").With(new GameManager())).Require<GameManager>();
        game.GameSettings = GameSettings.Parse($$"""{"auctionHouseFeeDivisor": {{divisor}}, "auctionHouseFeeMinimum": 1}""");
        var amount = decimal.Parse(total, CultureInfo.InvariantCulture);

        Assert.Equal((decimal.Parse(fee, CultureInfo.InvariantCulture), passes),
            (AuctionHouseManager.GetCorrectedFee(amount), AuctionHouseManager.CheckFeeStatus(amount)));
    }

    /// <summary>
    /// A refused character leaves both text and caret alone. A separator typed first gets a zero
    /// before it, and a digit replaces a lone zero.
    /// </summary>
    [Theory]
    [InlineData("", 0, '.', "0.", 2)]
    [InlineData("0.", 2, '5', "0.5", 3)]
    [InlineData("0", 1, '7', "7", 1)]
    [InlineData("0", 1, '0', "0", 1)]
    [InlineData("4.25", 4, '1', "4.25", 4)]
    [InlineData("4.2", 3, ',', "4.2", 3)]
    [InlineData("4", 1, 'x', "4", 1)]
    [InlineData("4", 1, ',', "4.", 2)]
    [InlineData("123456789012", 12, '3', "123456789012", 12)]
    [InlineData("5", 0, '0', "5", 0)]
    public void The_price_field_takes_digits_one_separator_and_two_decimals(
        string text, int caret, char typed, string after, int caretAfter)
    {
        // The separator depends on the culture: under the invariant one a typed comma is written
        // as a point. The old culture is put back even if the validator throws.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            new TamriskAuctionHouseInputValidator().Validate(ref text, ref caret, typed);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal((after, caretAfter), (text, caret));
    }
}
