/*
 * Runs the island presale from opening to purchase. Show opens the menu and Initialize wires it,
 * starts the first read of the sale and lays a notice over it when CanBuy refuses the player.
 * Update repeats the read on a timer, and RefreshObjects rebuilds the cards from the reply, with
 * _refreshing keeping two reads from overlapping. A card's Buy leads through ShowConfirmationView
 * to the confirmation view, which calls back into TryPurchase.
 */
using Lumora.Engine.Text;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Economy;

/// <summary>
/// The island presale: one card per island that the backend offers, with price, the player's discount, the number
/// owned and the supply left, refreshed every few seconds, and a purchase through a confirmation panel.
/// </summary>
public sealed partial class VudadirIslandSaleMenu : Menu<VudadirIslandSaleMenu>
{
    /// <summary>
    /// CanBuy decides by the dates in GameSettings, while the times in these texts are written by
    /// hand, so the two have to be changed together.
    /// </summary>
    public const string Ended = "Pre sale has ended!";
    public const string NotStarted = "Vudadir Island Pre-sale starts November 13th 11:00 UTC";
    public const string Whitelist =
        "Vudadir Island Pre-sale opens for everyone November 13th 15:00 UTC.\nCurrently open for whitelisted players.";

    readonly List<SaleObjectScript> _saleObjects = [];
    bool _refreshing;
    float _refreshTimer;

    public float refreshInterval { get; set; } = 10;
    public List<VudadirIslandCommodity> commodities { get; set; } = [];
    public string bonusFeaturesTitleString { get; set; } = "";
    public string bonusFeaturesString { get; set; } = "";

    public IReadOnlyList<SaleObjectScript> Cards => _saleObjects;
    public bool IsRefreshing => _refreshing;

    public static void Show() => Open().Initialize();

    public static void Hide()
    {
        // Terminate needs the living menu, so it comes before Close; with no menu alive the call
        // does nothing.
        if (Instance.IfAlive() is not { } menu)
            return;
        menu.Terminate();
        Close();
    }

    public override void OnBackPressed() => Hide();

    static GameSettings Settings => GameManager.Instance.IfAlive()?.GameSettings ?? new GameSettings();

    static PlayerModel? Player => PlayerManager.Instance.IfAlive()?.Player;

    void Initialize()
    {
        noticeView.Hide();
        confirmView.Hide();
        // Cleared first so that showing an already open menu again does not leave two Hide
        // handlers on the button.
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, Hide);
        bonusFeaturesTitleText.Text = bonusFeaturesTitleString;
        bonusFeaturesText.Text = bonusFeaturesString;
        RefreshObjects().Forget("Reading the island presale");
        // The notice's button gets Hide as its action, so a player who may not buy closes the
        // whole menu with it. The read above has been started either way.
        if (!CanBuy(out var failMessage))
            noticeView.Show(failMessage, Hide);
    }

    void Terminate()
    {
        foreach (var card in _saleObjects)
            card.Node.Destroy();
        _saleObjects.Clear();
        closeButton.Clicked.Clear();
    }

    /// <summary>
    /// Tests run from the strictest down: the end and the start bind everyone, then a presale
    /// percentage or a held pass lets a player in early, then the general opening. With a start at
    /// 11:00 and a general opening at 15:00, a player with neither gets the Whitelist text at 12:00
    /// and true at exactly 15:00. The moment of VudadirSaleEnds itself still counts as open.
    /// </summary>
    public bool CanBuy(out string failMessage)
    {
        failMessage = "";
        var player = Player;
        // Server time is preferred to the device's clock, which serves only when there is no
        // player; both early-access tests then fail too.
        var now = player?.ServerTime ?? Time.Clock.GetUtcNow().UtcDateTime;
        var settings = Settings;
        if (now > settings.VudadirSaleEnds)
        {
            failMessage = Ended;
            return false;
        }
        if (now < settings.VudadirSaleStarts)
        {
            failMessage = NotStarted;
            return false;
        }
        if (player is { IslandPresalePercentage: > 0 })
            return true;
        if (player != null && player.GetTokenBalance(NFT.contractAddresses[nameof(NFT.Contract.LumoraPass)]) > 0)
            return true;
        if (now >= settings.VudadirSaleForAllAvailable)
            return true;
        failMessage = Whitelist;
        return false;
    }

    /// <summary>Whether the player's discount applies now, and how much it takes off, in percent.</summary>
    public static float? Discount() =>
        Player is { IslandPresaleDiscountUsed: false, IslandPresalePercentage: > 0 and var percentage } ? percentage : null;

    protected override void Update()
    {
        _refreshTimer += Engine.Time.Delta;
        if (_refreshTimer < refreshInterval)
            return;
        _refreshTimer = 0;
        RefreshObjects().Forget("Reading the island presale");
    }

    public async Task RefreshObjects()
    {
        if (_refreshing)
            return;
        // Set before the first await, so a timer tick or a finished purchase that calls in
        // meanwhile returns at once.
        _refreshing = true;
        loadingParent.Active = true;
        try
        {
            if (PlayerManager.Instance.IfAlive() is { } players)
                await players.RefreshPlayer();
            var reply = await Core.Call(Endpoint.VudadirIslandGet, Core.APIMethod.GET, new()
            {
                ["playerId"] = PlayerManager.CurrentId,
            });
            // A reply without a sale list leaves the cards that were shown.
            if (!IsAlive || Decoded(reply) is not { } sale)
                return;

            foreach (var card in _saleObjects)
                card.Node.Destroy();
            _saleObjects.Clear();
            // Cards follow the order of the reply. An island whose id matches no authored
            // commodity is skipped, since there would be no title or picture for it.
            foreach (var status in sale.sale)
            {
                if (commodities.FirstOrDefault(commodity => commodity.GUID == status.id) is not { } commodity)
                    continue;
                var card = new SaleObjectScript();
                card.Setup(commodity, status, ShowConfirmationView);
                saleObjectParent.Add(card.Node);
                _saleObjects.Add(card);
            }
        }
        finally
        {
            // Runs after the early return and after an exception as well; a flag left set would
            // block later refreshes. The widget is touched only while the menu lives, as it may
            // have closed during an await.
            if (IsAlive)
                loadingParent.Active = false;
            _refreshing = false;
        }
    }

    /// <summary>
    /// The reply is wrapped twice: the outer GenericResponse carries the sale list as a second
    /// payload in its data. A missing reply, a refusal, empty data or a BackendException while
    /// decoding all give null.
    /// </summary>
    static VudadirIslandSaleData? Decoded(CallResultData? reply)
    {
        try
        {
            return reply?.DeserializeData<GenericResponse>() is { completedSuccessfully: true, data.Length: > 0 } response
                ? response.DeserializeData<VudadirIslandSaleData>()
                : null;
        }
        catch (BackendException)
        {
            return null;
        }
    }

    public void ShowConfirmationView(VudadirIslandCommodity commodity, VudadirIslandSaleStatus status) =>
        confirmView.Show(commodity, this, status);

    /// <summary>
    /// Gives false for a missing reply, a refusal or a BackendException alike, so the caller learns
    /// no reason. After a success the refresh is started but not awaited, and the result does not
    /// depend on it.
    /// </summary>
    public async Task<bool> TryPurchase(VudadirIslandCommodity vudadirIslandCommodity)
    {
        GenericResponse? response;
        try
        {
            var reply = await Core.Call(Endpoint.VudadirIslandPurchase, Core.APIMethod.GET, new()
            {
                ["islandId"] = vudadirIslandCommodity.GUID,
                ["playerId"] = PlayerManager.CurrentId,
            });
            response = reply?.DeserializeData<GenericResponse>();
        }
        catch (BackendException)
        {
            response = null;
        }
        if (response is not { completedSuccessfully: true })
            return false;
        if (IsAlive)
            RefreshObjects().Forget("Reading the island presale");
        return true;
    }

    /// <summary>The price of a card or the confirmation, struck through with the discounted price under it.</summary>
    public static Markup PriceText(int price, int left, int supply, Color textColor, Color numberColor, float size,
        bool withSupply)
    {
        var (text, number, big) = (SupportClass.ToHex(textColor), SupportClass.ToHex(numberColor), (int)size + 10);
        var stock = withSupply ? $"\n<color={number}>{left}/{supply}</color> <color={text}>left</color>" : "";
        if (Discount() is { } percentage)
        {
            // Dividing by 100f keeps the fraction until N0 rounds it for display: a price of 500
            // at 20 percent gives 500 - 100 = 400.
            var discounted = price - price * percentage / 100f;
            return Markup.Trusted($"<color={number}><sprite=19><s>{price}</s></color>\n<color={text}>Discounted Price</color>\n"
                + $"<size={big}><sprite=19>{discounted:N0}</size>" + stock);
        }
        return Markup.Trusted($"<size={big}><sprite=19>{price}</size>" + stock);
    }
}
