namespace Lumora.Game.Items;

/// <summary>How the crafting menu looks for one kind of station: its title, its pictures and its own decorations.</summary>
public sealed record RefinementStationMenuSetup(string Name, RefinementStation Station, string Title)
{
    /// <summary>Shown only while the menu serves this kind.</summary>
    public IReadOnlyList<Node> Decorations { get; init; } = [];

    /// <summary>The workshop's tab icons, one for each page in category order; other kinds use the first for every tab.</summary>
    public IReadOnlyList<Texture?> PageSprites { get; init; } = [];
}
