namespace Lumora.Content.Items;

/// <summary>The building kits and the cottage.</summary>
static class BuildingModels
{
    public static IEnumerable<ItemLook> Looks => [];
}
