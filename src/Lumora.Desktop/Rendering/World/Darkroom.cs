namespace Lumora.Desktop.Rendering;

/// <summary>Gives a view somewhere to be drawn, then smooths its edges on the way to where it is shown.</summary>
sealed class Darkroom(GpuResources gpu) : IDisposable
{
    const int Samples = 4;

    // Enough for the screen and a few cameras of other sizes; a resized window's old ones drop off the end.
    const int MostSheets = 4;

    readonly ShaderProgram _copy = gpu.Own(ShaderProgram.Load("Finish"));
    readonly ShaderProgram _filter = gpu.Own(ShaderProgram.Load("Finish", "SMOOTH_EDGES"));
    readonly List<Sheet> _sheets = [];
    ShaderProgram? _graded, _gradedSmooth;
    int? _copyFrame, _filterFrame;
    bool _screenRefusesSamples;

    /// <summary>Binds a target with depth and stencil to draw the view into.</summary>
    public void Begin(in View view, Smoothing smoothing)
    {
        var format = (view.Width, view.Height, smoothing);
        var index = 0;
        while (index < _sheets.Count && _sheets[index].Format != format)
            index++;

        var isNew = index == _sheets.Count;
        var sheet = isNew ? new Sheet(format) : _sheets[index];
        _sheets.Remove(sheet);
        if (isNew)
            DropSheetsOfSize(view.Width, view.Height);
        _sheets.Insert(0, sheet);
        if (_sheets.Count > MostSheets)
        {
            _sheets[^1].Dispose();
            _sheets.RemoveAt(MostSheets);
        }
        (sheet.Multisampled ?? sheet.Plain).Bind();
    }

    /// <summary>Puts what was drawn since <see cref="Begin"/> into a target, or with null on the screen.</summary>
    /// <param name="topRowFirst">Turns it over, as a texture has it.</param>
    /// <param name="grading">Photo mode's grade and look, for the screen's own view.</param>
    public void Finish(
        RenderTarget? destination, bool topRowFirst = false, PostProcessVolume? grading = null, float near = 0)
    {
        var sheet = _sheets[0];
        if (grading != null)
        {
            FinishGraded(sheet, destination, topRowFirst, grading, near);
            return;
        }
        // Samples averaged straight onto the screen spare a pass that copies them there, and the wait for it.
        if (sheet.Multisampled != null && destination == null && !topRowFirst && !_screenRefusesSamples)
        {
            if (sheet.Multisampled.ResolveOntoScreen())
                return;
            _screenRefusesSamples = true;
        }
        sheet.Multisampled?.ResolveInto(sheet.Plain);
        RenderTarget.Bind(destination, sheet.Plain.Width, sheet.Plain.Height);

        var filtered = sheet.Format.Smoothing == Smoothing.Filter;
        (filtered ? _filter : _copy).Use();
        ShaderProgram.Set(
            filtered ? _filterFrame ??= _filter.Locate("frame") : _copyFrame ??= _copy.Locate("frame"),
            new Vector4(sheet.Plain.Width, sheet.Plain.Height, topRowFirst ? -1 : 1, 0));
        sheet.Plain.Color!.Bind();
        DrawState.Set();
        gpu.CoverViewport();
    }

    public void Dispose() => _sheets.ForEach(sheet => sheet.Dispose());

    // Made on first use: most runs never open photo mode. The depth of field needs the view's depth, which a
    // multisampled sheet does not keep, so only the lower qualities blur with distance.
    void FinishGraded(Sheet sheet, RenderTarget? destination, bool topRowFirst, PostProcessVolume grading, float near)
    {
        sheet.Multisampled?.ResolveInto(sheet.Plain);
        RenderTarget.Bind(destination, sheet.Plain.Width, sheet.Plain.Height);
        var program = sheet.Format.Smoothing == Smoothing.Filter
            ? _gradedSmooth ??= gpu.Own(ShaderProgram.Load("Finish", "SMOOTH_EDGES", "GRADE").Sampling("depth", 1))
            : _graded ??= gpu.Own(ShaderProgram.Load("Finish", "GRADE").Sampling("depth", 1));
        program.Use();
        var depth = sheet.Multisampled == null ? sheet.Plain.Depth : null;
        depth?.Bind(1);
        // About a pixel of blur for each unit of defocus at a 50 mm lens at f/4, more with a longer lens or a wider one.
        var blur = grading.FocalLength / 50 * (4 / Math.Max(grading.Aperture, 1)) * 3;
        ShaderProgram.Set(program.Locate("lens"),
            new Vector4(near, grading.FocusDistance, blur, depth != null ? 1 : 0));
        ShaderProgram.Set(program.Locate("frame"),
            new Vector4(sheet.Plain.Width, sheet.Plain.Height, topRowFirst ? -1 : 1, 0));
        ShaderProgram.Set(program.Locate("grade"), new Vector4(
            MathF.Pow(2, grading.PostExposure),
            Math.Max(0, 1 + grading.Contrast / 100),
            Math.Max(0, 1 + grading.Saturation / 100),
            grading.Filter.Shader.Look));
        sheet.Plain.Color!.Bind();
        DrawState.Set();
        gpu.CoverViewport();
    }

    // A view that now smooths another way has no more use for its former sheet, and a multisampled one is large.
    void DropSheetsOfSize(int width, int height)
    {
        foreach (var former in _sheets.FindAll(sheet => (sheet.Format.Width, sheet.Format.Height) == (width, height)))
        {
            former.Dispose();
            _sheets.Remove(former);
        }
    }

    sealed class Sheet((int Width, int Height, Smoothing Smoothing) format) : IDisposable
    {
        public (int Width, int Height, Smoothing Smoothing) Format => format;

        public RenderTarget? Multisampled { get; } =
            format.Smoothing == Smoothing.Multisample ? new(format.Width, format.Height, Samples) : null;

        RenderTarget? _plain;

        /// <summary>
        /// Where the view is drawn, or where its samples are averaged into. Samples averaged straight onto the screen
        /// need none, so it is made when first needed.
        /// </summary>
        public RenderTarget Plain => _plain ??= new(
            new GpuTexture(format.Width, format.Height),
            format.Smoothing == Smoothing.Multisample ? null : new(format.Width, format.Height, Gl.Depth24Stencil8, Gl.Nearest));

        public void Dispose()
        {
            Multisampled?.Dispose();
            _plain?.Dispose();
        }
    }
}
