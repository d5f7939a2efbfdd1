/*
 * Samples a model's highest surface on a grid and makes a height field collider of it. Tops leaves
 * NaN where no triangle lies, and Hemmed then lowers a border to the model's foot. Heights keeps
 * the result, so later colliders reuse it.
 */
using Lumora.Engine.Physics;

namespace Lumora.Content.Modelling;

/// <summary>A model's top as if a cloth were laid over it, so that feet stand exactly on a rock of any shape.</summary>
public sealed class Drape(Model model, float cellSize = 0.15f)
{
    Vector2 Corner => Plan(model.Mesh.Bounds.Min) - new Vector2(1.5f * cellSize);

    float[,] Heights => field ??= Hemmed(Tops());

    public HeightFieldCollider Collider() => new(Heights, Corner, cellSize);

    static Vector2 Plan(Vector3 point) => new(point.X, point.Z);

    float[,] Tops()
    {
        var (mesh, corner) = (model.Mesh, Corner);
        var size = Plan(mesh.Bounds.Size) / cellSize;
        // With cells of 0.5, a model 2 wide gets 9 samples, from 0.75 before its edge to 1.25
        // beyond. The empty margin keeps Hemmed's neighbours inside the array.
        var tops = new float[(int)size.X + 5, (int)size.Y + 5];
        foreach (var (x, z) in Samples(tops))
            tops[x, z] = TopAt(mesh, corner + new Vector2(x, z) * cellSize);
        return tops;
    }

    // The cloth falls to the model's foot all round, and ends there.
    float[,] Hemmed(float[,] tops)
    {
        // Writing to a copy while testing the untouched grid keeps the hem one sample wide.
        var hemmed = (float[,])tops.Clone();
        foreach (var (x, z) in Samples(tops).Where(at => !float.IsNaN(tops[at.X, at.Z])))
        {
            for (var i = 0; i < 9; i++)
            {
                ref var neighbour = ref hemmed[x + i % 3 - 1, z + i / 3 - 1];
                neighbour = float.IsNaN(neighbour) ? model.Mesh.Bounds.Min.Y : neighbour;
            }
        }
        return hemmed;
    }

    static IEnumerable<(int X, int Z)> Samples(float[,] grid) =>
        from x in Enumerable.Range(0, grid.GetLength(0))
        from z in Enumerable.Range(0, grid.GetLength(1))
        select (x, z);

    static float TopAt(Mesh mesh, Vector2 point)
    {
        var top = float.NaN;
        var vertices = mesh.Vertices;
        for (var corners = mesh.Indices; !corners.IsEmpty; corners = corners[3..])
        {
            var (a, b, c) = (vertices[corners[0]].Position, vertices[corners[1]].Position, vertices[corners[2]].Position);
            var shares = new Vector3(Area(b, c), Area(c, a), Area(a, b));
            // Dividing by the sum makes either winding give positive shares inside. An upright
            // triangle sums to zero, and the resulting NaN or infinities fail the test below.
            shares /= Vector3.Sum(shares);
            if (Vector3.GreaterThanOrEqualAll(shares, new Vector3(-1e-5f)))
                top = float.MaxNumber(top, Vector3.Dot(shares, new Vector3(a.Y, b.Y, c.Y)));
        }
        return top;

        float Area(Vector3 from, Vector3 to) => Vector2.Cross(Plan(from) - point, Plan(to) - point);
    }
}
