using Lumora.Engine.Hosting;

namespace Lumora.Engine.Graphics;

/// <summary>A view along its node's forward axis. Screen points count pixels from the bottom left corner, y up.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that draws the screen: of those with no target, the one enabled last.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in All)
            {
                if (camera is { IsActiveAndEnabled: true, Target: null })
                    main = camera;
            }
            return main;
        }
    }

    public static Roster<Camera> All => GameLoop.Current.Get<Enabled<Camera>>().All;

    /// <summary>From the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 45;

    /// <summary>Half the view's height in metres for a view without perspective; 0 for one with.</summary>
    public float OrthographicSize { get; set; }

    /// <summary>Slides the view without turning it, in widths and heights of the view.</summary>
    public Vector2 LensShift { get; set; }

    public float Near { get; set; } = 0.2f;
    public float Far { get; set; } = 600;
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>What it draws into in place of the screen: a minimap, a portrait.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Whether a <see cref="PostProcessVolume"/> grades what it draws on the screen.</summary>
    public bool PostProcessing { get; set; }

    /// <summary>
    /// A colour, which may be clear, to draw in place of sky and sea. Such a view is lit as in a studio, whatever the hour.
    /// </summary>
    public Color? Backdrop { get; set; }

    public Vector2 ViewSize => Target == null ? Host.Current.ScreenSize : new Vector2(Target.Width, Target.Height);

    /// <summary>From game space to the camera's own, with z forward.</summary>
    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up);

    /// <summary>From the camera's space to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var aspect = ViewSize.X / ViewSize.Y;
            var lens = OrthographicSize > 0
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * aspect, 2 * OrthographicSize, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Scalar.DegreesToRadians, aspect, Near, Far);
            return lens * Matrix4x4.CreateTranslation(-2 * LensShift.X, -2 * LensShift.Y, 0);
        }
    }

    /// <summary>The screen point of a world point, with z its distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        var clip = Vector4.Transform(seen, Projection);
        return new Vector3((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * ViewSize, seen.Z);
    }

    /// <summary>The ray through a screen point, from the near plane on.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        Matrix4x4.Invert(Projection, out var unproject);
        var clip = point / ViewSize * 2 - Vector2.One;
        var near = Vector4.Transform(new Vector3(clip, 0), unproject);
        var start = near.AsVector3() / near.W;
        return new Ray(Node.Position + Node.Rotation * start, Node.Rotation * (OrthographicSize > 0 ? Vector3.Forward : start));
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
