namespace Lumora.Playthroughs.Driver;

// The mouse, which on a touch screen is the first finger. Points are screen pixels, y up.
public sealed partial class Playtester
{
    /// <summary>
    /// Clicks the control that shows exactly this text, or has this name, where it is drawn. Waits for it to appear and
    /// come to rest, and scrolls to it. Fails if it is missing, covered or disabled.
    /// </summary>
    /// <param name="near">Another text, which picks the closest of several such controls.</param>
    public async Task Click(string target, string? near = null) =>
        await Click(await Act(() => Reach(target, near, toClick: true)));

    public async Task Click(Vector2 point, MouseButton button = MouseButton.Left)
    {
        await using (await HoldAt(point, button))
            await Wait(Tap);
    }

    /// <summary>Scrolls a widget into view as <see cref="Click(string, string)"/> would, and gives its middle.</summary>
    public Task<Vector2> Find(string target, string? near = null) => Act(() => Reach(target, near, toClick: false));

    public async Task PointAt(string target, string? near = null) => await PointAt(await Find(target, near));

    public Task PointAt(Vector2 point) => Arrange(() => Devices.Mouse.ReportPosition(point));

    /// <summary>Keeps a mouse button down until the result is disposed of.</summary>
    public async Task<IAsyncDisposable> HoldAt(Vector2 point, MouseButton button = MouseButton.Left)
    {
        await PointAt(point);
        return await Keep(down => Devices.Mouse.Report(button, down));
    }

    public async Task Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left, float seconds = 0.5f)
    {
        await using var held = await HoldAt(from, button);
        var frames = FramesIn(seconds);
        for (var frame = 1; frame <= frames; frame++)
            await PointAt(Vector2.Lerp(from, to, (float)frame / frames));
    }

    /// <summary>Turns the wheel a notch a frame where the pointer is; positive is away from the player.</summary>
    public async Task Scroll(int notches)
    {
        for (var notch = 0; notch < Math.Abs(notches); notch++)
            await Arrange(() => Devices.Mouse.ReportScroll(new Vector2(0, Math.Sign(notches))));
    }

    /// <summary>Puts two fingers either side of a point, and changes the gap between them.</summary>
    public async Task Pinch(Vector2 around, float fromGap, float toGap, float seconds = 0.5f)
    {
        var frames = FramesIn(seconds);
        Vector2 Half(int frame) => new(float.Lerp(fromGap, toGap, (float)frame / frames) / 2, 0);

        await using var first = await HoldAt(around - Half(0));
        await Arrange(() => Devices.Touchscreen.ReportPosition(Finger.Second, around + Half(0)));
        await using var second = await Keep(down => Devices.Touchscreen.Report(Finger.Second, down));
        foreach (var half in Enumerable.Range(1, frames).Select(Half))
        {
            await Arrange(() =>
            {
                Devices.Mouse.ReportPosition(around - half);
                Devices.Touchscreen.ReportPosition(Finger.Second, around + half);
            });
        }
    }

    Vector2 Reach(string target, string? near, bool toClick)
    {
        var aim = new Aim();
        var framesInReach = 0;
        for (var frame = 0; frame < FramesIn(Patience); frame++)
        {
            var before = aim;
            aim = Game.Call(() => Aim.At(target, near, toClick));
            framesInReach = aim.Problem == null ? framesInReach + 1 : 0;
            // Something that bobs for ever is clicked on the move after a second.
            if (framesInReach > 1 && (Vector2.Distance(aim.Point, before.Point) < 0.25f || framesInReach > FramesIn(1)))
                return aim.Point;

            var (point, wheel) = (aim.Point, aim.Wheel);
            if (wheel != 0 && frame % 3 == 0)
            {
                Game.Call(() => Devices.Mouse.ReportPosition(point));
                Game.Call(() => Devices.Mouse.ReportScroll(new Vector2(0, wheel)));
            }
            Lockstep.Step();
        }
        Fail($"\"{target}\" {aim.Problem ?? "never came to rest"}.");
        return default;
    }
}
