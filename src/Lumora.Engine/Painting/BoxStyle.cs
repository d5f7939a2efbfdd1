namespace Lumora.Engine.Painting;

/// <summary>The look of a rounded box. Whatever is left unset is not drawn.</summary>
public readonly record struct BoxStyle(Color Fill, float Radius = 0)
{
    /// <summary>A radius that makes a pill or a circle of any box.</summary>
    public const float Round = float.MaxValue;

    /// <summary>The colour that the fill turns into towards the bottom.</summary>
    public Color? FillBottom { get; init; }

    /// <summary>Lies inside the box's edge.</summary>
    public float BorderWidth { get; init; }

    public Color BorderColor { get; init; }

    /// <summary>How much of the box's height is its side, seen below the face as on a thick button.</summary>
    public float Lip { get; init; }

    public Color LipColor { get; init; }
    public Color ShadowColor { get; init; }

    /// <summary>How far the shadow fades out beyond its edge.</summary>
    public float ShadowBlur { get; init; }

    public Vector2 ShadowOffset { get; init; }
}
