namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws meshes: the opaque ones from near to far in bands a few metres deep, the see-through ones from far to near,
/// with the uncovered marks among them first.
/// </summary>
sealed unsafe partial class MeshPass(GpuResources gpu)
{
    // A software renderer shades on other threads, but only what it has been handed: keep it fed.
    const int TrianglesPerHandover = 11_000;

    // Within each band of this many metres the opaque meshes go by shader and sidedness, for fewer changes of state:
    // near to far still holds from band to band, which is what spares most hidden shading.
    const float OrderBand = 3;

    // Those with lamps are built at once, so that a driver that cannot build the shader says so as the window opens.
    readonly Variants _lamplit = new Variants(gpu).Built();
    readonly Variants _unlamped = new(gpu, "NO_LAMPS");
    readonly Variants _jointedLamplit = new(gpu, JointRows.Symbols);
    readonly Variants _jointedUnlamped = new(gpu, [.. JointRows.Symbols, "NO_LAMPS"]);
    readonly JointRows _joints = new();
    readonly List<Item> _opaque = [];
    readonly List<Item> _seeThrough = [];
    (Variant? Shader, bool? DoubleSided, bool? Mirrored) _state;

    public int Triangles { get; private set; }

    /// <param name="uniforms">The view's lamps: the corners of a mesh that none reaches are spared their sums.</param>
    public void Sort(List<VisibleMesh> meshes, Vector3 eye, MovingShadows? moving, in ViewUniforms uniforms)
    {
        var lamps = uniforms.HasLamps;
        var straight = moving?.IsReadStraight == true;
        _opaque.Clear();
        _seeThrough.Clear();
        Triangles = 0;
        foreach (var (renderer, mesh, bounds) in meshes)
        {
            var alpha = renderer.Tint.A * renderer.Material.Tint.A;
            if (alpha <= 0)
                continue;

            Triangles += mesh.TriangleCount;
            var distance = Vector3.Distance(eye, bounds.Center);
            var lit = lamps && uniforms.LampsReach(bounds);
            var variants = renderer.IsJointed ? lit ? _jointedLamplit : _jointedUnlamped : lit ? _lamplit : _unlamped;
            var shader = renderer.Material is { Texture: not null } or { Blending: Blending.Additive }
                ? variants.Special(straight)
                : moving?.FallOn(bounds) == true ? variants.UnderMovers(straight)
                : variants.Plain;
            // Counting size as distance puts the ground after what stands on it, which saves shading it there.
            if (alpha >= 1 && renderer.Material.Blending == Blending.Opaque && !renderer.Material.Uncovered)
                _opaque.Add(new Item(distance + bounds.Size.Level.Length(), renderer, mesh, shader));
            else
                _seeThrough.Add(new Item(-distance, renderer, mesh, shader));
        }
        _opaque.Sort(ByBandAndState);
        _seeThrough.Sort(ByOrder);
    }

    public void DrawOpaque()
    {
        DrawState.Set(testDepth: true, writeDepth: true);
        _state = default;
        var waiting = 0;
        foreach (var item in _opaque)
        {
            Draw(item);
            waiting += item.Mesh.TriangleCount;
            if (waiting < TrianglesPerHandover)
                continue;

            Gl.Flush();
            waiting = 0;
        }
    }

    public void DrawSeeThrough()
    {
        DrawState.Set(testDepth: true, blend: true);
        _state = default;
        // The marks leave a stencil where they show, and what is see-through is kept off it.
        Gl.Enable(Gl.StencilTest);
        bool? marking = null;
        foreach (var item in _seeThrough)
        {
            if (item.Renderer.Material.Uncovered != marking)
            {
                marking = item.Renderer.Material.Uncovered;
                Gl.StencilFunc(marking.Value ? Gl.Always : Gl.NotEqual, 1, 0xFF);
                Gl.StencilOp(Gl.Keep, Gl.Keep, marking.Value ? Gl.Replace : Gl.Keep);
            }
            // A solid that is faded shows only its nearest surface, never its insides.
            if (item.Renderer.Material.Blending == Blending.Opaque)
            {
                Write(color: false);
                Draw(item);
                Write(color: true);
            }
            Draw(item);
        }
        Gl.Disable(Gl.StencilTest);
    }

    static int ByOrder(Item a, Item b)
    {
        var marks = b.Renderer.Material.Uncovered.CompareTo(a.Renderer.Material.Uncovered);
        return marks != 0 ? marks : a.Order.CompareTo(b.Order);
    }

    static int ByBandAndState(Item a, Item b)
    {
        var band = MathF.Floor(a.Order / OrderBand).CompareTo(MathF.Floor(b.Order / OrderBand));
        if (band != 0)
            return band;
        var state = a.State.CompareTo(b.State);
        return state != 0 ? state : a.Order.CompareTo(b.Order);
    }

    static void Write(bool color)
    {
        var on = (byte)(color ? 1 : 0);
        Gl.ColorMask(on, on, on, on);
        Gl.DepthMask((byte)(1 - on));
    }

    void Draw(in Item item)
    {
        var material = item.Renderer.Material;
        var pose = Matrix4x4.Transpose(item.Renderer.Node.LocalToWorld);
        var mirrored = pose.GetDeterminant() < 0;
        var shader = item.Shader;
        if (shader != _state.Shader)
            shader.Program.Use();
        if (material.DoubleSided != _state.DoubleSided)
            Gl.Switch(Gl.CullFace, !material.DoubleSided);
        if (mirrored != _state.Mirrored)
            Gl.FrontFace(mirrored ? Gl.CounterClockwise : Gl.Clockwise);
        _state = (shader, material.DoubleSided, mirrored);

        if (shader.IsSpecial)
        {
            if (material.Texture != null)
                gpu.Textures[material.Texture].Bind();
            ShaderProgram.Set(shader.Surface, new Vector4(
                material.Texture == null ? 0 : 1,
                material.Blending == Blending.Opaque ? 1 : 0,
                material.Blending == Blending.Additive ? 1 : 0,
                0));
        }

        var switches = new Vector4(material.Unlit ? 1 : 0, mirrored ? -1 : 1, material.DoubleSided ? 1 : 0,
            material.Washed ? 1 : 0);
        // The share of the tint kept at each distance from the eye: saturate(metres * x + y), 1 at any distance but
        // where nearness clears the surface.
        var nearness = material.ClearWithin > 0
            ? new Vector4(1 / material.ClearWithin, -1, 0, 0)
            : new Vector4(0, 1, 0, 0);
        ShaderProgram.Set(shader.Instance, pose.X, pose.Y, pose.Z, (material.Tint * item.Renderer.Tint).Vector, switches,
            nearness);
        if (shader.IsJointed)
            ShaderProgram.Set(shader.Joints, _joints.Of(item.Renderer, Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ));
        gpu.Meshes[item.Mesh].DrawIndexed();
    }

    readonly record struct Item(float Order, MeshRenderer Renderer, Mesh Mesh, Variant Shader)
    {
        public int State => 2 * Shader.Number + (Renderer.Material.DoubleSided ? 1 : 0);
    }
}
