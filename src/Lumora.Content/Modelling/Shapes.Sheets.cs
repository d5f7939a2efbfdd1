namespace Lumora.Content.Modelling;

// Shapes without thickness. They show from one side unless made TwoSided or drawn with a double-sided material.
public static partial class Shapes
{
    /// <summary>
    /// A sheet through a point for each u and v from 0 to 1. With u to the right and v up, it faces forward.
    /// </summary>
    public static Shape Sheet(int columns, int rows, Func<float, float, Vector3> point)
    {
        (columns, rows) = (Middling(columns, 4), Middling(rows, 2));
        return Weave(columns, rows).WithFar(Weave(Halved(columns), Halved(rows)));

        Shape Weave(int across, int up)
        {
            var builder = new ShapeBuilder();
            builder.Grid([.. Steps(up).Select(v => Steps(across).Select(u => point(u, v)).ToArray())]);
            return builder.ToShape().Smooth();
        }

        static int Halved(int count) => count < 4 ? count : (count + 1) / 2;
    }

    /// <summary>
    /// A pointed leaf or petal growing up, whose face looks back, so that bending it turns the face up.
    /// </summary>
    /// <param name="fold">How far its edges rise from the midrib, as a share of their distance from it.</param>
    public static Shape Leaf(float length, float width, float fold = 0.3f, int segments = 4) =>
        Sheet(2, segments, (u, v) =>
        {
            var side = (0.5f - u) * width * MathF.Pow(MathF.Abs(Scalar.Sin(180 * v)), 0.7f);
            return new Vector3(side, v * length, -MathF.Abs(side) * fold);
        });

    /// <summary>
    /// A band along a curve, with a width for each share of the way: a strap, a pennant, a blade of grass.
    /// </summary>
    public static Shape Ribbon(Spline path, Func<float, float> width, Vector3 across, int segments = 4) =>
        Sheet(1, segments, (u, v) => path.At(v) + across.Normalized * (u - 0.5f) * width(v));
}
