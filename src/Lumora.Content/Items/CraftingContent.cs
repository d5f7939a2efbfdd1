using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Items;

/// <summary>Crafting as authored: the starter blueprints, the menu's look for each kind of station, and a station's bar.</summary>
public static class CraftingContent
{
    /// <summary>The blueprints marked as known from the start, which the server reads from the same mark.</summary>
    public static IReadOnlyList<string> StarterBlueprints =>
        [.. ItemCatalog.Data.items.OfType<ItemCraftingBlueprint>().Where(blueprint => blueprint.Starter)
            .Select(blueprint => blueprint.GUID)];

    public static CraftingManager Manager()
    {
        CodeWarmUp.Start(typeof(CraftingContent));
        return new() { starterBlueprintGuids = StarterBlueprints };
    }

    /// <summary>The workshop has a picture for each of its six pages; the others one for all their tabs.</summary>
    public static IReadOnlyList<RefinementStationMenuSetup> MenuSetups =>
    [
        new("Workshop", RefinementStation.Workshop, "Workshop")
        {
            PageSprites = [.. new[] { "Rope", "Stone Axe", "Tiki Torch", "Plank Floor", "Straw Hat", "Driftwood Chair" }
                .Select(Picture)],
        },
        new("Juice Bar", RefinementStation.JuiceBar, "Juice Bar") { PageSprites = [Picture("Coconut Water")] },
        new("Sawmill", RefinementStation.Sawmill, "Sawmill") { PageSprites = [Picture("Plank")] },
        new("Furnace", RefinementStation.Furnace, "Furnace") { PageSprites = [Picture("Copper Ingot")] },
        new("Cooking Station", RefinementStation.CookingStation, "Cooking Station")
        {
            PageSprites = [Picture("Grilled Sardine")],
        },
        new("Totem Station", RefinementStation.TotemCraftingStation, "Totem Station") { PageSprites = [Picture("Coral Idol")] },
    ];

    public static Template CraftingMenu => MenuTemplate.Of<CraftingTableMenu>(menu => menu.stationSetups = MenuSetups);

    /// <summary>The bar that floats over a station at work. Put it under the station, at the height where it shows.</summary>
    public static Node StatusBar()
    {
        ProgressBar bar;
        Image icon;
        Label text;
        Widget visual;
        var canvas = new Node("Crafting Status").With(
            // Drawn over the station's roof and posts, as the bar over a building site is, so that no eave cuts it.
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = 120, OnTop = true } },
            visual = Plate(Row(
                    icon = Icon(size: 40),
                    Column(text = Text(style: Theme.Caption), bar = Bar(0, Palette.Teal).Wide(200)).Spaced(4))
                .Spaced(Theme.Gap).Aligning(Anchor.Center)));
        return canvas.With(new CraftingStatusWorldUiScript
        {
            statusImage = bar,
            iconImage = icon,
            visualParent = visual,
            statusText = text,
        });
    }

    static Texture? Picture(string itemTitle) =>
        ItemCatalog.Data.items.FirstOrDefault(item => item.Title == itemTitle) is { } item
            ? ItemModels.IconOf(item.ModelName)
            : null;
}
