namespace Lumora.Engine.Physics;

/// <summary>Steps the bodies, and holds the rules by which they meet.</summary>
public sealed class PhysicsWorld : EngineSystem
{
    /// <summary>Solids this near count as touching, so that a resting contact does not flicker.</summary>
    const float ContactMargin = 0.02f;

    readonly LayerMask[] _ignored = new LayerMask[32];
    readonly SpatialHash _hash = GameLoop.Current.Get<SpatialHash>();
    readonly List<Collider> _near = [];
    readonly List<Touch> _touching = [];

    public static PhysicsWorld Current => GameLoop.Current.Get<PhysicsWorld>();

    /// <summary>Of rigid bodies. A character has its own.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal Roster<Body> Bodies { get; } = new();
    internal TouchLog Touches { get; } = new();

    /// <summary>Whether two layers stop each other and set off each other's triggers. At first all do.</summary>
    public void SetLayersCollide(Layer a, Layer b, bool collide)
    {
        _ignored[a.Index] = collide ? _ignored[a.Index].Without(b) : _ignored[a.Index] | b;
        _ignored[b.Index] = collide ? _ignored[b.Index].Without(a) : _ignored[b.Index] | a;
    }

    /// <summary>Fills a list with the colliders in a box that a part of a body can meet.</summary>
    internal void FindNear(Body body, Collider part, Bounds bounds, List<Collider> near)
    {
        _hash.Find(bounds, near);
        for (var i = near.Count - 1; i >= 0; i--)
        {
            if (_ignored[part.Node.Layer.Index].Contains(near[i].Node.Layer) || near[i].Body == body)
                near.RemoveAt(i);
        }
    }

    /// <summary>Logs and lists what a body touches now. The list holds until the next call.</summary>
    internal List<Touch> Touching(Body body, float reach)
    {
        _touching.Clear();
        foreach (var part in body.Parts)
        {
            FindNear(body, part, part.Bounds.Grown(reach), _near);
            foreach (var other in _near)
            {
                var touch = new Touch(part, other, other.GapTo(part.Shape, reach));
                if (touch.Gap.Distance > (touch.IsTrigger ? 0 : reach))
                    continue;

                _touching.Add(touch);
                Touches.Note(touch);
            }
        }
        return _touching;
    }

    protected internal override void Attach(GameLoop loop)
    {
        loop.On(Phase.ExactPoses, () => ForEachBody(static body => body.Smoother.Restore(body.Node)));
        loop.On(Phase.Physics, Step);
        loop.On(Phase.SmoothPoses, () => ForEachBody(static body => body.Smoother.Show(body.Node, Time.FixedFraction)));
    }

    void Step()
    {
        ForEachBody(static body => body.CollectParts());
        ForEachBody(static body => (body as Rigidbody)?.Simulate(Time.FixedDelta));
        ForEachBody(static body => Current.Survey(body));
        Touches.Deliver();
        ForEachBody(static body => body.Smoother.Record(body.Node));
    }

    void Survey(Body body)
    {
        var (solids, isSqueezed) = (0, false);
        foreach (var touch in Touching(body, ContactMargin))
        {
            solids += touch.IsTrigger ? 0 : 1;
            isSqueezed |= !touch.IsTrigger && touch.Gap.Distance < -ContactMargin;
        }
        (body as Rigidbody)?.NoteTouches(solids, isSqueezed);
    }

    void ForEachBody(Action<Body> action)
    {
        foreach (var body in Bodies)
        {
            if (body.IsActiveAndEnabled)
                action(body);
        }
    }
}
