using Lumora.Content.Look;
using Lumora.Content.Modelling;
using Lumora.Content.Terrain;
using Lumora.Game;

namespace Lumora.Content.Islands;

/// <summary>
/// The lie of a layout: its buildable ground a level meadow whose turf tops out at 2.04, a grassy bank round it,
/// a beach of uneven width down to the sea, and a rise behind, off the grid.
/// </summary>
public sealed class IslandGround
{
    /// <summary>The bare ground of the buildable cells, under its turf.</summary>
    public const float Plateau = 1.98f;

    const float TurfThickness = 0.06f;
    const float BankWidth = 1.4f;
    const float BankDrop = 0.75f;

    readonly LayoutRecord _layout;

    public LayoutRecord Layout => _layout;

    public IslandGround(LayoutRecord layout)
    {
        _layout = layout;
        Shore = new CellShore(layout.Cells);
        var turf = new Cover(point => Green(point, Palette.Grass))
        {
            Inside = Turfed,
            Thickness = TurfThickness,
            Patches =
            [
                new(point => Green(point, Color.Lerp(Palette.Grass, Palette.Lime, 0.5f)))
                {
                    Inside = point => Noise.Hills(point, 6, seed: 21) - 0.15f,
                    Detail = 1.5f,
                },
            ],
        };
        Land = new Land(new Bounds(new(-62, 0, -34), new(62, 0, 70)),
            new Terrace(Height, new Cover(Outdoors.Sand) { Patches = [turf] }));
    }

    public CellShore Shore { get; }
    public Land Land { get; }

    /// <summary>Roughly how many metres into the grass a point lies; negative on the sand.</summary>
    public float Turfed(Vector3 point) => MathF.Max(Shore.Inside(point) + 0.8f + 0.4f * Noise.Hills(point, 3, seed: 4),
        2 * (Rise(point) - 0.3f));

    /// <summary>How far up the rise a point stands, from 0 at its foot to 1 at its crown.</summary>
    public float Rise(Vector3 point)
    {
        var rise = _layout.Rise;
        var reach = Vector3.Distance(point.Level, new Vector3(rise.X, 0, rise.Z)) / rise.Radius
            + 0.12f * Noise.Hills(point, 5, seed: 9);
        return Scalar.SmoothStep(1.25f, 0.2f, reach);
    }

    float Height(Vector3 point)
    {
        var inside = Shore.Inside(point);
        var height = inside >= 0 ? Plateau : Beach(point, -inside);
        var rise = Rise(point);
        return rise <= 0 ? height : MathF.Max(height, Plateau * MathF.Min(1, 3 * rise) + _layout.Rise.Height * rise * rise
            + 0.3f * Noise.Hills(point, 4, seed: 6) * rise);
    }

    // A short bank, then sand down to the water and a sea bed that falls away.
    static float Beach(Vector3 point, float out_)
    {
        var width = 7.5f + 3 * Noise.Hills(point, 14, seed: 3);
        var top = Plateau - BankDrop * Scalar.SmoothStep(0, BankWidth, out_);
        if (out_ <= BankWidth)
            return top;
        var shore = out_ - BankWidth;
        if (shore < width)
            return Scalar.Lerp(top, -0.15f, MathF.Pow(shore / width, 0.9f));
        var sea = shore - width;
        return MathF.Max(-0.15f - 0.2f * sea - 0.006f * sea * sea, -6);
    }

    static Color Green(Vector3 point, Color green)
    {
        var lush = 0.15f + Noise.Hills(point, 12, seed: 14);
        return lush > 0 ? Color.Lerp(green, Palette.Fern, 0.5f * lush) : Color.Lerp(green, Palette.Lime, -0.5f * lush);
    }
}
