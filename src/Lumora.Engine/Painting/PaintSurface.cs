namespace Lumora.Engine.Painting;

/// <summary>How a surface stands in the world: its origin at the node, read looking along its forward.</summary>
public sealed record WorldPlacement
{
    public float UnitsPerMetre { get; init; } = 100;

    /// <summary>Turns with the camera, whatever the node's rotation.</summary>
    public bool Billboard { get; init; }

    /// <summary>Shows through whatever stands in front of it.</summary>
    public bool OnTop { get; init; }
}

/// <summary>Something flat that the window paints every frame, over the screen or in the world.</summary>
public abstract class PaintSurface : Component
{
    public static Roster<PaintSurface> All => GameLoop.Current.Get<Enabled<PaintSurface>>().All;

    /// <summary>A higher order is painted later. The screen's surfaces all come after the world's.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Null for a surface on the screen, whose origin is the top left corner.</summary>
    public WorldPlacement? World { get; set; }

    /// <summary>Pixels to a canvas unit, on the screen.</summary>
    public virtual float Scale => 1;

    public abstract void Paint(Painter painter);

    /// <summary>From canvas units to the world, for a surface that stands there.</summary>
    public Matrix4x4 CanvasToWorld(Camera camera)
    {
        var placement = World ?? throw new InvalidOperationException($"{this} is on the screen.");
        var toMetres = Matrix4x4.CreateScale(new Vector3(1, -1, 1) / placement.UnitsPerMetre);
        if (!placement.Billboard)
            return toMetres * Node.LocalToWorld;

        var pose = Matrix4x4.CreateScale(Vector3.Abs(Node.WorldScale))
            * Matrix4x4.CreateFromQuaternion(camera.Node.Rotation);
        pose.Translation = Node.Position;
        return toMetres * pose;
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
