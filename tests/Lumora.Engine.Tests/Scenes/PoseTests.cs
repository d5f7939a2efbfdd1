/*
 * Checks how a node's world pose follows from its parents, and how rotations and screen points
 * convert there and back. The tests spawn nodes through the base class, change a pose and compare
 * world values within a tolerance. Forward is positive z and right is positive x.
 */
namespace Lumora.Engine.Tests.Scenes;

public class PoseTests : LoopTest
{
    [Fact]
    public void A_child_follows_its_parent_and_positive_yaw_turns_right()
    {
        var child = new Node().At(0, 0, 1);
        var parent = Spawn(new Node().At(5, 0, 0).Scaled(2).With(child));
        // The parent's scale doubles the child's offset of 1, hence z = 2; the turn then lays
        // those 2 units along x, giving 5 + 2 = 7.
        AssertNear(new(5, 0, 2), child.Position);

        parent.Turned(yaw: 90);
        AssertNear(new(7, 0, 0), child.Position);
        AssertNear(Vector3.Right, child.Forward);
    }

    /// <summary>
    /// When the local pose is kept, (1, 0, 0) is doubled and turned to (0, 0, -2), which ends at
    /// (5, 0, -2).
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, 1)]
    [InlineData(false, 5, -2, 2)]
    public void Reparenting_keeps_the_world_pose_or_the_local_one(bool keepWorldPose, float x, float z, float scale)
    {
        var node = Spawn(new Node().At(1, 0, 0));
        node.SetParent(Spawn(new Node().At(5, 0, 0).Turned(90).Scaled(2)), keepWorldPose);

        AssertNear(new(x, 0, z), node.Position);
        AssertNear(new(scale), node.WorldScale);
    }

    /// <summary>
    /// At pitch 90 yaw and roll share one axis, so the last row holds only if the whole turn is
    /// read back as yaw.
    /// </summary>
    [Theory]
    [InlineData(0, 270, 0)]
    [InlineData(30, 200, 45)]
    [InlineData(300, 10, 350)]
    [InlineData(90, 40, 0)]
    public void Euler_angles_read_back_as_they_were_set(float pitch, float yaw, float roll) =>
        AssertNear(new(pitch, yaw, roll), Quaternion.Euler(pitch, yaw, roll).EulerAngles, within: 0.05f);

    [Fact]
    public void Degenerate_rotations_stay_sound()
    {
        AssertNear(Vector3.Forward, new Node { Rotation = default }.Forward);
        AssertNear(Vector3.Down, Quaternion.LookRotation(Vector3.Down) * Vector3.Forward);
        AssertNear(Vector3.Forward, Quaternion.LookRotation(Vector3.Zero) * Vector3.Forward);
        // Opposite directions leave the side of the turn open, hence the absolute value, but the
        // turn must stay level.
        Assert.Equal(90, MathF.Abs(Vector3.RotateTowards(Vector3.Forward, Vector3.Back, 90, 0).Yaw), 0.01f);
    }

    [Fact]
    public void A_camera_sees_right_and_up_as_the_screen_does_and_its_rays_come_back()
    {
        var camera = Spawn(new Node().At(0, 2, -10)).Add(new Camera { LensShift = new(0.02f, 0) });
        var point = new Vector3(3, 4, 0);

        var screen = camera.WorldToScreen(point);
        var ray = camera.ScreenToRay(new(screen.X, screen.Y));

        Assert.True(screen is { X: > 640, Y: > 360, Z: 10 });
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)), within: 0.01f);
    }

    [Fact]
    public void A_position_that_is_no_number_is_refused_by_name()
    {
        var node = Spawn(new Node("Buoy").At(1, 2, 3));

        // Normalizing zero yields NaN, which the setter must drop, keeping the old position.
        node.Position = Vector3.Normalize(Vector3.Zero);

        AssertNear(new(1, 2, 3), node.Position);
        Assert.Contains("Buoy", Assert.Single(TakeErrors()));
    }
}
