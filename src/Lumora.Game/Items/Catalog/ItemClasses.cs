using System.Text.Json.Serialization.Metadata;

namespace Lumora.Game.Items;

/// <summary>The item classes by the names that the data file's "class" key gives them.</summary>
public static class ItemClasses
{
    public static IReadOnlyDictionary<string, Type> ByName { get; } = new[]
    {
        typeof(Item), typeof(ItemConsumable), typeof(ItemFish), typeof(ItemTool), typeof(ItemFishingRod),
        typeof(ItemFood), typeof(ItemPet), typeof(ItemPlaceable), typeof(ItemPlaceableConstructable),
        typeof(ItemPlaceableFurniture), typeof(ItemSeed), typeof(ItemWardrobe), typeof(ItemCraftingBlueprint),
        typeof(ItemShip),
    }.ToDictionary(type => type.Name);

    // The discriminator is declared here, not on the classes, so that a new class is one line of this table.
    internal static void Describe(JsonTypeInfo info)
    {
        if (info.Type != typeof(Item))
            return;

        info.PolymorphismOptions = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = "class",
            UnknownDerivedTypeHandling = System.Text.Json.Serialization.JsonUnknownDerivedTypeHandling.FailSerialization,
        };
        foreach (var (name, type) in ByName)
            info.PolymorphismOptions.DerivedTypes.Add(new JsonDerivedType(type, name));
    }
}
