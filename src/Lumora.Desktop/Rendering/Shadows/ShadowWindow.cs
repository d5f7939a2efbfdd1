using System.Runtime.InteropServices;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The part of the world that a shadow map holds. The map lies level, and a point belongs to the texel where its shadow
/// would fall at y = 0. So texels stay fixed to the ground and as fine there under a low sun as under a high one.
/// </summary>
/// <param name="Slant">How far a shadow moves along x and z for each metre of height.</param>
readonly record struct ShadowWindow(Vector2 Slant, Vector2 Corner, float Texel, int Columns, int Rows)
{
    // Room for the blur, and for the fade that hides a window's rim when shadows go beyond it.
    const int RimTexels = 10;

    const float TexelStep = 1.15f;

    public Vector2 Size => new(Columns, Rows);

    /// <summary>From a point of the world to x of the window, which runs from -1 to 1.</summary>
    public Vector4 Across => Axis(new Vector4(1, Slant.X, 0, -Corner.X), Columns);

    public Vector4 Along => Axis(new Vector4(0, Slant.Y, 1, -Corner.Y), Rows);

    /// <summary>The finest window that holds the shadows of some meshes, as far as they fall within an area.</summary>
    public static ShadowWindow Around(List<VisibleMesh> casters, Vector3 toLight, Rect limit, float finestTexel, int texels)
    {
        var slant = SlantOf(toLight);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var caster in casters)
        {
            var shadow = Footprint(caster.Bounds, slant).Intersection(limit);
            if (!shadow.IsEmpty)
                (low, high) = (Vector2.Min(low, shadow.Position), Vector2.Max(high, shadow.Position + shadow.Size));
        }
        if (low.X > high.X)
            (low, high) = (limit.Center, limit.Center);

        // Texels grow in steps and the corner moves by whole ones, or every change would make all edges shimmer.
        var needed = MathF.Max(high.X - low.X, high.Y - low.Y) / (texels - 2 * RimTexels - 2);
        var steps = MathF.Ceiling(MathF.Log(MathF.Max(needed / finestTexel, 1), TexelStep));
        var texel = finestTexel * MathF.Pow(TexelStep, steps);
        var first = Vector2.Round(low / texel, MidpointRounding.ToNegativeInfinity) - new Vector2(RimTexels);
        var count = high / texel - first + new Vector2(RimTexels + 1);
        return new ShadowWindow(slant, first * texel, texel, (int)count.X, (int)count.Y);
    }

    /// <summary>The rectangle of x and z in which a box's shadow falls.</summary>
    public static Rect Footprint(Bounds box, Vector2 slant)
    {
        var (foot, top) = (slant * MathF.Max(box.Min.Y, 0), slant * MathF.Max(box.Max.Y, 0));
        return new Rect(
            new Vector2(box.Min.X, box.Min.Z) + Vector2.Min(foot, top),
            new Vector2(box.Size.X, box.Size.Z) + Vector2.Abs(top - foot));
    }

    public static Vector2 SlantOf(Vector3 toLight) => -new Vector2(toLight.X, toLight.Z) / toLight.Y;

    Vector4 Axis(Vector4 metres, int texels) => metres * 2 / (texels * Texel) - Vector4.UnitW;
}

/// <summary>How a shader reads one shadow map. It matches the struct in View.glsl; all zeros mean no shadow.</summary>
/// <param name="U">With <paramref name="V"/>, from a point of the world to the map.</param>
/// <param name="Fade">From 0 for the shadows as they were to 1 for those made last.</param>
[StructLayout(LayoutKind.Sequential)]
readonly record struct ShadowUniforms(Vector4 U, Vector4 V, Vector2 Limit, float Texel, float Fade);
