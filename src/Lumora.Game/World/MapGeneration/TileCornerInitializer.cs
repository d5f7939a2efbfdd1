namespace Lumora.Game.World;

/// <summary>Switches on a tile's optional corner decorations, small or large, by corner index.</summary>
public sealed class TileCornerInitializer : Component
{
    public List<Node> CornerObjects { get; init; } = [];
    public List<Node> BigCornerObjects { get; init; } = [];

    public void InitializeCornerObjects(int corner) => Show(CornerObjects, corner);

    public void InitializeBigCornerObjects(int corner) => Show(BigCornerObjects, corner);

    static void Show(List<Node> decorations, int corner)
    {
        if (corner >= 0 && corner < decorations.Count)
            decorations[corner].Active = true;
    }
}
