namespace Lumora.Server.World.Islands;

/// <summary>A resident islander and the homestead that their island shows.</summary>
sealed record ResidentInfo
{
    public string Name { get; init; } = "";
    public int? Address { get; init; }
    public string Template { get; init; } = "";
    public int Biome { get; init; }
    public List<TemplateEntry> Entries { get; init; } = [];

    /// <summary>The residents whose islands this one likes.</summary>
    public List<string> Likes { get; init; } = [];
}
