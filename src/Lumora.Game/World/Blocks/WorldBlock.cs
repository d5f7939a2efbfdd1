using Lumora.Game.Building;

namespace Lumora.Game.World;

/// <summary>Tags an authored unit block of island land with its kind.</summary>
public sealed class WorldBlock : Component
{
    public enum Type
    {
        None = 0,
        Land = 1,
        Water = 2,
        Sand = 3,
        Rock = 4,
    }

    public Type type { get; set; }
    public GridObjectAsset? GridObjectAsset { get; set; }
}
