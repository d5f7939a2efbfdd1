using Lumora.Engine.Physics;

namespace Lumora.Engine.Cameras;

/// <summary>Brings one camera in front of whatever would hide its subject, at once, and eases it out again.</summary>
public sealed class Clearance
{
    const float ReturnHalfLife = 0.25f;

    /// <summary>Pressed nearer to its subject than this, the camera rises to look down on it.</summary>
    const float Elbowroom = 2.4f;

    /// <summary>A view stopped by the underside of a roof drops to pass beneath it, by this much below its edge.</summary>
    const float Headroom = 0.1f;

    /// <summary>
    /// Come in close behind the head, the camera stands this much over the eye where there is room, to look on over the
    /// head rather than into the back of it or down onto its crown.
    /// </summary>
    const float OverTheHead = 0.2f;

    /// <summary>How far on ahead of the eye a view from close behind the head keeps its aim.</summary>
    const float OnAhead = 0.6f;

    float _share = 1;

    // The share of its height over the eye that the view keeps, less than all while it looks in under a roof.
    float _stoop = 1;
    Predicate<Collider>? _hides;
    Predicate<Collider>? _hidesUnlessLookedThrough;
    readonly List<Collider> _inside = [];

    // Level and square to the line of the cast under way, along which an obstacle's width is measured.
    Vector3 _across;

    /// <summary>The layers that block the view. Triggers, bodies and capsules never do.</summary>
    public LayerMask Obstacles { get; init; } = LayerMask.All;

    /// <summary>The room that it keeps around the camera. The subject needs as much around itself.</summary>
    public float Radius { get; init; } = 0.25f;

    /// <summary>The least height of the camera, wherever there is headroom, which keeps it out of the sea.</summary>
    public float Floor { get; init; } = float.NegativeInfinity;

    /// <summary>
    /// The least distance that it keeps from its subject for an obstacle, which it then rises over instead; inside it, the
    /// view would be all head.
    /// </summary>
    public float Nearest { get; init; }

    /// <summary>
    /// Things narrower than this across the view, such as posts, trunks and boards seen edge on, or no bigger than twice
    /// it, such as stones and crates, are looked past: they hide the subject only for a step or two. A board seen face
    /// on, such as a sign, hides it for as long as it stands behind.
    /// </summary>
    public float Slender { get; init; }

    /// <summary>What the camera may look through rather than leap in front of, such as walls that fade.</summary>
    public Predicate<Collider>? SeesThrough { get; init; }

    /// <summary>
    /// How high over its subject's origin the view is kept clear: a character's head, so that a step, a bench or a low
    /// footing between the camera and its feet hides nothing that matters.
    /// </summary>
    public float Eye { get; init; }

    /// <summary>
    /// What the camera, pressed in by it nearer than its least distance, looks through from where it wanted to stand
    /// rather than come in close behind the head, such as the walls of a house that fades then.
    /// </summary>
    public Predicate<Collider>? LooksThrough { get; init; }

    internal void Reset() => (_share, _stoop) = (1, 1);

    /// <summary>
    /// What a view aimed at the subject keeps its aim on from a camera at that place: the subject itself from afar,
    /// and, as the camera comes in from twice its least distance to it, a point a little on ahead of the eye, which is
    /// what it keeps clear. Close behind the head, an aim held on the subject's feet would turn the view down past the
    /// head onto the ground, and one held on the eye would fill its middle with the hair.
    /// </summary>
    internal Vector3 Sighted(Node subject, Vector3 place)
    {
        var eye = subject.Position + Vector3.Up * Eye;
        var near = Nearest > 0 ? Scalar.Clamp01(2 - Vector3.Distance(place, eye) / Nearest) : 0;
        var along = (eye - place).Level;
        var ahead = along.LengthSquared() > 1e-8f ? along.Normalized * OnAhead : Vector3.Zero;
        return Vector3.Lerp(subject.Position, eye + ahead, near);
    }

    /// <summary>
    /// Whether a wall would press a camera at that place nearer to its subject than it may come. A house that it would
    /// look through from there presses it no nearer: the subject shows through its faded walls.
    /// </summary>
    internal bool Presses(Node subject, Vector3 wanted)
    {
        var (eye, reach) = Sight(subject, wanted);
        reach.Y *= Stoop(eye, reach);
        var free = FreeShare(eye, reach);
        if (free * reach.Length() < Nearest && LooksThroughHouse(eye, reach, Least(reach)))
            free = FreeShare(eye, reach, through: true);
        return free * reach.Length() < Nearest;
    }

    internal Vector3 Apply(Node subject, Vector3 wanted, float delta)
    {
        var (eye, reach) = Sight(subject, wanted);
        var easing = Scalar.Damping(ReturnHalfLife, delta);
        // Held at the highest view that passes under everything overhead, so that it stays put while nothing moves, and
        // eased up towards it when that rises.
        _stoop = MathF.Min(Stoop(eye, reach), float.Lerp(_stoop, 1, easing));
        if (reach.Y > 0)
            reach.Y *= _stoop;
        var free = FreeShare(eye, reach);
        free *= Outside(eye, reach * free);
        var least = Least(reach);
        // Pressed in by the wall of a house that fades, right behind or at a corner by the player, where no view in
        // front of it would show them, the camera looks through the house from where it wanted to stand, and eases
        // back out there from where the wall had brought it in.
        var through = free < least && LooksThroughHouse(eye, reach, least);
        if (through)
        {
            free = FreeShare(eye, reach, through: true);
            free *= Outside(eye, reach * free, through: true);
        }
        _share = MathF.Min(free, float.Lerp(_share, free, easing));

        var place = Lifted(eye, reach * MathF.Max(_share, least), reach.Length());
        // Kept its least distance off a wall right behind, the camera would stand inside a cabin or a bank; there it
        // comes in front of the wall after all. Backed into a bank, it rises up the slope to look down on the head. A
        // house's wall stands far higher: risen over the head there, the camera would hang straight over the player
        // and look down on nothing but their hair, so it comes in close behind the head and looks on ahead.
        if (!through && _share < least && Inside(place, reach) is { } wall)
            place = wall is HeightFieldCollider ? Lifted(eye, reach * _share, reach.Length()) : Behind(eye, reach * _share);
        // Eased back out past a crate, or lifted, the camera could still come to stand in one.
        return AboveGround(eye + (place - eye) * Outside(eye, place - eye));
    }

    // The share of the reach inside which the camera may not come.
    float Least(Vector3 reach) => MathF.Min(1, Nearest / MathF.Max(reach.Length(), Nearest));

    // Whether the camera, brought in to its least distance, would stand in a house that it looks through.
    bool LooksThroughHouse(Vector3 eye, Vector3 reach, float least) =>
        LooksThrough != null
        && Inside(Lifted(eye, reach * least, reach.Length()), reach) is { } house and not HeightFieldCollider
        && LooksThrough(house);

    Vector3 Lifted(Vector3 eye, Vector3 offset, float reach)
    {
        var room = MathF.Min(Elbowroom, reach);
        var height = MathF.Sqrt(MathF.Max(room * room - offset.Level.LengthSquared(), 0));
        var cleared = eye + offset;
        var lift = Vector3.Up * MathF.Max(MathF.Max(height - MathF.Abs(offset.Y), Floor - cleared.Y), 0);
        return cleared + lift * FreeShare(cleared, lift, radiusShare: 0.9f);
    }

    // Along the line to where it wanted to be, a camera that looks down from well over the head would stand high over
    // it and see little but the hair; level with the eye, the head would fill the middle of the view. Close behind the
    // head, it stands a little over it, where there is room.
    Vector3 Behind(Vector3 eye, Vector3 offset)
    {
        var line = offset.Level + Vector3.Up * OverTheHead;
        return eye + line * FreeShare(eye, line);
    }

    /// <summary>What a camera at that place would stand in, the ground before anything on it.</summary>
    Collider? Inside(Vector3 place, Vector3 reach)
    {
        // A wall is as wide across the view as it stands there, whichever way the last cast went.
        _across = Across(reach);
        Collider? inside = null;
        foreach (var collider in Colliders.OverlapSphere(place, Radius, Obstacles, Triggers.Ignore, _inside))
        {
            if (Blocks(collider, through: false) && inside is not HeightFieldCollider)
                inside = collider;
        }
        return inside;
    }

    // Seen from above, a porch's awning or a roof's eaves would stop the view at their edge, from where it could only rise
    // onto them and look down on the cloth or the thatch; the view drops instead, to look in under them at the subject.
    // Something that hangs wholly above the eye, such as an awning or the scallops along its edge, is passed beneath
    // from side to side at once; the underside of something larger is passed where the view meets it, which takes a
    // few drops for a sloping one. A hanging thing met face on is passed beneath only when it hangs from what the subject
    // stands under: out in the open, or under a roof of its own, the camera would duck in under a porch across the way
    // that it is meant to stay in front of.
    float Stoop(Vector3 eye, Vector3 reach)
    {
        const int Drops = 3;
        var level = reach.Level.Length();
        if (reach.Y <= 0 || level < 1e-4f)
            return 1;
        var along = reach.Level / level;
        var height = reach.Y;
        Bounds? cover = null;
        for (var drop = 0; drop < Drops && height > 0; drop++)
        {
            if (!Cast(eye, reach with { Y = height }, 1, out var hit))
                break;
            var facesDown = hit.Normal.Y <= -0.3f;
            var bounds = hit.Collider.Bounds;
            var whole = bounds.Min.Y > eye.Y && (facesDown || (cover ??= Cover(eye)).Overlaps(bounds));
            float across, underside;
            if (whole)
                (across, underside) = (MathF.Min(FarSide(bounds, eye, along), level), bounds.Min.Y);
            else if (facesDown)
                (across, underside) = (Vector3.Dot((hit.Point - eye).Level, along), hit.Point.Y);
            else
                break;
            var under = underside - Radius - Headroom - eye.Y;
            var met = height;
            height = across <= 1e-4f ? 0 : MathF.Min(height, MathF.Max(under / across * level, 0));
            // With less room over the eye, the ball of the search would start inside the thing and meet nothing.
            if (whole && under > 0)
                height = Beneath(hit.Collider, eye, reach, height, met);
        }
        return height / reach.Y;
    }

    // The box around a thing that is turned on its plot, or seen aslant, reaches well beyond where the view passes under
    // it, and its lowest corner may lie off to one side: the highest view that passes beneath the thing itself lies
    // between the one that passes beneath its box and the one that met it.
    float Beneath(Collider collider, Vector3 eye, Vector3 reach, float clear, float met)
    {
        const int Halvings = 7;
        for (var halving = 0; halving < Halvings; halving++)
        {
            var between = (clear + met) / 2;
            var line = reach with { Y = between };
            if (collider.Cast(new Ray(eye, line), Radius + Headroom, line.Length()).Distance < float.PositiveInfinity)
                met = between;
            else
                clear = between;
        }
        return clear;
    }

    // What stands over the eye, with a little room round it for the boards and scallops that hang from its edge.
    Bounds Cover(Vector3 eye)
    {
        const float Overhead = 4, Hung = 0.05f;
        return Colliders.SphereCast(new Ray(eye, Vector3.Up), 0, Overhead, out var hit, Obstacles, Triggers.Ignore,
            _hides ??= Hides) && hit.Normal.Y <= -0.3f
                ? hit.Collider.Bounds.Grown(Hung)
                : Bounds.Empty;
    }

    static float FarSide(Bounds bounds, Vector3 eye, Vector3 along) =>
        MathF.Max(bounds.Min.X * along.X, bounds.Max.X * along.X) + MathF.Max(bounds.Min.Z * along.Z, bounds.Max.Z * along.Z)
        - (eye.X * along.X + eye.Z * along.Z);

    (Vector3 Eye, Vector3 Reach) Sight(Node subject, Vector3 wanted)
    {
        var eye = subject.Position + Vector3.Up * Eye;
        return (eye, wanted with { Y = MathF.Max(wanted.Y, Floor) } - eye);
    }

    // Brought in to the least distance on a slope, the camera could sit under the grass.
    Vector3 AboveGround(Vector3 place)
    {
        const float Above = 50;
        var down = new Ray(place + Vector3.Up * Above, Vector3.Down);
        return Colliders.SphereCast(down, 0, 2 * Above, out var ground, Obstacles, Triggers.Ignore, IsGround)
            && ground.Point.Y + Radius > place.Y
                ? place with { Y = ground.Point.Y + Radius }
                : place;
    }

    static readonly Predicate<Collider> IsGround = static collider => collider is HeightFieldCollider;

    // Leaping in front of every trunk, post and passer-by would be worse than the moment for which they hide it.
    bool Hides(Collider collider) => Blocks(collider, through: false) && !IsSlender(collider);

    bool HidesUnlessLookedThrough(Collider collider) => Blocks(collider, through: true) && !IsSlender(collider);

    // Through: whether what the camera looks through, when it has no room in front of it, is passed too.
    bool Blocks(Collider collider, bool through) =>
        collider is not CapsuleCollider && collider.Body == null && SeesThrough?.Invoke(collider) != true
        && !(through && LooksThrough!(collider));

    // A crate, a barrel or a post is looked past, but a camera that stood inside it would show nothing but its boards:
    // the share of the line from the eye that keeps the camera in front of any that it would stand in.
    float Outside(Vector3 eye, Vector3 line, bool through = false)
    {
        var length = line.Length();
        if (length < 1e-4f)
            return 1;
        _across = Across(line);
        var share = 1f;
        foreach (var collider in Colliders.OverlapSphere(eye + line, Radius, Obstacles, Triggers.Ignore, _inside))
        {
            if (Blocks(collider, through) && IsSlender(collider))
                share = MathF.Min(share, collider.Cast(new Ray(eye, line), Radius, length).Distance / length);
        }
        return share;
    }

    // The ground rolls under the whole view, so that its size says nothing.
    bool IsSlender(Collider collider)
    {
        if (Slender <= 0 || collider is HeightFieldCollider)
            return false;

        var size = collider.Bounds.Size;
        var width = _across == Vector3.Zero
            ? MathF.Min(size.X, size.Z)
            : MathF.Abs(size.X * _across.X) + MathF.Abs(size.Z * _across.Z);
        return width < Slender || MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < 2 * Slender;
    }

    // A second cast starts where the first one touched, so it must be a little thinner to get away.
    float FreeShare(Vector3 from, Vector3 reach, float radiusShare = 1, bool through = false) =>
        Cast(from, reach, radiusShare, out var hit, through) ? hit.Distance / reach.Length() : 1;

    static Vector3 Across(Vector3 reach)
    {
        var across = new Vector3(reach.Z, 0, -reach.X);
        return across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) : Vector3.Zero;
    }

    bool Cast(Vector3 from, Vector3 reach, float radiusShare, out RayHit hit, bool through = false)
    {
        _across = Across(reach);
        var hides = through ? _hidesUnlessLookedThrough ??= HidesUnlessLookedThrough : _hides ??= Hides;
        return Colliders.SphereCast(new Ray(from, reach), Radius * radiusShare, reach.Length(), out hit, Obstacles,
            Triggers.Ignore, hides);
    }
}
