/*
 * Carries one stored island between the database and the island code as plain settable values,
 * with empty text in place of null by default.
 */
namespace Lumora.Server.World.Islands;

/// <summary>One island as the world stores it.</summary>
sealed class IslandRow
{
    public string Id { get; set; } = "";
    public string OwnerId { get; set; } = "";
    public string Name { get; set; } = "";
    public int IslandIndex { get; set; }
    public int Biome { get; set; }
    public string Template { get; set; } = "";
    public long CreatedAt { get; set; }
    public long UpdatedAt { get; set; }
}
