/*
 * Asks the collision world for rays, sphere casts and overlaps, and compares the answers with
 * geometry worked out by hand. Colliders are placed through the base class or spawned directly,
 * and most queries follow at once without a step of the loop, so the results also show that
 * changes are visible immediately. Many tests look from the origin along the same forward ray.
 */
using Lumora.Engine.Physics;

namespace Lumora.Engine.Tests.Physics;

public class QueryTests : PhysicsTest
{
    static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    /// <summary>
    /// The distance is 5 less the half size or radius of the shape. The capsule is raised by 1 m,
    /// yet the ray still strikes its straight side.
    /// </summary>
    [Theory]
    [InlineData("box", 4)]
    [InlineData("sphere", 4.5f)]
    [InlineData("capsule", 4.75f)]
    public void Rays_and_balls_stop_at_the_surface(string kind, float distance)
    {
        Collider collider = kind switch
        {
            "box" => new BoxCollider(2, 2, 2),
            "sphere" => new SphereCollider(0.5f),
            _ => new CapsuleCollider(0.25f, 3) { Center = Vector3.Up },
        };
        Put(collider, 0, 0, 5);

        Assert.True(Colliders.Raycast(Ahead, float.PositiveInfinity, out var hit));
        AssertNear(new(0, 0, distance), hit.Point);
        AssertNear(Vector3.Back, hit.Normal);
        Assert.True(Colliders.SphereCast(Ahead, 0.5f, 10, out hit));
        // The cast reports how far the centre of the ball travels, which is one radius less than
        // the ray.
        Assert.Equal(distance - 0.5f, hit.Distance, 0.001f);
        // A ray that ends just short, has no length or has a negative one hits nothing.
        Assert.All([distance - 0.01f, 0, -10], length => Assert.False(Colliders.Raycast(Ahead, length, out _)));
        // A ray that starts inside a collider does not hit it.
        Assert.False(Colliders.Raycast(new Ray(new(0, 0, 5), Vector3.Forward), 10, out _));
    }

    [Fact]
    public void Hits_come_nearest_first_and_obey_mask_and_trigger_filter()
    {
        // The farthest is created first, so the order of creation cannot pass for the order of
        // distance.
        var far = Put(new BoxCollider(1, 1, 1), 0, 0, 3000);
        var trigger = Put(new SphereCollider(1) { IsTrigger = true }, 0, 0, 3);
        var huge = Put(new BoxCollider(5000, 5000, 1), 0, 0, 9);
        far.Node.Layer = new Layer(4);

        Assert.Equal([trigger, huge, far], Colliders.RaycastAll(Ahead, 1e6f).Select(hit => hit.Collider));
        Assert.Equal(huge, Colliders.RaycastAll(Ahead, 1e6f, triggers: Triggers.Ignore)[0].Collider);
        Assert.Equal(far, Assert.Single(Colliders.RaycastAll(Ahead, 1e6f, new Layer(4))).Collider);
        // The trigger begins at z = 3 - 1 = 2, just within the radius of 2.1.
        Assert.Equal([trigger], Colliders.OverlapSphere(Vector3.Zero, 2.1f));
        Assert.False(Colliders.CheckSphere(Vector3.Zero, 2.1f, triggers: Triggers.Ignore));
    }

    [Fact]
    public void Queries_see_changes_made_earlier_in_the_frame()
    {
        var box = new BoxCollider(1, 1, 1);
        var parent = Spawn(new Node().With(new Node().At(0, 0, 5).With(box)));
        Assert.True(Colliders.CheckSphere(new(0, 0, 5), 0.1f));

        // Turning takes the child from (0, 0, 5) to the X axis and scaling moves it out to 20. The
        // box now has a half size of 2 and ends at 22, so 21.9 is inside.
        parent.Turned(90).Scaled(4);
        Assert.False(Colliders.CheckSphere(new(0, 0, 5), 0.1f));
        Assert.True(Colliders.CheckSphere(new(21.9f, 0, 0), 0.05f));
        // 100 · 4 / 2 = 200 to each side of x = 20, so the box now holds x = 200.
        box.Size = new Vector3(100);
        Assert.True(Colliders.CheckSphere(new(200, 0, 0), 0.1f));
        box.Enabled = false;
        // The move happens while the box is disabled and must still count once it is enabled
        // again.
        parent.At(0, 1000, 0);
        box.Enabled = true;
        Assert.True(Colliders.CheckSphere(new(0, 1000, 0), 0.1f));
        parent.Destroy();
        Assert.False(Colliders.CheckSphere(new(0, 1000, 0), 0.1f));
    }

    [Theory]
    [InlineData(45, true)]
    [InlineData(-45, false)]
    public void A_box_overlap_turns_with_its_rotation(float yaw, bool reaches)
    {
        Block(2, 0.5f, 2);
        Put(new SphereCollider(0.3f), -2, 0, -2);

        // The 3 is a half length. The sphere lies 2.83 m out on the diagonal and begins at 2.53,
        // so the turned box reaches it and the block opposite; at -45 degrees it lies along the
        // other diagonal and meets neither.
        var found = Colliders.OverlapBox(Vector3.Zero, new(0.2f, 0.2f, 3), Quaternion.Euler(0, yaw, 0));
        Assert.Equal(reaches ? 2 : 0, found.Count);
    }

    [Fact]
    public void No_ray_slips_through_a_height_field_or_the_seams_of_blocks()
    {
        // After the quarter turn the local X runs along the negative world Z, so the height
        // becomes -0.5 · z - 30.
        Terrain((x, z) => 0.5f * x - 30).Node.Turned(90);
        for (var x = 0; x < 3; x++)
            Block(x, 0, 0);
        // Comes down at x = 0.5, exactly where two blocks meet; the normal must be that of the top
        // and not of a hidden side.
        Assert.True(Colliders.Raycast(new Ray(new(0.5f, 3, 0), Vector3.Down), 5, out var seam));
        AssertNear(Vector3.Up, seam.Normal);

        var random = new Random(1);
        for (var i = 0; i < 500; i++)
        {
            // Every other ray is aimed exactly at a corner of the grid.
            var z = i % 2 == 0 ? random.Next(-15, 15) : random.Range(-15, 15);
            var target = new Vector3(random.Next(-15, 15), -0.5f * z - 30, z);
            // Starts 12 m above the target, at -10.5 or lower, so the blocks near y = 0 cannot be
            // in the way.
            var origin = target + new Vector3(random.Range(-9, 9), 12, random.Range(-9, 9));
            Assert.True(Colliders.Raycast(new Ray(origin, target - origin), 100, out var hit));
            AssertNear(target, hit.Point, 0.005f);
            AssertNear(new Vector3(0, 1, 0.5f).Normalized, hit.Normal);
        }
    }
}
