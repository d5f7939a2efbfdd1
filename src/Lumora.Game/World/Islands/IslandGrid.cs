namespace Lumora.Game.World;

/// <summary>The cells of one loaded island.</summary>
public sealed class IslandGrid(string id)
{
    public string id = id;
}
