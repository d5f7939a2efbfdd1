namespace Lumora.Content.Items;

/// <summary>What is gathered: logs, ores, forage, crops as they grow and their seeds.</summary>
static class GatheredModels
{
    public static IEnumerable<ItemLook> Looks => [];
}
