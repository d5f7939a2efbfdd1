namespace Lumora.Game.Building;

/// <summary>What a placed object on an island's grid is, and whose.</summary>
public class GridObjectInfo : Component
{
    /// <summary>The player who placed it.</summary>
    public string? userId { get; set; }
}
