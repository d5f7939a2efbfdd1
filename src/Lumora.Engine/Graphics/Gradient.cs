/*
 * Blends between the first stop above a position and the one before it.
 */
namespace Lumora.Engine.Graphics;

/// <summary>Colours blended between stops in rising order.</summary>
public sealed class Gradient(params (float At, Color Color)[] stops)
{
    public Color Evaluate(float at)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            // Below the first stop, the clamp in Color.Lerp holds its colour.
            var (from, to) = (stops[i - 1], stops[i]);
            if (at < to.At)
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.At, to.At, at));
        }
        return stops[^1].Color;
    }
}
