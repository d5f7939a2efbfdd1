/*
 * Holds the authored blueprints of ItemCatalog.Data to rules that no single entry can show. The
 * blueprints are picked out once into a shared list that the tests only read, so the tests don't
 * depend on each other's order. One test looks at how stations and menu pages are filled, one at
 * the spread of kinds, and one at whether the first recipes can be made without later ones.
 */
using Lumora.Content.Items;
using Lumora.Game.Items;

namespace Lumora.Content.Tests.Catalog;

public class BlueprintTreeTests
{
    static readonly List<ItemCraftingBlueprint> Blueprints = [.. ItemCatalog.Data.items.OfType<ItemCraftingBlueprint>()];

    [Fact]
    public void Every_station_has_blueprints_and_the_workshop_fills_all_six_pages()
    {
        Assert.True(Blueprints.Count >= 40);
        foreach (var station in Enum.GetValues<RefinementStation>().Where(station => station != RefinementStation.None))
            Assert.True(Blueprints.Count(blueprint => blueprint.TargetRefinementStation == station) >= 3, $"{station}");
        // Distinct yields pages in the order they are met, so they are sorted to match GetValues,
        // which lists an enum by value. A page without a Workshop blueprint then fails the
        // comparison.
        var pages = Blueprints.Where(blueprint => blueprint.TargetRefinementStation == RefinementStation.Workshop)
            .Select(CraftingTableMenu.GetBlueprintCategory).Distinct();
        Assert.Equal(Enum.GetValues<CraftingTableMenu.BlueprintCategory>(), pages.Order());
        Assert.Equal(CraftingContent.MenuSetups.Count, CraftingContent.MenuSetups.Select(setup => setup.Station).Distinct().Count());
    }

    [Fact]
    public void There_are_locked_taught_levelled_and_lucky_blueprints()
    {
        Assert.Contains(Blueprints, blueprint => !blueprint.Starter);
        Assert.Contains(Blueprints, blueprint => blueprint.BlueprintsToLearn.Count > 0);
        Assert.Contains(Blueprints, blueprint => blueprint.Starter && blueprint.RequiredRefinementStationLevel == Levels.Level2);
        Assert.Contains(Blueprints, blueprint => blueprint.Items.Count > 1);
        Assert.All(Blueprints, blueprint => Assert.NotEmpty(blueprint.Items));
    }

    /// <summary>A new player can make every first-level starter from gathered things or from another such starter.</summary>
    [Fact]
    public void What_a_new_player_knows_at_first_is_made_from_gathered_goods_or_other_first_recipes_quickly()
    {
        var first = Blueprints.Where(blueprint => blueprint.Starter && blueprint.RequiredRefinementStationLevel == 0)
            .ToList();
        // An item that no blueprint yields counts as gathered. One that some blueprint does yield
        // may be a cost below only if a first-level starter yields it too, so a cost made solely
        // by a locked blueprint fails.
        var crafted = Blueprints.SelectMany(blueprint => blueprint.Items).ToHashSet();
        var craftedAtFirst = first.SelectMany(blueprint => blueprint.Items).ToHashSet();
        foreach (var blueprint in first)
        {
            foreach (var (item, _) in blueprint.Cost)
                Assert.True(!crafted.Contains(item) || craftedAtFirst.Contains(item), $"{blueprint.Title} needs {item.Title}");
        }
        Assert.All(first.Where(blueprint => blueprint.Rarity == Protocol.Rarity.Common),
            blueprint => Assert.True(blueprint.BuildSeconds <= 20, blueprint.Title));
    }
}
