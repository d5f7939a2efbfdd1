using Lumora.Protocol;

namespace Lumora.Server.Building;

/// <summary>
/// data/gathering.json: each source of resources, the grid kinds and scene points that are it, the tool and rarity it
/// asks for, how long it takes to grow back and what it yields.
/// </summary>
sealed record GatheringContent
{
    public const string FileName = "gathering.json";

    public static GatheringContent Empty { get; } = new();

    public List<GatheringSource> Sources { get; init; } = [];

    public GatheringSource? OfKind(string gridObjectKind) =>
        Sources.Find(source => source.GridObjects.Contains(gridObjectKind));

    public GatheringSource? OfScene(string sceneId) => Sources.Find(source => source.SceneIds.Contains(sceneId));

    public IEnumerable<string> SceneIds => Sources.SelectMany(source => source.SceneIds);

    /// <summary>The file's sources, refused whole if a drop names a biome that no island has.</summary>
    public static GatheringContent Load(string folder)
    {
        var content = ContentFiles.Read<GatheringContent>(folder, FileName) ?? Empty;
        // Such a drop would never come, and nothing would say why.
        foreach (var source in content.Sources)
            foreach (var drop in source.Drops)
                if (drop.Biome != null && drop.NamedBiome == null)
                    throw new InvalidDataException($"{FileName}: the drop {drop.Item} of {source.Id} names the biome "
                        + $"\"{drop.Biome}\", which is none of {string.Join(", ", Enum.GetNames<BiomeType>())}.");
        return content;
    }
}

/// <summary>One source: a kind of tree, rock, bush, forage or plot.</summary>
sealed record GatheringSource
{
    public string Id { get; init; } = "";
    public string Kind { get; init; } = "SpawnPoint";
    public List<string> GridObjects { get; init; } = [];
    public List<string> SceneIds { get; init; } = [];
    public string? Tool { get; init; }
    public string Rarity { get; init; } = nameof(Protocol.Rarity.Common);
    public int RegrowSeconds { get; init; } = 60;
    public List<Drop> Drops { get; init; } = [];

    public bool IsFarm => Kind == "Farm";

    /// <summary>What grows or lies here before anything is planted: the first drop.</summary>
    public string ShownAsset => Drops.Count > 0 ? Drops[0].Item : "";

    /// <summary>
    /// Every drop that grows in the island's biome by its chance, in an amount between its bounds; never nothing, as
    /// the first always comes.
    /// </summary>
    public List<(string Item, int Amount)> Roll(Random chance, int biome)
    {
        var rolled = new List<(string, int)>();
        foreach (var (drop, index) in Drops.Select((drop, index) => (drop, index)))
        {
            if (index > 0 && (!drop.GrowsIn(biome) || chance.NextDouble() >= drop.Chance))
                continue;
            var amount = chance.Next(Math.Max(1, drop.Min), Math.Max(1, Math.Max(drop.Min, drop.Max)) + 1);
            rolled.Add((drop.Item, amount));
        }
        return rolled;
    }
}

/// <summary>
/// One thing that a source yields. A drop that names a biome comes only on an island of that biome: the one tree of the
/// grid is a palm on a jungle island and a broadleaf in the woods, and only the palm bears fronds and fruit.
/// </summary>
sealed record Drop(string Item, int Min = 1, int Max = 1, double Chance = 1, string? Biome = null)
{
    // By the exact name in the shared list: a number or another case names no biome.
    static readonly Dictionary<string, BiomeType> Biomes = Enum.GetValues<BiomeType>().ToDictionary(biome => biome.ToString());

    /// <summary>The biome of the shared list that the drop names, or none if it names none or one outside the list.</summary>
    public BiomeType? NamedBiome => Biome != null && Biomes.TryGetValue(Biome, out var named) ? named : null;

    public bool GrowsIn(int biome) => Biome == null || NamedBiome == (BiomeType)biome;
}
