namespace Lumora.Engine.Graphics;

/// <summary>A corner of a mesh.</summary>
/// <param name="Sway">How far the wind moves it, in metres.</param>
/// <param name="Glow">From 0 to 1, how much it shines by itself after dark: windows, lanterns, embers.</param>
public readonly record struct Vertex(
    Vector3 Position, Vector3 Normal, Color Color, float Sway = 0, float Glow = 0, Vector2 Uv = default);

/// <summary>Coloured triangles that never change. A triangle a, b, c faces along <c>Cross(b - a, c - a)</c>.</summary>
public sealed class Mesh(string name, Vertex[] vertices, int[] indices)
{
    public string Name => name;
    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public int TriangleCount => indices.Length / 3;
    public Bounds Bounds { get; } = vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));

    /// <summary>A simpler mesh to draw from <see cref="FarDistance"/> on. It may have a simpler one in turn.</summary>
    public Mesh? Far { get; init; }

    public float FarDistance { get; init; } = 30;

    public override string ToString() => name;
}
