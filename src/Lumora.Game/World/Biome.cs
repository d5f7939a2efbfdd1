using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.World;

/// <summary>The look and growth of one kind of island, as the island menu describes it.</summary>
public class Biome : ScriptableObjectWithGuid
{
    readonly List<string> resourceAssetIds = [];

    public string Title { get; init; } = "";
    public Texture? Icon { get; init; }
    public string Description { get; init; } = "";

    /// <summary>The item GUIDs of what grows there. The list is a copy: the asset's own stays as authored.</summary>
    public List<string> Resources
    {
        get => [.. resourceAssetIds];
        init => resourceAssetIds = [.. value];
    }
}

/// <summary>The catalogue's record of which biome a type of island has.</summary>
public sealed record BiomeSetup(string Name, BiomeType BiomeType, Biome? BiomeSettings);
