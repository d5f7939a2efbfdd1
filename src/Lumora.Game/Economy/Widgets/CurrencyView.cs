using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>Which balance a label shows.</summary>
public enum CurrencyType { Zelli = 0, Badge = 1 }

/// <summary>
/// A balance label: the player record's Zelli or badges, read once a second, with a small punch when it changes.
/// Pressing it opens the currency's item page, where the Zelli ledger is.
/// </summary>
public sealed class CurrencyView : Component
{
    public CurrencyType currencyType;
    public Label amountLabel = null!;
    public Item? badgeItem, zelliItem;
    public Button button = null!;
    public float _updateInterval = 1;
    public float _activeInterval = 1;
    public long _timeOffset;

    public static Widget Build(CurrencyType type)
    {
        var view = new CurrencyView { currencyType = type };
        var plate = Tile(Row(
                Icon(type == CurrencyType.Zelli ? Icons.Coin : Icons.Star, 26,
                    type == CurrencyType.Zelli ? Palette.Gold : Palette.Orchid),
                view.amountLabel = Text("0", Theme.Strong with { Wrap = false }))
            .Spaced(6).Aligning(Anchor.Center))
            .Named(type == CurrencyType.Zelli ? "Zelli balance" : "Badge balance");
        view.button = plate;
        return plate.With(view);
    }

    protected override void OnEnable() => button.Clicked.Listen(WhileEnabled, OnButtonPress);

    /// <summary>The badge's own item, whose page a press on a badge count opens when no item is set.</summary>
    public const string BadgeItemGuid = "5e8b1f42-7c3d-4a96-b0e5-2d9f6a1c8e73";

    public void OnButtonPress()
    {
        var item = currencyType == CurrencyType.Badge ? badgeItem : zelliItem;
        if (item != null)
            ItemInfoMenu.Show(item);
        else if (currencyType == CurrencyType.Badge)
            ItemInfoMenu.Show(BadgeItemGuid);
        else if (GameManager.Instance.IfAlive()?.GameSettings?.ZelliGuid is { Length: > 0 } zelli)
            ItemInfoMenu.Show(zelli);
    }

    protected override void Update()
    {
        _activeInterval += Time.Delta;
        if (_activeInterval < _updateInterval)
            return;
        if (PlayerManager.Instance.IfAlive()?.Player is { } player)
            UpdateText(player);
        else
            amountLabel.Text = "0";
        _activeInterval = 0;
    }

    void UpdateText(PlayerModel player)
    {
        var value = currencyType == CurrencyType.Badge ? player.Badges : player.Zelli;
        if (string.IsNullOrEmpty(value))
            value = "0";
        if (amountLabel.Text.ToString() == value)
            return;
        amountLabel.Text = value;
        amountLabel.KillTweens(complete: true);
        amountLabel.PunchScale(new Vector3(1.05f), 0.25f, vibrato: 1, elasticity: 1);
    }
}
