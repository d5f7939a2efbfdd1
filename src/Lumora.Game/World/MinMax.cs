namespace Lumora.Game.World;

/// <summary>A range of values from its first end to its second. The ends may come in either order.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    /// <summary>The value that lies as far from <see cref="Min"/> as <paramref name="fraction"/> says, 0 to 1.</summary>
    public float Lerp(float fraction) => Min + fraction * (Max - Min);

    public float Middle => (Min + Max) / 2;
}
