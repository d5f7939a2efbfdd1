namespace Lumora.Playthroughs.RealWindow;

/// <summary>The pixels of a <see cref="VirtualDesktop"/>, four bytes each, from the top row down.</summary>
sealed class Snapshot(byte[] pixels)
{
    // More than the day's light drifts by in the course of a test.
    const int Noticeable = 48;

    readonly byte[] _pixels = pixels;

    public static Snapshot Black { get; } = new(new byte[VirtualDesktop.Width * VirtualDesktop.Height * 4]);

    /// <summary>The share of the pixels in an area, y down, that plainly differ between two snapshots.</summary>
    public float ChangeSince(Snapshot earlier, Rect area)
    {
        var changed = 0;
        for (var y = (int)area.Y; y < area.Bottom; y++)
        {
            for (var x = (int)area.X; x < area.Right; x++)
            {
                var difference = 0;
                for (var channel = (y * VirtualDesktop.Width + x) * 4; channel % 4 < 3; channel++)
                    difference += Math.Abs(_pixels[channel] - earlier._pixels[channel]);
                changed += difference > Noticeable ? 1 : 0;
            }
        }
        return changed / (area.Width * area.Height);
    }
}
