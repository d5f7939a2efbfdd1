namespace Lumora.Engine.UI;

/// <summary>Where a widget sits in its room: from 0 (left, top) to 1 on each axis, or null to fill it.</summary>
public readonly record struct Anchor(float? X, float? Y)
{
    public static Anchor Fill => new(null, null);
    public static Anchor TopLeft => new(0, 0);
    public static Anchor Top => new(0.5f, 0);
    public static Anchor TopRight => new(1, 0);
    public static Anchor Left => new(0, 0.5f);
    public static Anchor Center => new(0.5f, 0.5f);
    public static Anchor Right => new(1, 0.5f);
    public static Anchor BottomLeft => new(0, 1);
    public static Anchor Bottom => new(0.5f, 1);
    public static Anchor BottomRight => new(1, 1);
    public static Anchor TopEdge => new(null, 0);
    public static Anchor BottomEdge => new(null, 1);
    public static Anchor LeftEdge => new(0, null);
    public static Anchor RightEdge => new(1, null);
}

public enum Orientation { Horizontal, Vertical }
