namespace Lumora.Content.Items;

/// <summary>What the stations make: refined materials, drinks and meals.</summary>
static class CraftedModels
{
    public static IEnumerable<ItemLook> Looks => [];
}
