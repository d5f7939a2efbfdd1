namespace Lumora.Engine.Scenes;

/// <summary>One of 32 groups of nodes, by which queries, collisions and cameras filter. The game names them.</summary>
public readonly record struct Layer(int Index)
{
    public static Layer Default => default;

    public static LayerMask operator |(Layer a, Layer b) => (LayerMask)a | (LayerMask)b;
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(uint.MaxValue);

    public bool Contains(Layer layer) => (Bits >> layer.Index & 1) != 0;

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
}
