namespace Lumora.Engine.Physics;

/// <summary>A volume that moves, turns and scales with its node, and lies on its node's layer.</summary>
public abstract class Collider : Component
{
    SpatialHash? _hash;
    Bounds _bounds;
    bool _isStale = true;

    private protected Collider() { }

    /// <summary>A trigger stops nothing: it reports what enters it to <see cref="ITriggerListener"/>s.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Its offset in the node's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    /// <summary>The rigid body or character that it is part of: the nearest on its node or above.</summary>
    public Body? Body => Node.GetInParents<Body>();

    internal SpatialHash.Filing Filing { get; } = new();

    /// <summary>
    /// The gap from this to a shape. One wider than <paramref name="reach"/> may be reported as none.
    /// </summary>
    internal abstract Gap GapTo(in Shape shape, float reach);

    /// <summary>
    /// Where a ball that travels along a ray first touches this; the distance is how far it travelled.
    /// </summary>
    internal abstract Gap Cast(Ray ray, float radius, float length);

    protected override void OnEnable()
    {
        _hash = GameLoop.Current.Get<SpatialHash>();
        OnMoved();
    }

    protected override void OnMoved()
    {
        _isStale = true;
        _hash?.NoteChange(this);
    }

    protected override void OnDisable()
    {
        _hash?.Remove(this);
        _hash = null;
    }

    /// <summary>Works out the world shape from the node's pose, and gives the box around it.</summary>
    private protected abstract Bounds Place();

    private protected void Refresh()
    {
        // Only an enabled collider hears of moves.
        if (_isStale || _hash == null)
            (_bounds, _isStale) = (Place(), false);
    }

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        OnMoved();
    }
}
