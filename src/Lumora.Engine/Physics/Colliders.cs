namespace Lumora.Engine.Physics;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum Triggers { Include, Ignore }

/// <summary>Where a ray or a cast ball met a collider, and how far it had travelled.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>
/// Asks the enabled colliders, as they stand at this moment. No mask means every layer. A ray never hits a collider
/// that it starts inside, and one without length hits nothing. Pass a list as <c>into</c> to allocate nothing.
/// </summary>
public static class Colliders
{
    /// <summary>The nearest hit along a ray.</summary>
    public static bool Raycast(
        Ray ray, float length, out RayHit hit, LayerMask? mask = null, Triggers triggers = Triggers.Include) =>
        SphereCast(ray, 0, length, out hit, mask, triggers);

    /// <summary>The first thing that a ball touches on its way along a ray.</summary>
    public static bool SphereCast(
        Ray ray, float radius, float length, out RayHit hit,
        LayerMask? mask = null, Triggers triggers = Triggers.Include, Predicate<Collider>? counts = null)
    {
        hit = default;
        foreach (var collider in Along(ray, radius, length))
        {
            if (!Passes(collider, mask, triggers) || counts?.Invoke(collider) == false)
                continue;
            if (Cast(collider, ray, radius, length) is { } nearer)
                (hit, length) = (nearer, nearer.Distance);
        }
        return hit.Collider != null;
    }

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static List<RayHit> RaycastAll(
        Ray ray, float length, LayerMask? mask = null, Triggers triggers = Triggers.Include, List<RayHit>? into = null)
    {
        (into ??= []).Clear();
        foreach (var collider in Along(ray, 0, length))
        {
            if (Passes(collider, mask, triggers) && Cast(collider, ray, 0, length) is { } hit)
                into.Add(hit);
        }
        into.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return into;
    }

    /// <summary>Whether anything overlaps a ball.</summary>
    public static bool CheckSphere(
        Vector3 center, float radius, LayerMask? mask = null, Triggers triggers = Triggers.Include) =>
        OverlapSphere(center, radius, mask, triggers, Scratch.Current.Overlapping).Count > 0;

    public static List<Collider> OverlapSphere(
        Vector3 center, float radius,
        LayerMask? mask = null, Triggers triggers = Triggers.Include, List<Collider>? into = null) =>
        Overlap(Shape.Sphere(center, radius), mask, triggers, into ?? []);

    /// <param name="extents">Half the box's size.</param>
    public static List<Collider> OverlapBox(
        Vector3 center, Vector3 extents, Quaternion rotation,
        LayerMask? mask = null, Triggers triggers = Triggers.Include, List<Collider>? into = null) =>
        Overlap(new Shape(center, rotation.Normalized, Vector3.Abs(extents), 0), mask, triggers, into ?? []);

    static List<Collider> Overlap(Shape shape, LayerMask? mask, Triggers triggers, List<Collider> found)
    {
        var near = Scratch.Current.Near;
        GameLoop.Current.Get<SpatialHash>().Find(shape.Bounds, near);
        found.Clear();
        foreach (var collider in near)
        {
            if (Passes(collider, mask, triggers) && collider.GapTo(shape, 0).Distance <= 0)
                found.Add(collider);
        }
        return found;
    }

    static List<Collider> Along(Ray ray, float radius, float length)
    {
        var near = Scratch.Current.Near;
        near.Clear();
        if (length > 0 && ray.Direction != Vector3.Zero)
            GameLoop.Current.Get<SpatialHash>().Find(ray, radius, length, near);
        return near;
    }

    static RayHit? Cast(Collider collider, Ray ray, float radius, float length) =>
        collider.Cast(ray, radius, length) is { Distance: < float.PositiveInfinity } gap
            ? new RayHit(collider, gap.Point, gap.Normal, gap.Distance)
            : null;

    static bool Passes(Collider collider, LayerMask? mask, Triggers triggers) =>
        (mask ?? LayerMask.All).Contains(collider.Node.Layer) && (triggers == Triggers.Include || !collider.IsTrigger);

    sealed class Scratch : EngineSystem
    {
        public static Scratch Current => GameLoop.Current.Get<Scratch>();

        public List<Collider> Near { get; } = [];
        public List<Collider> Overlapping { get; } = [];
    }
}
