namespace Lumora.Engine.UI;

/// <summary>Room kept free along the four sides of a rectangle. A single number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float sides, float ends) : this(sides, ends, sides, ends) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public Rect Inside(Rect outer) => new(
        outer.X + Left, outer.Y + Top, Math.Max(0, outer.Width - Horizontal), Math.Max(0, outer.Height - Vertical));

    public static implicit operator Insets(float all) => new(all, all);
}
