/*
 * Builds the card for one gem product and connects it to the IAPManager. Build makes the widgets
 * and attaches the component to them; OnStart then fills the labels from iapData, sends clicks to
 * the store and subscribes to its outcomes. The price shown is the store's own text where it has
 * one and the asset's price otherwise.
 */
using System.Globalization;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>The button of one product for money: its name, how many gems it is for, its price and its badges.</summary>
public sealed class FiatIAP : Component
{
    public FiatIAPScriptableObject? iapData;
    public Label fiatPriceText = null!, fiatPriceValueText = null!, fiatPriceCurrencyText = null!;
    public Label? fiatPriceCurrencyValueText;
    public TextButton purchaseButton = null!;
    public Widget? specialOfferBadge, limitedTimeBadge;

    /// <summary>
    /// The component is created first so that its fields can be assigned while the tree is being
    /// built; OnStart relies on them being set.
    /// </summary>
    public static Widget Build(FiatIAPScriptableObject product)
    {
        var button = new FiatIAP { iapData = product };
        var card = Card(Column(
                Row(
                        button.specialOfferBadge = Badge("Special Offer", Palette.Coral),
                        button.limitedTimeBadge = Badge("Limited Time", Palette.Denim))
                    .Spaced(2).Aligning(Anchor.Center).Tall(26),
                button.fiatPriceText = Text(style: Theme.Caption with { Alignment = Engine.Text.TextAlignment.Center }),
                Row(Icon(product.Icon ?? Icons.Star, 44, Palette.Orchid),
                        button.fiatPriceValueText = Text(style: Theme.Heading))
                    .Spaced(6).Aligning(Anchor.Center),
                Row(button.fiatPriceCurrencyText = Text(style: Theme.Hint),
                        button.fiatPriceCurrencyValueText = Text(style: Theme.Strong))
                    .Spaced(4).Aligning(Anchor.Center),
                button.purchaseButton = PrimaryButton("Buy").Named("Buy " + product.DisplayName))
                .Spaced(6).Aligning(Anchor.Center))
            .Wide(196).Named(product.DisplayName);
        return card.With(button);
    }

    protected override void OnStart()
    {
        // Without a product the labels stay empty and the button gets no handler.
        if (iapData == null)
        {
            Log.Error("IAP Data not assigned!");
            return;
        }
        fiatPriceText.Text = iapData.DisplayName;
        fiatPriceValueText.Text = iapData.GemAmount.ToString(CultureInfo.InvariantCulture);
        fiatPriceCurrencyText.Text = "Price:";
        if (specialOfferBadge != null)
            specialOfferBadge.Active = iapData.IsSpecialOffer;
        if (limitedTimeBadge != null)
            limitedTimeBadge.Active = iapData.IsLimitedTime;
        // The manager has to exist before this component starts, as its events are subscribed to
        // directly below.
        var store = IAPManager.Instance!;
        purchaseButton.Clicked.Listen(WhileAlive, () => store.PurchaseProduct(iapData.StoreId));
        UpdatePurchaseButtonPrice();
        store.PurchaseCompleted += HandlePurchaseComplete;
        store.PurchaseFailed += HandlePurchaseFailed;
        // The store's events would otherwise go on holding this button's handlers, and calling
        // them, after the button is gone.
        WhileAlive.OnEnd(() =>
        {
            store.PurchaseCompleted -= HandlePurchaseComplete;
            store.PurchaseFailed -= HandlePurchaseFailed;
        });
        if (store.IsInitialized)
            UpdatePurchaseButtonPrice();
    }

    void UpdatePurchaseButtonPrice()
    {
        if (fiatPriceCurrencyValueText == null || iapData == null)
            return;
        // GetLocalizedPrice gives an empty string until the store is initialized and for a product
        // it does not know. The asset's price then steps in: 4.99 with the code USD reads 4.99 USD
        // under the invariant culture and $4.99 under en-US.
        var localized = IAPManager.Instance.IfAlive()?.GetLocalizedPrice(iapData.StoreId) ?? "";
        fiatPriceCurrencyValueText.Text = localized.Length > 0 ? localized : FallbackPrice(iapData, CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// The asset's price in the culture's currency format; a culture that has no currency of its own (the invariant
    /// one, with its placeholder sign) names the asset's currency code instead, so that no stray sign shows.
    /// </summary>
    public static string FallbackPrice(FiatIAPScriptableObject product, CultureInfo culture) =>
        culture.NumberFormat.CurrencySymbol == CultureInfo.InvariantCulture.NumberFormat.CurrencySymbol
            ? product.Price.ToString("N2", culture) + " " + product.CurrencyCode
            : product.Price.ToString("C", culture);

    void HandlePurchaseComplete(IAPResult result)
    {
        // The store raises its events for all products, so each button picks out its own by the
        // store id.
        if (result.ProductId == iapData?.StoreId)
            Log.Info("Purchase completed: " + iapData.DisplayName);
    }

    void HandlePurchaseFailed(IAPResult result)
    {
        // This includes a press made before the store was ready, which PurchaseProduct reports as
        // a failure under the same product id.
        if (result.ProductId == iapData?.StoreId)
            Log.Error("Purchase failed: " + result.Error);
    }
}
