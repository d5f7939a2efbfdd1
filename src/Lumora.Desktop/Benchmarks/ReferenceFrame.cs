using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Game;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// The yardstick for this machine: a ground plane and 520 lit spheres, 50,000 triangles, all in view and drawn straight
/// to the screen. It uses none of the game's passes, so it does not slow down when they do.
/// </summary>
sealed class ReferenceFrame : IDisposable
{
    const int Columns = 26;
    const int Rows = 20;
    const float Spacing = 1.5f;

    readonly ShaderProgram _shader = ShaderProgram.Load("Reference");
    readonly VertexArray<Corner> _ground =
        Grid(1, 1, (u, v) => new Corner(new Vector3(u - 0.5f, 0, v - 0.5f) * 200, Vector3.Up));
    readonly VertexArray<Corner> _sphere = Grid(8, 6, (u, v) =>
    {
        var outward = Quaternion.Euler(80 - v * 160, -u * 360, 0) * Vector3.Forward;
        return new Corner((outward + Vector3.Up) * 0.6f, outward);
    });
    readonly int _toClip;
    readonly int _color;

    public ReferenceFrame() => (_toClip, _color) = (_shader.Locate("toClip"), _shader.Locate("color"));

    public unsafe void Draw()
    {
        var (width, height) = Host.Current.Resolution;
        var toClip = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 20, -33), new Vector3(0, 0, -3), Vector3.Up)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(45 * Scalar.DegreesToRadians, (float)width / height, 1, 300);
        RenderTarget.Bind(null, width, height);
        DrawState.Clear(Palette.Sky);
        DrawState.Set(testDepth: true, writeDepth: true, cull: true);
        Gl.FrontFace(Gl.Clockwise);
        _shader.Use();

        Draw(_ground, toClip, Palette.Grass);
        for (var i = 0; i < Columns * Rows; i++)
        {
            var place = new Vector3(i % Columns - (Columns - 1) / 2f, 0, i / Columns - (Rows - 1) / 2f) * Spacing;
            Draw(_sphere, Matrix4x4.CreateTranslation(place) * toClip, Palette.Coral);
        }
        Raylib_cs.Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        _shader.Dispose();
        _ground.Dispose();
        _sphere.Dispose();
    }

    static VertexArray<Corner> Grid(int across, int along, Func<float, float, Corner> surface)
    {
        (int U, int V)[] quad = [(0, 0), (0, 1), (1, 1), (0, 0), (1, 1), (1, 0)];
        Corner[] corners =
        [
            .. from cell in Enumerable.Range(0, across * along)
               from step in quad
               select surface((float)(cell % across + step.U) / across, (float)(cell / across + step.V) / along),
        ];
        return new VertexArray<Corner>(VertexField.Vector3, VertexField.Vector3)
            .Fill(corners, [.. Enumerable.Range(0, corners.Length)]);
    }

    void Draw(VertexArray<Corner> mesh, Matrix4x4 toClip, Color color)
    {
        ShaderProgram.Set(_toClip, toClip);
        ShaderProgram.Set(_color, color.Vector);
        mesh.DrawIndexed();
    }

    readonly record struct Corner(Vector3 Position, Vector3 Normal);
}
