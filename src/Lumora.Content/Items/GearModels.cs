namespace Lumora.Content.Items;

/// <summary>The tools of every grade and the boosters.</summary>
static class GearModels
{
    public static IEnumerable<ItemLook> Looks => [];
}
