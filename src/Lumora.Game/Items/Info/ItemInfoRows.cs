using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>The item page's own rows: a recipe's station and costs, and one item of a set.</summary>
static class ItemInfoRows
{
    /// <summary>Where a blueprint is made and what it costs; none for an unknown GUID or a blueprint of no station.</summary>
    public static Widget? Requirement(string blueprintGuid)
    {
        if (MasterCatalogManager.Instance.IfAlive() is not { } catalog
            || !catalog.GetItemAsset(out var item, blueprintGuid)
            || item is not ItemCraftingBlueprint { TargetRefinementStation: not RefinementStation.None } blueprint)
            return null;

        var station = blueprint.TargetRefinementStation;
        return Card(Row(
                Icon(catalog.GetRefinementStationIcon(station), 36),
                Column(Text(station.ToUiString(), Theme.Strong),
                        Text(Markup.Plain($"Level {(int)blueprint.RequiredRefinementStationLevel + 1}"), Theme.Hint))
                    .Spaced(0),
                Spacer(),
                Row(blueprint.Cost.Select(cost => (Widget)Slot(cost.Item.Icon, cost.Amount,
                    Theme.Grades[(int)cost.Item.Rarity]).Sized(52))).Spaced(Theme.TightGap))
            .Aligning(Anchor.Center).Spaced(Theme.Gap));
    }

    /// <summary>A member of a set, which opens its own page when clicked.</summary>
    public static Widget SetItem(Item item) =>
        Tile(Column(Icon(item.Icon, 56), Text(Markup.Plain(item.Title.Trim()), Theme.Caption)).Aligning(Anchor.Center),
            () => ItemInfoMenu.Show(item)).Wide(110);
}
