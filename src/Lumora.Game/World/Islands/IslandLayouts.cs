using Lumora.Protocol;

namespace Lumora.Game.World;

/// <summary>Every island layout of the game; a load takes the first whose id is the island's layout, exactly.</summary>
public sealed class IslandContainer
{
    public List<IslandLayout> islands { get; init; } = [];
}

/// <summary>One layout: its land and fixed scenery, and its rarity.</summary>
public sealed class IslandLayout
{
    public Template? landPrefab { get; init; }
    public string id { get; init; } = "";
    public Rarity rarity { get; init; }

    /// <summary>The entries that every island of this layout receives, read from its land.</summary>
    public IReadOnlyList<GridObjectData> TemplateGrid =>
        landPrefab?.Prototype.Get<IslandPrefab>()?.TemplateGrid ?? [];
}

/// <summary>
/// The land of a layout: the island's ground and what never moves on it, and the entries that every island of it
/// gets. Its authoring container holds what only the editor shows, and goes when the land is made in the game.
/// </summary>
public sealed class IslandPrefab : Component
{
    public IslandLayout? islandLayout { get; init; }
    public Node? islandContainer { get; init; }
    public GridIndex? gridIndex { get; init; }
    public Mesh? bakedMesh { get; init; }
    public List<GridObjectData> TemplateGrid { get; init; } = [];
    public List<GridObjectData> templateGridObjectsToCreate { get; init; } = [];
    public string islandJSON = "";
    public int templateGridItemCount { get; init; }
    public int templateGridObjectsToCreateItemCount { get; init; }

    protected override void OnCreate()
    {
        if (islandContainer == null)
            return;
        islandContainer.Active = false;
        islandContainer.Destroy();
    }
}

/// <summary>A layout as one record, for export; nothing reads or writes it.</summary>
public sealed record IslandTemplate(string id, int rarity, List<GridObjectData> landJSON,
    List<GridObjectData> gridObjectsToCreateJSON);
