namespace Lumora.Content.Items;

/// <summary>Decorations, building blocks and furniture.</summary>
static class DecorationModels
{
    public static IEnumerable<ItemLook> Looks => [];
}
