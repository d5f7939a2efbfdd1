using Lumora.Engine.Physics;

namespace Lumora.Game.Players;

/// <summary>
/// What one controller has faded: it fades what a ray from the camera meets, and shows again what the ray no longer
/// meets. Two controllers may fade the same object, each in its own selection.
/// </summary>
sealed class FadeSelection
{
    readonly List<RayHit> _hits = [];
    readonly List<RayHit> _asideHits = [];
    readonly List<Collider> _inside = [];
    readonly HashSet<FadingObject> _blocking = [];

    /// <summary>In the order they were faded.</summary>
    public List<FadingObject> Faded { get; } = [];

    /// <summary>
    /// Casts from the camera towards a point; a length of 0 or less meets nothing. What the camera stands inside, such
    /// as a crown of leaves, is met too, since a ray never meets a collider that it starts in.
    /// </summary>
    public void Cast(Vector3 from, Vector3 toward, float length) => Cast(from, toward, length, [], 0);

    /// <summary>
    /// Casts as above, and also along each of the other directions, over their own shorter length: what stands that
    /// close to the camera covers much of the view wherever it stands in it.
    /// </summary>
    public void Cast(Vector3 from, Vector3 toward, float length, IReadOnlyList<Vector3> aside, float asideLength,
        IReadOnlyList<RayHit>? overhead = null)
    {
        Colliders.RaycastAll(new Ray(from, toward - from), length, into: _hits);
        if (overhead != null)
            _hits.AddRange(overhead);
        if (length > 0)
        {
            foreach (var around in Colliders.OverlapSphere(from, 0, into: _inside))
                _hits.Add(new RayHit(around, from, Vector3.Zero, 0));
            foreach (var direction in aside)
                _hits.AddRange(Colliders.RaycastAll(new Ray(from, direction), asideLength, into: _asideHits));
        }
        Apply(_hits);
    }

    public void Apply(List<RayHit> hits)
    {
        _blocking.Clear();
        foreach (var hit in hits)
        {
            // Only the collider's own node counts, so a fading object must carry its collider itself.
            if (hit.Node.Get<FadingObject>() is not { } fading || !_blocking.Add(fading) || Faded.Contains(fading))
                continue;

            fading.HideObject();
            Faded.Add(fading);
        }
        ShowTheRest();
    }

    /// <summary>Shows and forgets everything faded that the last cast did not meet; with no cast, everything.</summary>
    public void ShowTheRest()
    {
        for (var i = Faded.Count - 1; i >= 0; i--)
        {
            if (_blocking.Contains(Faded[i]))
                continue;

            if (Faded[i].Exists())
                Faded[i].ShowObject();
            Faded.RemoveAt(i);
        }
    }

    public void ShowAll()
    {
        _blocking.Clear();
        ShowTheRest();
    }
}
