using System.Runtime.InteropServices;

namespace Lumora.Engine.Graphics;

/// <summary>
/// A corner of a mesh. Its normal, colour, sway and glow are kept at half precision, far finer than any pixel shows, so
/// that the meshes of a scene take less than three quarters of the memory, here and in the driver, which reads them
/// as they lie: the normal at byte 12, the colour at 20, sway and glow at 28 and the place on a picture at 32.
/// </summary>
[StructLayout(LayoutKind.Explicit)]
public readonly record struct Vertex
{
    [FieldOffset(0)] readonly Vector3 _position;
    [FieldOffset(12)] readonly Half _normalX;
    [FieldOffset(14)] readonly Half _normalY;
    [FieldOffset(16)] readonly Half _normalZ;
    [FieldOffset(20)] readonly Half _red;
    [FieldOffset(22)] readonly Half _green;
    [FieldOffset(24)] readonly Half _blue;
    [FieldOffset(26)] readonly Half _alpha;
    [FieldOffset(28)] readonly Half _sway;
    [FieldOffset(30)] readonly Half _glow;
    [FieldOffset(32)] readonly Vector2 _uv;

    /// <param name="sway">How far the wind moves it, in metres.</param>
    /// <param name="glow">From 0 to 1, how much it shines by itself after dark: windows, lanterns, embers.</param>
    public Vertex(Vector3 position, Vector3 normal, Color color, float sway = 0, float glow = 0, Vector2 uv = default)
    {
        (_position, Normal, Color, Sway, Glow, _uv) = (position, normal, color, sway, glow, uv);
    }

    public Vector3 Position { get => _position; init => _position = value; }

    public Vector3 Normal
    {
        get => new((float)_normalX, (float)_normalY, (float)_normalZ);
        init => (_normalX, _normalY, _normalZ) = ((Half)value.X, (Half)value.Y, (Half)value.Z);
    }

    public Color Color
    {
        get => new((float)_red, (float)_green, (float)_blue, (float)_alpha);
        init => (_red, _green, _blue, _alpha) = ((Half)value.R, (Half)value.G, (Half)value.B, (Half)value.A);
    }

    /// <summary>How far the wind moves it, in metres.</summary>
    public float Sway { get => (float)_sway; init => _sway = (Half)value; }

    /// <summary>From 0 to 1, how much it shines by itself after dark: windows, lanterns, embers.</summary>
    public float Glow { get => (float)_glow; init => _glow = (Half)value; }

    public Vector2 Uv { get => _uv; init => _uv = value; }
}

/// <summary>Coloured triangles that never change. A triangle a, b, c faces along <c>Cross(b - a, c - a)</c>.</summary>
public sealed class Mesh
{
    readonly string _name;
    Vertex[]? _vertices;
    int[]? _indices;
    byte[]? _joints;
    Func<(Vertex[] Vertices, int[] Indices, byte[]? Joints)>? _make;

    // Held while the corners are made, by a mesh that makes them when they are first read.
    readonly Lock? _making;

    /// <param name="joints">
    /// For a mesh drawn on a model's joints, the joint of each corner, by its place in the renderer's
    /// <see cref="MeshRenderer.Joints"/>; the corner stands in that joint's space.
    /// </param>
    public Mesh(string name, Vertex[] vertices, int[] indices, byte[]? joints = null)
    {
        (_name, _vertices, _indices, _joints) = (name, vertices, indices, joints);
        TriangleCount = indices.Length / 3;
        IsJointed = joints is { Length: > 0 };
        Bounds = vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));
        JointBounds = BoundsByJoint(vertices, joints);
    }

    /// <summary>
    /// A mesh that only the renderer reads, whose corners are made when it first reads them: for one that may never
    /// be drawn, or only long after it is set out, such as a patch far from the player or a step for the distance.
    /// What it makes must lie within the bounds given and have as many triangles as given.
    /// </summary>
    public Mesh(string name, Bounds bounds, int triangleCount, IReadOnlyList<Bounds> jointBounds,
        Func<(Vertex[] Vertices, int[] Indices, byte[]? Joints)> make)
    {
        (_name, _make, Bounds, TriangleCount, JointBounds) = (name, make, bounds, triangleCount, jointBounds);
        _making = new();
        IsJointed = jointBounds.Count > 0;
        OnlyDrawn = true;
    }

    public string Name => _name;
    public ReadOnlySpan<Vertex> Vertices => Corners()._vertices;
    public ReadOnlySpan<int> Indices => Corners()._indices!;
    public int TriangleCount { get; }

    /// <summary>Empty for a mesh that moves as one.</summary>
    public ReadOnlySpan<byte> Joints => Corners()._joints;

    /// <summary>Whether its corners move with joints, which stays known once they are let go.</summary>
    public bool IsJointed { get; }

    /// <summary>Around the corners as they stand; for a jointed mesh, each in its own joint's space.</summary>
    public Bounds Bounds { get; }

    /// <summary>For a jointed mesh, around the corners of each joint in its space, by joint number.</summary>
    public IReadOnlyList<Bounds> JointBounds { get; }

    /// <summary>A simpler mesh to draw from <see cref="FarDistance"/> on. It may have a simpler one in turn.</summary>
    public Mesh? Far { get; init; }

    public float FarDistance { get; init; } = 30;

    /// <summary>
    /// Whether nothing but the renderer reads its corners, so that it lets them go once it has its own copy: a mesh
    /// that only the engine or the scenery makes to be drawn, never one that a model, an icon or a join may read.
    /// </summary>
    public bool OnlyDrawn { get; private set; }

    /// <summary>Whether its corners are here to read, or yet to be made.</summary>
    public bool HasCorners => _vertices != null || _make != null;

    /// <summary>Marks it and its simpler steps as read by the renderer alone.</summary>
    public Mesh DrawnOnly()
    {
        for (var step = this; step != null; step = step.Far)
            step.OnlyDrawn = true;
        return this;
    }

    /// <summary>Lets go of the corners of a mesh that only the renderer reads, once the renderer has copied them.</summary>
    public void LetGoOfCorners()
    {
        if (OnlyDrawn)
            (_vertices, _indices, _joints, _make) = (null, null, null, null);
    }

    // Headless tests dress figures on several threads at once, and may draw the same step on two.
    Mesh Corners()
    {
        if (_vertices == null && _making != null)
        {
            lock (_making)
            {
                if (_vertices == null && _make != null)
                {
                    var (vertices, indices, joints) = _make();
                    (_indices, _joints, _make) = (indices, joints, null);
                    Volatile.Write(ref _vertices, vertices);
                }
            }
        }
        return _vertices != null ? this : throw LetGo();
    }

    InvalidOperationException LetGo() =>
        new($"The corners of {_name} were let go once the renderer had them, since it was made to be drawn alone.");

    public override string ToString() => _name;

    static Bounds[] BoundsByJoint(Vertex[] vertices, byte[]? joints)
    {
        if (joints == null)
            return [];
        if (joints.Length != vertices.Length)
            throw new ArgumentException("A jointed mesh names one joint for each corner.", nameof(joints));

        var bounds = new Bounds[joints.Length == 0 ? 0 : joints.Max() + 1];
        Array.Fill(bounds, Bounds.Empty);
        for (var i = 0; i < vertices.Length; i++)
            bounds[joints[i]] = bounds[joints[i]].Including(vertices[i].Position);
        return bounds;
    }
}
