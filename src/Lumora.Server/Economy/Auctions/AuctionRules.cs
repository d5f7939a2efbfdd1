using System.Globalization;

namespace Lumora.Server.Economy.Auctions;

/// <summary>
/// The auction house's terms, as the settings document tells them to the client and as the server holds players
/// to them. Prices travel in ten-thousandths of a Zelli; the ledger counts in 10^-18.
/// </summary>
static class AuctionRules
{
    public const int ListingLimit = 10;
    public const int FeeDivisor = 20;
    public const int FeeMinimum = 1;

    /// <summary>A listing stands this long; then its goods go back to the seller.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(3);

    /// <summary>One Zelli in the units of a posted price.</summary>
    public const long PriceUnit = 10_000;

    /// <summary>The dearest price of one item, a million Zelli: beyond it a number is a typing slip or an attack.</summary>
    public const long HighestUnitPrice = 1_000_000 * PriceUnit;

    /// <summary>A posted price's unit in the ledger's.</summary>
    static readonly BigInteger LedgerPerPriceUnit = Ledger.ZelliUnit / PriceUnit;

    public static BigInteger ToLedger(long priceUnits) => priceUnits * LedgerPerPriceUnit;

    /// <summary>The fee that a sale pays: a share of the total, but never less than the minimum.</summary>
    public static BigInteger Fee(BigInteger total) =>
        BigInteger.Max(total / FeeDivisor, ToLedger(FeeMinimum * PriceUnit));

    /// <summary>A stack worth no more than the minimum fee would earn its seller nothing.</summary>
    public static bool WorthListing(BigInteger total) => total > ToLedger(FeeMinimum * PriceUnit);

    /// <summary>A posted price in whole Zelli, as the listings show it.</summary>
    public static decimal InZelli(long priceUnits) => priceUnits / (decimal)PriceUnit;

    /// <summary>
    /// Reads a unit price as posted: a whole number of ten-thousandths, above 0 and not absurdly high.
    /// </summary>
    public static long ReadPrice(string? text)
    {
        var digits = text is { Length: > 0 } && text.All(char.IsAsciiDigit);
        if (!digits || text!.TrimStart('0').Length == 0)
            throw new Calls.Refusal("The price must be a number above 0.");
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var price) || price > HighestUnitPrice)
            throw new Calls.Refusal("That price is too high: one item sells for at most 1,000,000 Zelli.");
        return price;
    }

    /// <summary>Reads an amount as posted: a whole number of items, at least one.</summary>
    public static int ReadAmount(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var amount) && amount > 0
            ? amount
            : throw new Calls.Refusal("The amount must be a whole number above 0.");
}
