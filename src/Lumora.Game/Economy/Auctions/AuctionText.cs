using Lumora.Engine.Text;

namespace Lumora.Game.Economy;

/// <summary>The auction house's money texts: the current culture's digits and the token's sprite.</summary>
static class AuctionText
{
    public const string Token = "<sprite=19>";

    public static Markup Zelli(decimal amount) =>
        Markup.Trusted(amount.ToString("F2", System.Globalization.CultureInfo.CurrentCulture) + Token);
}
