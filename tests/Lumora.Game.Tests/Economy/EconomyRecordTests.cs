/*
 * Covers several independent pieces of the economy: text worked out from dates and amounts, and
 * the path of a store purchase. The text cases call one method or build one row and compare what
 * is shown. The store case runs IAPManager against RecordingStore, which plays the platform's
 * part, and collects successes and failures in one list.
 */
using Lumora.Game.Economy;
using Lumora.Game.Items;

namespace Lumora.Game.Tests.Economy;

/// <summary>The economy's small records: the restock count, the offer's day, ledger rows and the store's outcomes.</summary>
public class EconomyRecordTests : Lumora.Testing.LoopTest
{
    /// <summary>
    /// Seconds are dropped, not rounded: ten seconds past midnight leaves 23:59:50, shown as 59
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData("2031-03-14T21:30:00", "New stock in: 2 hours 30 minutes")]
    [InlineData("2031-03-14T00:00:10", "New stock in: 23 hours 59 minutes")]
    public void The_restock_count_runs_to_the_servers_next_midnight(string serverNow, string shown) =>
        Assert.Equal(shown, TraderMenu.RestockText(DateTime.Parse(serverNow, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The day comes first, so 03.07 is the third of July. An offer without a day stays without
    /// one.
    /// </summary>
    [Theory]
    [InlineData("03.07.2024", "2024-07-03T00:00:00.000Z")]
    [InlineData("", "")]
    public void An_offers_day_is_written_as_the_backend_writes_dates(string day, string written) =>
        Assert.Equal(written, new Merchandise { TargetDay = day }.GetTargetDay());

    /// <summary>
    /// Only the exact type "Add" gives a plus; "add" in small letters counts as a loss. Amounts
    /// have 18 decimals, a zero is written without any, and a context without a known name is shown
    /// as it came, with its angle brackets as plain text.
    /// </summary>
    [Theory]
    [InlineData("0", "Add", "SomethingNew", "+0", "SomethingNew")]
    [InlineData("0", "Remove", "AuctionHouseBuy", "-0", "Auction House Purchase")]
    [InlineData("1500000000000000000", "Add", "AuctionHouseSell", "+1.50", "Auction House Sale")]
    [InlineData("2500000000000000000000", "Add", "DeliveryMissionComplete", "+2.50k", "Trade Terminal Complete")]
    [InlineData("1000000000000000000", "add", "<b>Bought</b> a hat", "-1.00", "<b>Bought</b> a hat")]
    public void A_ledger_row_signs_and_writes_its_amount_and_names_its_cause(
        string amount, string type, string context, string shownAmount, string shownContext)
    {
        var row = ZelliTransactionLogEntryItem.Build(new ZelliTransactionLogEntry
        {
            amount = amount,
            type = type,
            context = context,
            createdAt = new DateTime(2031, 3, 14, 9, 5, 0),
        }).Require<ZelliTransactionLogEntryItem>();

        Assert.Equal(shownAmount, row.amountText.VisibleText);
        Assert.Equal(shownContext, row.contextText.VisibleText);
        Assert.Equal("2031-03-14 09:05:00", row.timestampText.VisibleText);
        Assert.Equal(type == "Add" ? row.positiveAmountColor : row.negativeAmountColor, row.amountText.Style.Color);
    }

    [Fact]
    public void The_store_refuses_before_it_is_ready_and_keeps_open_a_purchase_of_a_product_it_has_no_asset_for()
    {
        var facility = new RecordingStore();
        var store = new IAPManager
        {
            facility = facility,
            products = [new FiatIAPScriptableObject { Name = "gems_small", storeId = "gems_small", displayName = "Gems" }],
        };
        var outcomes = new List<IAPResult>();
        // Both events fill the same list, so the order of failures and successes is checked too.
        store.PurchaseCompleted += outcomes.Add;
        store.PurchaseFailed += outcomes.Add;

        // This comes before Initialize on purpose: the purchase must fail at once instead of
        // waiting for the store.
        store.PurchaseProduct("gems_small");
        Assert.Equal("", store.GetLocalizedPrice("gems_small"));
        store.Initialize();
        store.PurchaseProduct("gems_unknown");
        store.PurchaseProduct("gems_small");
        // The platform reports a paid product that is missing from the configured list. Pending
        // keeps that purchase open, whereas Complete would close it with nothing given.
        var pending = store.ProcessPurchase(new StoreProduct("gems_renamed", true, "") { TransactionId = "t-1" });
        var complete = store.ProcessPurchase(new StoreProduct("gems_small", true, "") { TransactionId = "t-2" });

        // Neither the early purchase nor the unknown product reached the platform.
        Assert.Equal(["gems_small"], facility.Started);
        Assert.Equal((PurchaseProcessingResult.Pending, PurchaseProcessingResult.Complete), (pending, complete));
        Assert.Equal(
        [
            new IAPResult("gems_small", false, "IAP System not initialized"),
            new IAPResult("gems_unknown", false, "Product not available"),
            new IAPResult("gems_renamed", false, "Product not found in configuration"),
            new IAPResult("gems_small", true, null, "t-2"),
        ], outcomes);
        // Just the early purchase logs an error; the unknown products are told through
        // PurchaseFailed alone.
        Assert.Contains("IAP System not initialized", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The culture picks the symbol and the format, and the amount is not converted: 4.99 with code
    /// EUR reads $4.99 for en-US. The invariant culture has no currency of its own, so there the
    /// asset's code follows the number.
    /// </summary>
    [Theory]
    [InlineData("en-US", "$4.99")]
    [InlineData("de-DE", "4,99 €")]
    [InlineData("", "4.99 EUR")]
    public void A_price_that_the_store_has_not_given_is_the_assets_in_the_players_currency_format(string culture, string shown)
    {
        var product = new FiatIAPScriptableObject { storeId = "gems", price = 4.99m, currencyCode = "EUR" };

        Assert.Equal(shown, FiatIAP.FallbackPrice(product, System.Globalization.CultureInfo.GetCultureInfo(culture)));
    }

    /// <summary>A platform store that is ready at once and remembers which purchases were started.</summary>
    sealed class RecordingStore : IStoreFacility, IStoreController, IExtensionProvider
    {
        readonly Dictionary<string, StoreProduct> _products = [];

        public List<string> Started { get; } = [];

        public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
        {
            foreach (var id in productIds)
                _products[id] = new StoreProduct(id, true, "");
            // Answers inside the call, so the manager is ready as soon as its Initialize returns.
            listener.OnInitialized(this, this);
        }

        /// <summary>
        /// Null for an id that was not among those given to Initialize.
        /// </summary>
        public StoreProduct? Product(string productId) => _products.GetValueOrDefault(productId);

        public void InitiatePurchase(StoreProduct product) => Started.Add(product.Id);
    }
}
