using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Raylib_cs;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// The yardstick for this machine: a ground plane and 520 lit spheres, 50,000 triangles, all in view. It is drawn the
/// plain Raylib way, with none of the game's passes, so it does not slow down when they do.
/// </summary>
sealed class ReferenceFrame : IDisposable
{
    const int Columns = 26;
    const int Rows = 20;
    const float Spacing = 1.5f;

    static readonly Camera3D Eye = new(new(0, 20, 33), new(0, 0, 3), Vector3.UnitY, 45, CameraProjection.Perspective);

    readonly Raylib_cs.Mesh _ground = Raylib.GenMeshPlane(200, 200, 1, 1);
    readonly Raylib_cs.Mesh _sphere = Raylib.GenMeshSphere(0.6f, rings: 6, slices: 8);
    readonly Raylib_cs.Material _material = Raylib.LoadMaterialDefault() with
    {
        Shader = Raylib.LoadShaderFromMemory(
            ShaderProgram.ForStage(Gl.VertexShader, ShaderProgram.Read("Reference")),
            ShaderProgram.ForStage(Gl.FragmentShader, ShaderProgram.Read("Reference"))),
    };

    public int Triangles => _ground.TriangleCount + Columns * Rows * _sphere.TriangleCount;

    public unsafe void Draw()
    {
        var (width, height) = Host.Current.Resolution;
        RenderTarget.Bind(null, width, height);
        DrawState.Set(testDepth: true, writeDepth: true, blend: true, cull: true);
        Gl.FrontFace(Gl.CounterClockwise);

        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(Eye);
        Raylib.DrawMesh(_ground, _material, Matrix4x4.Identity);
        for (var i = 0; i < Columns * Rows; i++)
        {
            var (x, z) = (i % Columns - (Columns - 1) / 2f, i / Columns - (Rows - 1) / 2f);
            Raylib.DrawMesh(_sphere, _material, Raymath.MatrixTranslate(x * Spacing, 0.6f, z * Spacing));
        }
        Raylib.EndMode3D();
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadMesh(_ground);
        Raylib.UnloadMesh(_sphere);
    }
}
