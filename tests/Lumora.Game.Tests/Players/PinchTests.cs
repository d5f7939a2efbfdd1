/*
 * Checks that a two-finger pinch moves the zoom only when its first finger goes down inside the
 * touch area. The test spawns the action maps, the area and the zoom handler, then drives both
 * fingers through a helper that reports them and steps the loop, so each call is one frame of
 * input.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class PinchTests() : LoopTest(folder => new Host(folder) { IsMobile = true })
{
    /// <summary>The area is the right half of the screen.</summary>
    [Theory]
    [InlineData(900, true)]
    [InlineData(300, false)]
    public void A_pinch_steps_the_zoom_each_frame_only_when_its_first_finger_began_in_the_area(float firstX, bool zooms)
    {
        Spawn(new Node("Action Maps").With(new ActionMapChanger()));
        // The left inset of 640 leaves a touch at x = 900 inside the area and one at 300 outside
        // it.
        var area = new Widget { CatchesPointer = true }.Floating(Anchor.Fill, new Insets(640, 0, 0, 0));
        Spawn(new Widget().With(new Canvas(), area));
        var zoom = Spawn(new Node("Zoom").With(new TouchZoomHandler { MobileTouchArea = area }))
            .Require<TouchZoomHandler>();
        Step();

        Fingers(firstX, gap: 200, down: true);
        // The first frame counts as spreading, because there was no gap before it.
        Assert.Equal(zooms, zoom.ZoomValue > zoom.StartZoomValue);
        // The gap shrinks from 195 to 55 over 29 frames, enough to bring the zoom down to
        // followOffsetMin.
        for (var gap = 195; gap > 50; gap -= 5)
            Fingers(firstX, gap, down: true);
        Run(1);
        Assert.Equal(zooms ? zoom.followOffsetMin : zoom.StartZoomValue, zoom.ZoomValue, 0.05f);

        Fingers(firstX, 50, down: false);
        Assert.False(zoom.isZooming);
    }

    void Fingers(float firstX, float gap, bool down)
    {
        Devices.Mouse.ReportPosition(new(firstX, 300));
        Devices.Mouse.Report(MouseButton.Left, down);
        Devices.Touchscreen.ReportPosition(Finger.Second, new(firstX + gap, 300));
        Devices.Touchscreen.Report(Finger.Second, down);
        Step();
    }
}
