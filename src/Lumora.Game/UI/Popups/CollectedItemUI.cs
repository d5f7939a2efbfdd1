/*
 * Builds one reusable line of news and runs its life. Show fills the widgets from the item
 * catalogue and starts the countdown; CheckToHide, called by CollectedItemUIController on its
 * updates, ends it. The controller reads Showing to find a line free for the next item, so a line
 * is hidden rather than destroyed.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Protocol;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>One line of news at the side of the screen: the item's picture, "+3", its name and, if rare, its rarity.</summary>
public sealed class CollectedItemUI : Box
{
    readonly Image icon, bpIconImage;
    /// <summary>
    /// rarityParent is the same widget as rarityBadge, so switching it off hides the badge itself.
    /// </summary>
    readonly Widget blueprintParent, rarityParent;
    readonly Label amountText, itemName;
    readonly Badge rarityBadge;
    float _counter;

    public CollectedItemUI() : base(Theme.Plate)
    {
        Padding = new Insets(Theme.Gap, Theme.TightGap, Theme.WideGap, Theme.Gap);
        this.With(Row(
                Stack(
                    icon = Icon(size: 48).Floating(Anchor.Center),
                    blueprintParent = new Box(Theme.Slot(Palette.Sky).Box)
                        .With(bpIconImage = Icon(size: 40).Floating(Anchor.Center)).Floating(Anchor.Fill))
                    .Sized(52),
                amountText = Text(style: Theme.Lettering(Palette.DarkWood, 24) with { Wrap = false }),
                Column(
                    itemName = Text(style: Theme.Caption),
                    rarityParent = rarityBadge = Badge())
                    .Spaced(2).Aligning(Anchor.Left))
            .Spaced(Theme.Gap).Aligning(Anchor.Left));
    }

    public float hideTimer { get; init; } = 5;
    public bool Showing { get; private set; }

    public void Show(string assetId, int amount)
    {
        MasterCatalogManager.Instance!.GetItemAsset(out var item, assetId);
        var blueprint = item.ItemType == Item.Type.Blueprint;
        // The two pictures share one 52-unit stack, so exactly one is active; a reused line may
        // still have the other on from its last item.
        icon.Active = !blueprint;
        blueprintParent.Active = blueprint;
        (blueprint ? bpIconImage : icon).Texture = item.Icon;
        amountText.Text = $"+{amount}";
        itemName.Text = Markup.Plain(item.Title);
        // Below Rare the badge keeps its old text and style, which do no harm while it is hidden.
        rarityParent.Active = item.Rarity >= Rarity.Rare;
        if (rarityParent.Active)
        {
            rarityBadge.Label.Text = item.Rarity.ToUiString();
            rarityBadge.Style = Theme.Glossy(SupportClass.DarkerColor(item.Rarity)) with
            {
                BorderWidth = 2,
                BorderColor = Palette.Milk,
            };
            rarityBadge.Label.Style = Theme.Lettering(Palette.Ink, 15);
        }
        (Showing, _counter, Active) = (true, hideTimer, true);
    }

    /// <summary>Counts down in game time; at the end the line goes, to be used again.</summary>
    public void CheckToHide(float delta)
    {
        if (!Showing)
            return;
        // With hideTimer at 5 and steps of 0.5, the tenth call reaches 0 and hides the line.
        _counter -= delta;
        if (_counter <= 0)
            (Showing, Active) = (false, false);
    }
}
