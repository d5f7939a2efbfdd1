namespace Lumora.Server.World.Islands;

/// <summary>A resident islander and the homestead that their island shows.</summary>
sealed record ResidentInfo
{
    public string Name { get; init; } = "";

    /// <summary>The power level that the boards and the resident's record show, as a player's season would raise it.</summary>
    public int Level { get; init; } = 1;

    public int? Address { get; init; }
    public string Template { get; init; } = "";
    public int Biome { get; init; }
    public List<TemplateEntry> Entries { get; init; } = [];

    /// <summary>The residents whose islands this one likes.</summary>
    public List<string> Likes { get; init; } = [];
}
