/*
 * Fills one row with what a crafting blueprint needs. Create builds the widgets and attaches the
 * script, then Setup looks the blueprint up in the catalogue, writes its station and level, and
 * adds one material slot for each entry of its cost. The row owns those slots and destroys them on
 * the next Setup or when it is disabled.
 */
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One recipe row of the item information: the station, its level and the materials of a blueprint.</summary>
public sealed class ItemInfoRequirementSlot : Component
{
    readonly List<GenericItemUiSlot> _genericItemSlots = [];

    public Label refinementStationText { get; init; } = null!;
    public Label stationLevelText { get; init; } = null!;
    public Image refinementStationImage { get; init; } = null!;
    public Widget contentParent { get; init; } = null!;

    public IReadOnlyList<GenericItemUiSlot> Materials => _genericItemSlots;

    public static ItemInfoRequirementSlot Create()
    {
        Label station, level;
        Image icon;
        Widget content;
        var card = Card(Column(
            Row(icon = Icon(size: 32), station = Text(style: Theme.Strong).Growing(),
                Text("Level", Theme.Caption), level = Text(style: Theme.Strong)).Aligning(Anchor.Center),
            content = Flow()));
        var script = new ItemInfoRequirementSlot
        {
            refinementStationText = station,
            stationLevelText = level,
            refinementStationImage = icon,
            contentParent = content,
        };
        card.With(script);
        return script;
    }

    /// <summary>False, and the row gone, for a blueprint made at no station or one the catalogue does not know.</summary>
    public bool Setup(string blueprintAssetId)
    {
        // Runs before the lookup, so a repeated Setup starts from an empty list instead of adding
        // to the earlier materials.
        ClearMaterials();
        var catalog = MasterCatalogManager.Instance!;
        if (!catalog.GetItemAsset(out var item, blueprintAssetId) || item is not ItemCraftingBlueprint blueprint
            || blueprint.TargetRefinementStation == RefinementStation.None)
        {
            // The node is destroyed here, so a caller that gets false must drop the row.
            Node.Destroy();
            return false;
        }

        refinementStationText.Text = blueprint.TargetRefinementStation.ToUiString();
        // The level's enum counts from 0: Level3 has the value 2 and is written as "3".
        stationLevelText.Text = $"{(int)blueprint.RequiredRefinementStationLevel + 1}";
        refinementStationImage.Texture = catalog.GetRefinementStationIcon(blueprint.TargetRefinementStation);
        foreach (var (material, amount) in blueprint.Cost)
        {
            // With returnToPool false the slot's own OnReturn leaves it in place, so
            // ClearMaterials alone has to destroy it.
            var slot = UIManager.GetGenericItemSlot(material, contentParent, amount, returnToPool: false);
            _genericItemSlots.Add(slot.Get<GenericItemUiSlot>()!);
        }
        return true;
    }

    protected override void OnDisable() => ClearMaterials();

    void ClearMaterials()
    {
        foreach (var slot in _genericItemSlots)
            slot.Node.Destroy();
        _genericItemSlots.Clear();
    }
}
