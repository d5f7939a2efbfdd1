using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>Something that stands on an island's grid, known to the backend by its GUID.</summary>
public class GridObjectAsset : ScriptableObjectWithGuid;
