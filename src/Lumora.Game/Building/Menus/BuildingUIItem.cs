using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Building;

/// <summary>One tile of the catalogue: the building's picture and name, greyed when it cannot be built yet.</summary>
public sealed class BuildingUIItem
{
    public BuildingUIItem()
    {
        toggle = Slot();
        // A long name takes a second line under its picture rather than losing its end.
        var name = Theme.Caption with { Wrap = true, Ellipsis = false, Alignment = TextAlignment.Center };
        Root = Column(toggle, buildingNameText = Text(style: name).AtMost(width: 112))
            .Aligning(Anchor.Center).Spaced(4).Wide(112);
    }

    public Widget Root { get; }
    public readonly ItemSlot toggle;
    public readonly Label buildingNameText;
    public BuildingScriptableObject? Entry { get; private set; }

    public void Setup(BuildingScriptableObject entry, ToggleGroup group, Action<BuildingScriptableObject, bool> callback)
    {
        Entry = entry;
        toggle.Group = group;
        toggle.Named(entry.Title);
        buildingNameText.Text = Markup.Plain(entry.Title);
        toggle.Changed.Clear();
        toggle.Changed.Listen(on => callback(entry, on));
        toggle.Show(entry.IsAvailableOnStart ? entry.IconSmall : Icons.Lock, 0,
            entry.IsAvailableOnStart ? Palette.Grass : Palette.Taupe);
    }
}

/// <summary>The chosen building's picture, name and description.</summary>
public sealed class BuildingViewHandler
{
    public BuildingViewHandler() => Root = Column(
            buildingImage = Icon(size: 160),
            buildingNameText = Text(style: Theme.Heading),
            descriptionText = Text(style: Theme.Body).AtMost(width: 380))
        .Aligning(Anchor.Center).Spaced(Theme.Gap);

    public Widget Root { get; }
    readonly Image buildingImage;
    readonly Label buildingNameText, descriptionText;

    public void ShowBuildingDetails(BuildingScriptableObject entry, bool buildingIsLearned)
    {
        buildingImage.Texture = entry.IconSmall;
        buildingNameText.Text = Markup.Plain(entry.Title);
        descriptionText.Text = Markup.Plain(entry.Description);
    }
}

/// <summary>
/// One material a building needs, which opens that item's information when pressed. How many it takes shows in the
/// foundation's own menu, not here.
/// </summary>
public sealed class BuildingRequirementSlotScript
{
    public BuildingRequirementSlotScript(Item item)
    {
        var slot = Slot(item.Icon).Named(item.Title);
        slot.Changed.Listen(_ => ItemInfoMenu.Show(item));
        Root = slot;
    }

    public Widget Root { get; }
}
