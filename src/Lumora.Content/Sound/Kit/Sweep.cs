namespace Lumora.Content.Sound;

/// <summary>A frequency in hertz, or a glide over a tone's length: <c>440</c> or <c>(300, 900)</c>.</summary>
public sealed class Sweep(params float[] hertz)
{
    public static implicit operator Sweep(float hertz) => new(hertz);

    public static implicit operator Sweep((float From, float To) glide) => new(glide.From, glide.To);

    public static implicit operator Sweep((float From, float Via, float To) glide) =>
        new(glide.From, glide.Via, glide.To);

    /// <summary>Glides by musical intervals, which is how the ear hears an even slide.</summary>
    public float At(float progress)
    {
        if (hertz.Length == 1)
            return hertz[0];

        var along = progress * (hertz.Length - 1);
        var leg = Math.Min((int)along, hertz.Length - 2);
        return hertz[leg] * MathF.Pow(hertz[leg + 1] / hertz[leg], along - leg);
    }
}
