/*
 * Holds the authored setup of each island kind, pairing a BiomeType with the Biome that describes
 * it. Resources are given by id, and the constants let both kinds name the same ones: wood, stone
 * and fibre occur in both lists.
 */
using Lumora.Content.Models;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Content.Islands;

/// <summary>The two kinds of island, as the island menu shows them: a title, a picture, a line and what grows there.</summary>
static class Biomes
{
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
    const string Fibre = "0667e9b5-6359-960d-51d1-e53e5e2bdc22";
    const string Coconut = "cb380cf4-b06a-4bcd-96d8-e3c480849311";
    const string Banana = "44764cc3-071b-95bb-7bcd-b1d1d8da142d";
    const string CopperOre = "8b29a3f7-7cd7-fd7a-c745-7d362d9fedc9";

    /// <summary>
    /// Built once, so every reader shares the same Biome instances. Each title is written twice, in
    /// the setup and in its biome, and a rename must change both.
    /// </summary>
    public static IReadOnlyList<BiomeSetup> Setups { get; } =
    [
        new("Tropical Jungle", BiomeType.TropicalJungle, new Biome
        {
            GUID = "5f0c7a52-3f0e-4d5b-9a43-1c1b2e6f9a01",
            Title = "Tropical Jungle",
            Icon = new ModelIcon(Palms.Tall) { Yaw = 30, Pitch = 10 },
            Description = "Palms lean over warm sand, and hibiscus blooms along the grass.",
            Resources = [Wood, Coconut, Banana, Fibre, Stone],
        }),
        new("Wild Woods", BiomeType.WildWoods, new Biome
        {
            GUID = "5f0c7a52-3f0e-4d5b-9a43-1c1b2e6f9a02",
            Title = "Wild Woods",
            Icon = new ModelIcon(Trees.Broadleaf) { Yaw = 30, Pitch = 10 },
            Description = "Broad trees shade mossy boulders, and copper shows in the rock.",
            Resources = [Wood, Stone, CopperOre, Fibre],
        }),
    ];
}
