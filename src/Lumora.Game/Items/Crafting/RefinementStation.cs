namespace Lumora.Game.Items;

/// <summary>The kinds of crafting station. All stations of one kind share one queue; stored as numbers.</summary>
public enum RefinementStation { Workshop, JuiceBar, Sawmill, Furnace, CookingStation, None, TotemCraftingStation }

/// <summary>A station's name and picture in the catalogue.</summary>
public sealed record RefinementStationSetup(string Name, RefinementStation Station, Texture? Icon);

/// <summary>The catalogue's list of station setups.</summary>
public sealed class RefinementStationSetups
{
    public IReadOnlyList<RefinementStationSetup> Setups { get; init; } = [];

    public IReadOnlyList<RefinementStationSetup> GetRefinementStationSetups() => Setups;
}
