using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities.Fishing;

/// <summary>One catch card: the fish, its weight and its points, in its rarity's colours. A tap puts it away.</summary>
public sealed class EventFishReceivedUIElement : Component
{
    public Image fishIcon { get; init; } = null!;
    public Label fishName { get; init; } = null!;
    public Label fishWeightText { get; init; } = null!;
    public Label fishPointText { get; init; } = null!;
    public Box rarityBackground { get; init; } = null!;
    public Box rarityBorder { get; init; } = null!;
    public Color valueEmphasisColor { get; init; } = Palette.Terracotta;
    public Widget visualParent { get; init; } = null!;
    public Button button { get; init; } = null!;
    public float hideTimer { get; init; } = 5;

    public bool _showing { get; private set; }
    public float _counter { get; private set; }

    public static EventFishReceivedUIElement Build()
    {
        Image icon;
        Label name, weight, points;
        Box background, border;
        var tile = Tile(
            border = new Box(Theme.Card with { BorderWidth = 4 }) { Padding = Theme.Gap }.With(
                Row(
                        background = new Box(Theme.Well) { Padding = Theme.TightGap }.With(icon = Icon(null, 64)),
                        // The weight and the points side by side under the name: three lines made the card reach
                        // down over the angler's own name at the middle of the screen.
                        Column(
                                name = Text(style: Theme.Heading with { Wrap = false }),
                                Row(
                                        weight = Text(style: Theme.Strong with { Size = 20, Wrap = false }),
                                        points = Text(style: Theme.Strong with { Size = 20, Wrap = false }))
                                    .Spaced(Theme.WideGap))
                            .Spaced(Theme.TightGap))
                    .Spaced(Theme.Gap).Aligning(Anchor.Center)));
        var card = new EventFishReceivedUIElement
        {
            fishIcon = icon,
            fishName = name,
            fishWeightText = weight,
            fishPointText = points,
            rarityBackground = background,
            rarityBorder = border,
            visualParent = tile,
            button = tile,
        };
        var holder = new Widget().Named("Catch Card").With(tile);
        holder.With(card);
        return card;
    }

    protected override void OnEnable() => button.Clicked.Listen(WhileEnabled, Hide);

    /// <summary>Fills the card with a caught fish and starts its time; anything but a fish leaves it as it was.</summary>
    public void Show(string fishAssetId, float weight, float points)
    {
        // A card shown again comes back from the last hide at no size.
        visualParent.KillTweens();
        visualParent.LocalScale = Vector3.One;
        Item? item = null;
        MasterCatalogManager.Instance.IfAlive()?.GetItemAsset(out item, fishAssetId);
        if (item is not { ItemType: Item.Type.Food })
            return;

        fishIcon.Texture = item.Icon;
        fishName.Text = item.Title;
        var hex = SupportClass.ToHex(valueEmphasisColor);
        fishWeightText.Text = Markup.Trusted(
            $"<color={hex}>{weight.ToString("f2", CultureInfo.CurrentCulture)}</color> KG");
        fishPointText.Text = Markup.Trusted(
            $"<color={hex}>{points.ToString("f0", CultureInfo.CurrentCulture)}</color> POINTS");
        var colour = SupportClass.Color(item.Rarity);
        rarityBackground.Style = Theme.Well with { Fill = Color.Lerp(colour, Palette.Milk, 0.6f) };
        rarityBorder.Style = rarityBorder.Style with { BorderColor = colour };
        (_showing, _counter) = (true, hideTimer);
    }

    protected override void Update()
    {
        if (!_showing)
            return;
        _counter -= Time.Delta;
        if (_counter <= 0)
            Hide();
    }

    public void Hide()
    {
        _showing = false;
        visualParent.KillTweens();
        visualParent.TweenScale(0, 0.3f).Eased(Ease.InBack).OnComplete(() => Node.Active = false);
    }
}
