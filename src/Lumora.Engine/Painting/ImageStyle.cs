namespace Lumora.Engine.Painting;

/// <summary>How a picture is drawn. The default draws all of it as it is.</summary>
public readonly record struct ImageStyle
{
    public Color? Tint { get; init; }
    public float Radius { get; init; }
    public bool MirrorX { get; init; }
    public bool MirrorY { get; init; }

    /// <summary>Centres the picture in its rectangle and does not stretch it.</summary>
    public bool KeepAspect { get; init; }

    public Fill Fill { get; init; }
}
