namespace Lumora.Content.Modelling;

// Colour, shade, sway and glow. All of it lives in the corners, so a gradient needs corners to run between.
public sealed partial class Shape
{
    // Shade leans to blue, as it does under an open sky; grey shade looks dirty.
    static readonly Color DeepShade = new(0.2f, 0.22f, 0.36f);

    public Shape Painted(Color color) => Select(corner => corner with { Color = color });

    /// <summary>Blends from one colour at its foot to another at its top.</summary>
    public Shape Painted(Color foot, Color top)
    {
        var bounds = Bounds;
        return Painted(corner =>
            Color.Lerp(foot, top, Scalar.InverseLerp(bounds.Min.Y, bounds.Max.Y, corner.Position.Y)));
    }

    public Shape Painted(Func<Vertex, Color> paint) => Select(corner => corner with { Color = paint(corner) });

    /// <summary>Paints whole triangles by their centre and normal, for crisp stripes and patches.</summary>
    public Shape PaintedFaces(Func<Vector3, Vector3, Color> paint) =>
        RecolorFaces((centre, normal, _) => paint(centre, normal));

    /// <summary>Makes each flat side a little lighter or darker than its neighbours.</summary>
    public Shape Mottled(float amount = 0.05f, int seed = 0) =>
        RecolorFaces((_, normal, color) => color.Shaded(1 + amount * Noise.Offset(normal / 50, seed).X));

    /// <summary>Darkens it towards its lowest point, fading out over a height.</summary>
    public Shape DarkFoot(float height, float strength = 0.35f)
    {
        var foot = Bounds.Min.Y;
        return Shaded(corner => strength * Scalar.InverseLerp(foot + height, foot, corner.Position.Y));
    }

    /// <summary>Darkens corners that other parts crowd within a reach. Do it last, on the whole model.</summary>
    public Shape DarkCreases(float reach, float strength = 0.45f)
    {
        var crowding = new Crowding(_near, Bounds, reach);
        return Shaded(corner => strength * crowding.At(corner.Position, corner.Normal));
    }

    /// <summary>Lays cool shade over its colours, from 0 for none to 1 for the deepest.</summary>
    public Shape Shaded(Func<Vertex, float> depth) =>
        Painted(corner => corner.Color * Color.Lerp(Color.White, DeepShade, depth(corner)));

    /// <summary>Leans its normals away from a point, so that a mass of leaves is lit as one soft ball.</summary>
    public Shape Puffed(Vector3 centre, float share = 0.7f) => Select(corner => corner with
    {
        Normal = Vector3.Lerp(corner.Normal, (corner.Position - centre).Normalized, share).Normalized,
    });

    /// <summary>Lets the wind move it: not at all at the origin, and by some metres more at its farthest point.</summary>
    public Shape Swaying(float metres)
    {
        var reach = _near.Max(corner => corner.Position.LengthSquared());
        return Select(corner => corner with { Sway = corner.Sway + metres * corner.Position.LengthSquared() / reach });
    }

    /// <summary>Shines by itself after dark.</summary>
    public Shape Glowing(float glow = 1) => Select(corner => corner with { Glow = glow });

    Shape RecolorFaces(Func<Vector3, Vector3, Color, Color> paint) => Rebuild(corners =>
    {
        var painted = new Vertex[corners.Length];
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (centre, normal) = (Faces.Centre(corners, i), Faces.Area(corners, i).Normalized);
            for (var j = i; j < i + 3; j++)
                painted[j] = corners[j] with { Color = paint(centre, normal, corners[j].Color) };
        }
        return painted;
    });
}
