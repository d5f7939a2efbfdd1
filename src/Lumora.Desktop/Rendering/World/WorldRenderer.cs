namespace Lumora.Desktop.Rendering;

/// <summary>Draws the passes of one view, in order, into whatever is bound.</summary>
sealed unsafe class WorldRenderer(GpuResources gpu) : IDisposable
{
    readonly uint _uniforms = Gl.Create(Gl.GenBuffers);
    readonly List<VisibleMesh> _visible = [];
    readonly Shadows _shadows = gpu.Own(new Shadows(gpu));
    readonly MeshPass _meshes = new(gpu);
    readonly SkyPass _sky = new(gpu);
    readonly SeaPass _sea = new(gpu);
    readonly ParticlePass _particles = new(gpu);

    /// <summary>The triangles of the meshes in the last view drawn.</summary>
    public int Triangles => _meshes.Triangles;

    /// <summary>The triangles cast into the map of moving shadows in the last frame.</summary>
    public int MovingShadowTriangles => _shadows.Moving?.Triangles ?? 0;

    /// <summary>Brings the shadows up to date for the screen's view; other views borrow them.</summary>
    /// <param name="atOnce">Does all that is due now, and not a little each frame.</param>
    public void CastShadows(in View view, bool atOnce)
    {
        if (view.IsOfScene)
            _shadows.Update(view, atOnce);
    }

    /// <summary>
    /// Draws a camera's view up to what is see-through, which <see cref="DrawSeeThrough"/> lays over it after whatever
    /// else stands in the world, such as painted words: a piece faded in front of them keeps its nearest surface in the
    /// depth, which would otherwise hide them while the rest shows through.
    /// </summary>
    public void DrawSolids(in View view, Camera camera)
    {
        var viewpoint = Viewpoint.Of(camera, Quality.Current.Detail);
        _visible.Clear();
        MeshIndex.Static.Collect(viewpoint, _visible);
        MeshIndex.Moving.Collect(viewpoint, _visible);
        DrawSolids(view, _visible);
    }

    public void DrawSeeThrough(in View view, Camera camera)
    {
        _meshes.DrawSeeThrough();
        _particles.Draw(view, camera);
    }

    public void Draw(in View view, List<VisibleMesh> meshes)
    {
        DrawSolids(view, meshes);
        _meshes.DrawSeeThrough();
    }

    void DrawSolids(in View view, List<VisibleMesh> meshes)
    {
        var uniforms = new ViewUniforms(view);
        if (view.IsOfScene)
        {
            uniforms.AddLamps(view);
            _shadows.Apply(ref uniforms);
        }
        Gl.Upload(Gl.UniformBuffer, _uniforms, new ReadOnlySpan<ViewUniforms>(in uniforms), Gl.StreamDraw);
        Gl.BindBufferBase(Gl.UniformBuffer, 0, _uniforms);

        DrawState.Clear(view.Backdrop ?? view.Light.Colors.Horizon);
        _meshes.Sort(meshes, view.Eye, view.IsOfScene ? _shadows.Moving : null, uniforms);
        _meshes.DrawOpaque();

        // Sky and sea come after what stands in front of them, so that no hidden pixel of theirs is shaded.
        var sea = view.IsOfScene ? Sea.Current : null;
        if (view.Backdrop == null)
            _sky.Draw(aboveSeaOnly: sea != null);
        if (sea != null)
            _sea.Draw(sea);
    }

    public void Dispose() => Gl.Free(Gl.DeleteBuffers, _uniforms);
}
