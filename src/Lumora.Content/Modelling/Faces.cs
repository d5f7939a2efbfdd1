using System.Runtime.InteropServices;

namespace Lumora.Content.Modelling;

/// <summary>Sums over lists of triangle corners: normals and welding.</summary>
static class Faces
{
    public static Vector3 Centre(Vertex[] corners, int first) =>
        (corners[first].Position + corners[first + 1].Position + corners[first + 2].Position) / 3;

    /// <summary>Points the way the triangle faces, and is as long as twice its area.</summary>
    public static Vector3 Area(Vertex[] corners, int first) => Vector3.Cross(
        corners[first + 1].Position - corners[first].Position, corners[first + 2].Position - corners[first].Position);

    public static Vertex[] Flatten(Vertex[] corners)
    {
        var flat = new Vertex[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            flat[i] = corners[i] with { Normal = Direction(Area(corners, i - i % 3)) };
        return flat;
    }

    public static Vertex[] Smooth(Vertex[] corners, float crease)
    {
        var flat = Flatten(corners);
        var limit = Scalar.Cos(crease) - 0.001f;
        return Blend(flat, (a, b) => Vector3.Dot(flat[a].Normal, flat[b].Normal) >= limit);
    }

    public static Vertex[] Warp(Vertex[] corners, Func<Vector3, Vector3> move)
    {
        var moved = Array.ConvertAll(corners, corner => corner with { Position = move(corner.Position) });
        return Blend(moved, (a, b) => Vector3.Dot(corners[a].Normal, corners[b].Normal) > 0.999f);
    }

    /// <summary>
    /// A coarser version for far away: each corner moves to the middle of the corners in its cube of a lattice, and the
    /// triangles that this folds flat, turns over or makes twice over, go. Colours and normals stay those of each corner.
    /// </summary>
    public static Vertex[] Coarsen(Vertex[] corners, float cube)
    {
        var cells = new (int, int, int)[corners.Length];
        var middles = new Dictionary<(int, int, int), (Vector3 Sum, int Count)>();
        for (var i = 0; i < corners.Length; i++)
        {
            var place = Vector3.Round(corners[i].Position / cube, MidpointRounding.ToNegativeInfinity);
            cells[i] = ((int)place.X, (int)place.Y, (int)place.Z);
            var (sum, count) = middles.GetValueOrDefault(cells[i]);
            middles[cells[i]] = (sum + corners[i].Position, count + 1);
        }

        var kept = new List<Vertex>(corners.Length);
        var made = new HashSet<((int, int, int), (int, int, int), (int, int, int))>();
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (cells[i], cells[i + 1], cells[i + 2]);
            // The same three cubes in the same turn are the same triangle, whichever corner comes first.
            var turned = a.CompareTo(b) < 0 && a.CompareTo(c) < 0 ? (a, b, c) : b.CompareTo(c) < 0 ? (b, c, a) : (c, a, b);
            if (a == b || b == c || a == c || !made.Add(turned))
                continue;

            var (pa, pb, pc) = (Middle(a), Middle(b), Middle(c));
            // A triangle turned over by the moves would show its back.
            if (Vector3.Dot(Area(corners, i), Vector3.Cross(pb - pa, pc - pa)) <= 0)
                continue;

            kept.Add(corners[i] with { Position = pa });
            kept.Add(corners[i + 1] with { Position = pb });
            kept.Add(corners[i + 2] with { Position = pc });
        }
        return [.. kept];

        Vector3 Middle((int, int, int) cell)
        {
            var (sum, count) = middles[cell];
            return sum / count;
        }
    }

    /// <summary>Shares the corners that are alike in every way.</summary>
    public static (Vertex[] Vertices, int[] Indices) Weld(Vertex[] corners)
    {
        var (first, next) = Meetings(corners);
        var vertices = new List<Vertex>(corners.Length);
        var indices = new int[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var twin = first[i];
            while (twin != i && corners[twin] != corners[i])
                twin = next[twin];

            indices[i] = twin == i ? vertices.Count : indices[twin];
            if (twin == i)
                vertices.Add(corners[i]);
        }
        return ([.. vertices], indices);
    }

    /// <summary>Gives each corner the mean normal of the triangles that meet there and belong with it.</summary>
    static Vertex[] Blend(Vertex[] corners, Func<int, int, bool> together)
    {
        var (first, next) = Meetings(corners);
        var pulls = new Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            // Weighing by the corner's angle makes the result the same whichever way a quad was cut.
            var (face, here) = (i - i % 3, corners[i].Position);
            var a = Direction(corners[face + (i + 1) % 3].Position - here);
            var b = Direction(corners[face + (i + 2) % 3].Position - here);
            pulls[i] = Direction(Area(corners, face)) * Vector3.Angle(a, b);
        }

        var blended = new Vertex[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var sum = Vector3.Zero;
            for (var other = first[i]; other >= 0; other = next[other])
                sum += together(i, other) ? pulls[other] : Vector3.Zero;
            blended[i] = corners[i] with { Normal = Direction(sum) };
        }
        return blended;
    }

    /// <summary>Chains the corners that share a position: for each, the first of its chain and the next, or -1.</summary>
    static (int[] First, int[] Next) Meetings(Vertex[] corners)
    {
        var (first, next) = (new int[corners.Length], new int[corners.Length]);
        var latest = new Dictionary<int, int>(corners.Length / 2);
        var cells = Array.ConvertAll(corners, corner => Noise.Snapped(corner.Position));
        for (var i = 0; i < corners.Length; i++)
        {
            var key = (int)Noise.Hash(cells[i], 0);
            while (latest.TryGetValue(key, out var taken) && cells[taken] != cells[i])
                key++;

            ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(latest, key, out var met);
            (first[i], next[i]) = (met ? first[last] : i, -1);
            if (met)
                next[last] = i;
            last = i;
        }
        return (first, next);
    }

    // An eyelash has triangles far smaller than Normalized can tell from nothing.
    static Vector3 Direction(Vector3 vector) => vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : Vector3.Up;
}
