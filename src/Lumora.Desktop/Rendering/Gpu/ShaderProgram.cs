using System.Text;
using System.Text.RegularExpressions;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// A linked pair of shaders from one source, which is compiled twice: with VERTEX defined and with FRAGMENT. In it,
/// <c>VARYING</c> is "out" and then "in", and <c>#include "Name"</c> brings in another file of the Shaders folder.
/// </summary>
sealed unsafe partial class ShaderProgram : IDisposable
{
    const int LongestMessage = 4096;

    readonly string _name;
    readonly uint _id = Gl.CreateProgram();

    /// <exception cref="InvalidOperationException">Names the shader and gives the driver's message.</exception>
    public ShaderProgram(string name, string source)
    {
        _name = name;
        try
        {
            source = Include().Replace(source, match => Read(match.Groups[1].Value));
            var vertices = Compile(Gl.VertexShader, source);
            var pixels = Compile(Gl.FragmentShader, source);
            Gl.LinkProgram(_id);
            Check(_id, Gl.LinkStatus, Gl.GetProgramiv, Gl.GetProgramInfoLog, "link");
            // A stage left attached keeps its compiled form in the driver, which the linked program no longer needs.
            // Detached, each goes, since it was deleted already.
            Gl.DetachShader(_id, vertices);
            Gl.DetachShader(_id, pixels);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Builds Shaders/NAME.glsl, with the symbols defined that choose a variant of it.</summary>
    public static ShaderProgram Load(string name, params string[] symbols) =>
        new(name, string.Concat(symbols.Select(symbol => $"#define {symbol}\n")) + Read(name));

    public void Use() => Gl.UseProgram(_id);

    /// <summary>Where a uniform is. Look it up once and keep it.</summary>
    public int Locate(string uniform)
    {
        fixed (byte* name = Gl.Text(uniform))
            return Gl.GetUniformLocation(_id, name);
    }

    /// <summary>Makes a sampler read that texture unit from now on.</summary>
    public ShaderProgram Sampling(string sampler, int unit)
    {
        Use();
        Gl.Uniform1i(Locate(sampler), unit);
        return this;
    }

    /// <summary>Sets a float of the program in use.</summary>
    public static void Set(int location, float value) => Gl.Uniform1f(location, value);

    /// <summary>Sets a vec4, or an array of them, of the program in use.</summary>
    public static void Set(int location, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* start = values)
            Gl.Uniform4fv(location, values.Length, start);
    }

    /// <summary>Sets a mat4 of the program in use, to be applied as <c>matrix * point</c>.</summary>
    public static void Set(int location, Matrix4x4 value) => Gl.UniformMatrix4fv(location, 1, 0, &value);

    public void Dispose() => Gl.DeleteProgram(_id);

    /// <summary>A source as one stage compiles it.</summary>
    public static string ForStage(uint stage, string source) => stage == Gl.VertexShader
        ? $"#version 330 core\n#define VERTEX\n#define VARYING out\n{source}"
        : $"#version 330 core\n#define FRAGMENT\n#define VARYING in\n{source}";

    public static string Read(string name)
    {
        using var file = typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")
            ?? throw new InvalidOperationException($"The shader \"{name}\" is missing.");
        return new StreamReader(file).ReadToEnd();
    }

    [GeneratedRegex("""#include "(\w+)" *""")]
    private static partial Regex Include();

    uint Compile(uint stage, string source)
    {
        var shader = Gl.CreateShader(stage);
        fixed (byte* start = Gl.Text(ForStage(stage, source)))
        {
            var text = start;
            Gl.ShaderSource(shader, 1, &text, null);
        }
        Gl.CompileShader(shader);
        Gl.AttachShader(_id, shader);
        // It lives on for as long as it is attached to the program.
        Gl.DeleteShader(shader);
        var step = stage == Gl.VertexShader ? "compile for vertices" : "compile for pixels";
        Check(shader, Gl.CompileStatus, Gl.GetShaderiv, Gl.GetShaderInfoLog, step);
        return shader;
    }

    void Check(
        uint id, uint status, delegate* unmanaged<uint, uint, int*, void> ask,
        delegate* unmanaged<uint, int, int*, byte*, void> explain, string step)
    {
        int succeeded, length;
        ask(id, status, &succeeded);
        if (succeeded != 0)
            return;

        var message = stackalloc byte[LongestMessage];
        explain(id, LongestMessage, &length, message);
        throw new InvalidOperationException(
            $"The shader \"{_name}\" failed to {step}: {Encoding.UTF8.GetString(message, length).Trim()}");
    }
}
