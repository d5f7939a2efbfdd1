using Lumora.Engine.Physics;

namespace Lumora.Game.Building;

/// <summary>
/// Something that stands on the island's ground off its grid, such as the signs by the landing or the camp: while it
/// shows, the cells under it are held, so that nothing is placed into it. What is held is the room its colliders
/// fill, or what it draws where it has none.
/// </summary>
public sealed class HeldGround : Component
{
    static readonly List<HeldGround> Shown = [];

    Bounds? _room;
    long _measured = -1;

    /// <summary>Whether anything shown stands in the box, widened across the ground by the reach.</summary>
    public static bool AnyIn(Bounds box, float reach)
    {
        var wide = new Bounds(box.Min - new Vector3(reach, 0, reach), box.Max + new Vector3(reach, 0, reach));
        foreach (var held in Shown)
        {
            if (held.Room() is { } room && room.Overlaps(wide))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The room it fills in the world; none while it has nothing to fill it with. Measured once a frame, as it may
    /// move, or show another look, between frames.
    /// </summary>
    public Bounds? Room()
    {
        if (_measured != Time.Frame)
        {
            _measured = Time.Frame;
            var room = Bounds.Empty;
            foreach (var collider in Node.GetAllInChildren<Collider>())
            {
                if (!collider.IsTrigger)
                    room = room.Including(collider.Bounds);
            }
            if (room.IsEmpty)
            {
                foreach (var renderer in Node.GetAllInChildren<MeshRenderer>())
                    room = room.Including(renderer.WorldBounds);
            }
            _room = room.IsEmpty ? null : room;
        }
        return _room;
    }

    protected override void OnEnable()
    {
        _measured = -1;
        Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);
}
