using System.Runtime.CompilerServices;

namespace Lumora.Engine.Maths;

/// <summary>The space that a view takes in.</summary>
public readonly struct Frustum
{
    readonly InlineArray6<Vector4> _sides;

    /// <param name="viewProjection">From game space to clip space, with depth from 0 to 1.</param>
    /// <param name="margin">How many metres outside still count as inside.</param>
    public Frustum(in Matrix4x4 viewProjection, float margin = 0)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        ReadOnlySpan<Vector4> sides = [m.W + m.X, m.W - m.X, m.Z, m.W + m.Y, m.W - m.Y, m.W - m.Z];
        for (var i = 0; i < sides.Length; i++)
            _sides[i] = sides[i] / sides[i].AsVector3().Length() + Vector4.UnitW * margin;
    }

    /// <summary>False only for a box that is wholly outside; one just off a corner may pass.</summary>
    public bool Touches(in Bounds box)
    {
        if (box.IsEmpty)
            return false;

        var (center, extents) = (new Vector4(box.Center, 1), new Vector4(box.Extents, 0));
        foreach (var side in _sides)
        {
            if (Vector4.Dot(side, center) + Vector4.Dot(Vector4.Abs(side), extents) < 0)
                return false;
        }
        return true;
    }

    /// <summary>Whether a box lies wholly inside.</summary>
    public bool Contains(in Bounds box)
    {
        if (box.IsEmpty)
            return false;

        var (center, extents) = (new Vector4(box.Center, 1), new Vector4(box.Extents, 0));
        foreach (var side in _sides)
        {
            if (Vector4.Dot(side, center) - Vector4.Dot(Vector4.Abs(side), extents) < 0)
                return false;
        }
        return true;
    }
}
