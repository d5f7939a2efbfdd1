using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

/// <summary>How a control looks in each state. A box with a lip sinks onto it when pressed.</summary>
public sealed record ControlStyle(BoxStyle Box = default)
{
    public static ControlStyle None { get; } = new();

    /// <summary>The box of a toggle that is on, or of a field that is being edited.</summary>
    public BoxStyle? On { get; init; }

    public BoxStyle? Disabled { get; init; }

    /// <summary>What the content of a disabled control fades to.</summary>
    public float DisabledAlpha { get; init; } = 0.55f;

    /// <summary>Laid over the fill under the pointer.</summary>
    public Color HoverTint { get; init; }

    public Color PressTint { get; init; }

    /// <summary>The units by which the longer side grows under the pointer.</summary>
    public float Swell { get; init; }

    /// <summary>Drawn round the selected control while the player steers by keys or gamepad.</summary>
    public BoxStyle Ring { get; init; }

    internal BoxStyle Blend(float on, float hover, float press)
    {
        var box = On is { } lit && on > 0 ? Between(Box, lit, on) : Box;
        return box with
        {
            Fill = Tinted(box.Fill, hover, press),
            FillBottom = box.FillBottom is { } bottom ? Tinted(bottom, hover, press) : null,
        };
    }

    Color Tinted(Color fill, float hover, float press) => Under(Under(fill, HoverTint, hover), PressTint, press);

    static Color Under(Color fill, Color tint, float amount) => Mix(fill, tint.WithAlpha(1), tint.A * amount);

    // A colour that is not there lends none of its hue, or fading in would pass through grey.
    static Color Mix(Color a, Color b, float t) =>
        Color.Lerp(a.A > 0 ? a : b.WithAlpha(0), b.A > 0 ? b : a.WithAlpha(0), t);

    static BoxStyle Between(in BoxStyle a, in BoxStyle b, float t) => (t < 0.5f ? a : b) with
    {
        Fill = Mix(a.Fill, b.Fill, t),
        FillBottom = Mix(a.FillBottom ?? a.Fill, b.FillBottom ?? b.Fill, t),
        BorderWidth = float.Lerp(a.BorderWidth, b.BorderWidth, t),
        BorderColor = Mix(a.BorderColor, b.BorderColor, t),
        Lip = float.Lerp(a.Lip, b.Lip, t),
        LipColor = Mix(a.LipColor, b.LipColor, t),
        ShadowColor = Mix(a.ShadowColor, b.ShadowColor, t),
    };
}
