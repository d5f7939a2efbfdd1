namespace Lumora.Game.Players;

/// <summary>
/// Keeps the name tags of avatars that stand together apart on the screen: the tag nearest the camera keeps its place,
/// and each farther one that would cover a nearer one rises above it, so that every name reads in full.
/// </summary>
public static class NameTagSpacing
{
    /// <summary>How many tags' heights one tag may rise at most, in a crowd.</summary>
    const int HighestRow = 6;

    // A thin gap between stacked tags, as a share of a tag's height.
    const float Gap = 0.08f;

    /// <summary>A tag on the screen: its middle and half its size, in units of the distance from the camera.</summary>
    public readonly record struct Footprint(Vector2 Middle, Vector2 Half)
    {
        public bool Overlaps(Footprint other) =>
            MathF.Abs(Middle.X - other.Middle.X) < Half.X + other.Half.X
            && MathF.Abs(Middle.Y - other.Middle.Y) < Half.Y + other.Half.Y;
    }

    /// <summary>
    /// How many rows each tag rises, given each one's footprint where it stands. The first tag is the nearest and
    /// stays; each later one rises row by row until it is clear. Fills <paramref name="rows"/>, reusing its room.
    /// </summary>
    public static void Rows(IReadOnlyList<Footprint> nearestFirst, List<float> rows)
    {
        rows.Clear();
        Placed.Clear();
        for (var i = 0; i < nearestFirst.Count; i++)
        {
            var footprint = nearestFirst[i];
            var row = 0;
            while (row < HighestRow && Covers(footprint))
            {
                row++;
                var rise = new Vector2(0, 2 * footprint.Half.Y * (1 + Gap));
                footprint = footprint with { Middle = footprint.Middle + rise };
            }
            rows.Add(row * (1 + Gap));
            Placed.Add(footprint);
        }
    }

    // Scratch room, refilled by every call on the main loop.
    static readonly List<Footprint> Placed = [];

    static bool Covers(Footprint footprint)
    {
        foreach (var placed in Placed)
        {
            if (placed.Overlaps(footprint))
                return true;
        }
        return false;
    }
}
