using Lumora.Content.Items;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Content.Islands;

/// <summary>
/// What each kind of grid object looks like, by the model name that data/islands.json gives it. Each stands with
/// its origin at the centre of its footprint's ground; the template moves it there from the origin cell.
/// </summary>
static class GridModels
{
    static readonly Dictionary<string, Func<Node>> Looks = new()
    {
        ["Land"] = () => new Node(),
        // What gives wood, stone or fibre wears the marks of the work, which the scenery of the same kinds lacks.
        ["Island Tree"] = () => new Node().With(
            ForBiome(BiomeType.TropicalJungle, Fading.TallPalm.Build().Scaled(0.85f)),
            ForBiome(BiomeType.WildWoods, Fading.BroadleafTree.Build().Scaled(0.8f)),
            Resources.FellingChips.Still()),
        ["Island Boulder"] = () => new Node().With(
            ForBiome(BiomeType.TropicalJungle, Rocks.QuarryBoulder.Build().Scaled(1.05f)),
            ForBiome(BiomeType.WildWoods, Rocks.MossyQuarryBoulder.Build().Scaled(1.1f))),
        ["Island Bush"] = () => new Node().With(
            Resources.Scrub.Still(),
            Plants.Sedge.Still().At(0.2f, 0, 0.1f), Plants.Sedge.Still().At(-0.3f, 0, -0.15f).Turned(140)),
        ["Island Flowers"] = () => new Node().With(
            Plants.Daisies.Still().At(-0.2f, 0, 0.15f), Plants.Poppies.Still().At(0.22f, 0, -0.1f),
            Plants.Tuft.Still().At(0.05f, 0, -0.3f), Plants.Buttercups.Still().At(0.1f, 0, 0.3f)),
        ["Island Fern"] = () => new Node().With(Plants.Fern.Still(), Plants.Tuft.Still().At(0.3f, 0, 0.2f)),
        ["Tiki Torch"] = () => Lights.Torch.Build(),
        ["Lantern Post"] = () => Lights.LanternPost.Build(),
        ["Plank Floor"] = () => FurnishingModels.PlankFloor.Still().At(0, 0, 0),
        ["Driftwood Chair"] = () => FurnishingModels.DriftwoodChair.Still(),
        ["Driftwood Table"] = () => FurnishingModels.DriftwoodTable.Still().Scaled(1.4f)
            .With(Solid.Block(new(0.9f, 0.7f, 0.6f), new(0, 0.35f, 0))),
        ["Driftwood Bed"] = () => FurnishingModels.DriftwoodBed.Still()
            .With(Solid.Block(new(1, 0.5f, 1.8f), new(0, 0.25f, 0))),
        ["Island Fence"] = () => Squeezed(Waymarks.Fence.Build(), new(1, 1, 0.5f)),
        ["Island Crate"] = () => Cargo.Crate.Build(),
        ["Island Barrel"] = () => Cargo.Barrel.Build(),
    };

    public static Node Build(string name) => Looks.TryGetValue(name, out var look)
        ? look()
        : DecorationModels.Placed(name) ?? throw new KeyNotFoundException($"No grid model is called \"{name}\".");

    public static bool Has(string name) => Looks.ContainsKey(name) || DecorationModels.Placed(name) != null;

    static Node Squeezed(Node node, Vector3 scale)
    {
        node.LocalScale = scale;
        return node;
    }

    static Node ForBiome(BiomeType biome, Node look) =>
        new Node(biome.ToString()).With(new BiomeDependentGameObject { biomeType = biome }, look);
}
