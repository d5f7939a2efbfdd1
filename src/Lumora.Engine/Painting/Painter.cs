using System.Runtime.InteropServices;

namespace Lumora.Engine.Painting;

/// <summary>
/// Records boxes, pictures and text as triangles for the window to draw, in canvas units with y down. Every push
/// holds until its <see cref="Pop"/>.
/// </summary>
public sealed partial class Painter
{
    static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    readonly List<PaintVertex> _vertices = [];
    readonly List<PaintBatch> _batches = [];
    readonly Stack<State> _outer = [];
    State _state = new(Matrix3x2.Identity, Everywhere);
    float _scale = 1;
    bool _onScreen;

    /// <summary>Three to a triangle, placed in pixels for the screen and in canvas units for the world.</summary>
    public ReadOnlySpan<PaintVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<PaintBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    public GlyphAtlas Glyphs { get; } = new();

    /// <summary>How many pixels a unit covers under the present transform.</summary>
    float PixelsPerUnit => MathF.Sqrt(MathF.Abs(_state.Transform.GetDeterminant())) * (_onScreen ? 1 : _scale);

    /// <summary>Whether things are neither turned nor scaled, and so are best set on whole pixels.</summary>
    bool IsOnPixelGrid => _onScreen && _state.Transform is { M12: 0, M21: 0 } m && m.M11 == _scale && m.M22 == _scale;

    /// <summary>Forgets what was painted and starts on a screen with <paramref name="scale"/> pixels to a unit.</summary>
    public void BeginScreen(Vector2 pixels, float scale = 1) =>
        Begin(new State(Matrix3x2.CreateScale(scale), new Rect(Vector2.Zero, pixels)), scale, onScreen: true);

    /// <summary>Forgets what was painted and starts in the world, where a unit covers about that many pixels.</summary>
    public void BeginWorld(float pixelsPerUnit) =>
        Begin(new State(Matrix3x2.Identity, Everywhere), pixelsPerUnit, onScreen: false);

    /// <summary>Paints a surface just after a beginning, and afresh if the glyph atlas filled up meanwhile.</summary>
    public void Record(PaintSurface surface)
    {
        var start = _state;
        surface.Paint(this);
        if (!Glyphs.IsFull)
            return;

        Begin(start, _scale, _onScreen);
        surface.Paint(this);
    }

    public void PushTransform(Matrix3x2 transform) => Push(_state with { Transform = transform * _state.Transform });

    /// <summary>Paints only inside a rectangle; under a rotation, inside the upright one around it.</summary>
    public void PushClip(Rect area) => Push(_state with { Clip = _state.Clip.Intersection(Placed(area)) });

    public void PushAlpha(float alpha) => Push(_state with { Alpha = _state.Alpha * Scalar.Clamp01(alpha) });

    public void PushGreyscale(float amount = 1) =>
        Push(_state with { Greyscale = MathF.Max(_state.Greyscale, Scalar.Clamp01(amount)) });

    public void Pop() => _state = _outer.Pop();

    /// <summary>Whether anything painted in a rectangle could show, so that a long list can skip the rest.</summary>
    public bool IsVisible(Rect area) => _state.Alpha > 0 && !_state.Clip.Intersection(Placed(area)).IsEmpty;

    void Begin(State state, float scale, bool onScreen)
    {
        (_state, _scale, _onScreen) = (state, scale, onScreen);
        _vertices.Clear();
        _batches.Clear();
        _outer.Clear();
        Glyphs.MakeRoom();
    }

    void Push(State state)
    {
        _outer.Push(_state);
        _state = state;
    }

    Rect Placed(Rect area) => area.Transformed(_state.Transform);

    Vector2 Snapped(Vector2 point) => IsOnPixelGrid
        ? (Vector2.Round(Vector2.Transform(point, _state.Transform)) - _state.Transform.Translation) / _scale
        : point;

    float Snapped(float length) =>
        IsOnPixelGrid && length > 0 ? MathF.Max(MathF.Round(length * _scale), 1) / _scale : length;

    Rect Snapped(Rect area)
    {
        var size = new Vector2(Snapped(area.Width), Snapped(area.Height));
        return new Rect(Snapped(area.Center - size / 2), size);
    }

    readonly record struct State(Matrix3x2 Transform, Rect Clip, float Alpha = 1, float Greyscale = 0);
}
