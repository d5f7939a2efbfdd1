using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>The kinds of island landscape. Stored as numbers, so the order is fixed.</summary>
public enum BiomeType { TropicalJungle, WildWoods }

/// <summary>The look and growth of one kind of island.</summary>
public class Biome : ScriptableObjectWithGuid
{
    public string Title { get; init; } = "";
    public Texture? Icon { get; init; }

    /// <summary>The GUIDs of the items that grow there.</summary>
    public IReadOnlyList<string> Resources { get; init; } = [];
}

/// <summary>The catalogue's record of which biome a type of island has.</summary>
public sealed record BiomeSetup(string Name, BiomeType BiomeType, Biome? BiomeSettings);
