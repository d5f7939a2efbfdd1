namespace Lumora.Game.World;

/// <summary>A range of numbers from <see cref="min"/> to <see cref="max"/>. The ends may come in either order.</summary>
public readonly record struct MinMax(float min, float max)
{
    /// <summary>The value that lies as far from <see cref="min"/> as <paramref name="fraction"/> says, 0 to 1.</summary>
    public float Lerp(float fraction) => min + fraction * (max - min);

    public float Middle => (min + max) / 2;
}
