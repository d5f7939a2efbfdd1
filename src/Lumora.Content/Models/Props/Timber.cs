using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>The rough carpentry that buildings and props share. No two seeds give quite the same piece.</summary>
public static class Timber
{
    /// <summary>A board, a little crooked and a little off its colour.</summary>
    public static Shape Plank(float width, float height, float depth, Color color, int seed) =>
        Box(width, height, depth).Jittered(0.012f, seed).Painted(color.Shaded(1 + 0.07f * Noise.Signed(seed, 1)));

    /// <summary>A round post with a pale sawn top.</summary>
    public static Shape Post(float radius, float from, float to, int seed = 0) =>
        Lathe([(radius * 1.08f, from), (radius, to - 0.05f), (radius * 0.72f, to)], sides: 7, crease: 53)
            .WithFar(Cylinder(radius, to - from, sides: 5).At(0, from, 0))
            .Bottomless()
            .Painted(corner => corner.Normal.Y > 0.9f
                ? Palette.PaleWood
                : Color.Lerp(Palette.DarkWood, Palette.Wood, Scalar.InverseLerp(from, to, corner.Position.Y)))
            .Turned(40 * seed);

    /// <summary>Boards laid across, with their top at height 0, from the origin forward.</summary>
    public static Shape Decking(float width, float length, float ragged)
    {
        var count = (int)MathF.Round(length / 0.42f);
        return Many(count, i =>
        {
            var chance = Noise.Offset(new Vector3(i, width, 0));
            var color = Color.Lerp(Palette.PaleWood, Palette.Wood, 0.22f + 0.25f * chance.Z);
            return Plank(width + ragged * chance.X, 0.1f, length / count - 0.04f, color, i)
                .Bottomless()
                .Shaded(corner => corner.Normal.Y > 0.5f ? 0 : 0.25f)
                .Turned(8 * ragged * chance.Y)
                .At(0.5f * ragged * chance.Y, -0.05f, (i + 0.5f) * length / count);
        });
    }

    public static Shape Rope(Vector3 from, Vector3 to, float sag) =>
        Tube(Spline.Hanging(from, to, sag), 0.035f, sides: 3, segments: 5).Painted(Palette.Parchment);

    /// <summary>Turns of rope round a post.</summary>
    public static Shape Lashing(float radius) =>
        Lathe([(radius, -0.08f),
            (radius + 0.045f, -0.04f), (radius + 0.01f, 0), (radius + 0.045f, 0.04f), (radius, 0.08f)], 6)
            .Keep((_, normal) => MathF.Abs(normal.Y) < 0.99f)
            .Painted(Palette.Straw, Palette.Parchment)
            .NearOnly();
}
