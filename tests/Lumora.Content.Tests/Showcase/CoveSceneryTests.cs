/*
 * Spawns the cove's scenery and checks it in two ways: planted things must stand on both the drawn
 * land and its collider, and a walker must be able to reach three places on foot. The constructor
 * keeps the spawned roots by name, so those names must differ. The first test compares heights
 * taken from the mesh triangles and from rays, while the second hands a queue of turns to a
 * follower that steers a character controller along them.
 */
using Lumora.Content.Showcase;
using Lumora.Engine.Physics;

namespace Lumora.Content.Tests.Showcase;

public class CoveSceneryTests : LoopTest
{
    /// <summary>
    /// Six turns as x and z pairs, starting at x -6, z 10.5, shared by the two longer walks.
    /// </summary>
    static readonly float[] Climb = [-6, 10.5f, -14, 10, -21, 12.5f, -23, 17.5f, -19, 21, -11, 20.6f];

    readonly Dictionary<string, Node> _cove;

    public CoveSceneryTests() => _cove = CoveScenery.Build().Select(Spawn).ToDictionary(node => node.Name);

    /// <summary>The height at the end, and the x and z of each turn on the way.</summary>
    public static TheoryData<float, float[]> Walks => new()
    {
        { 1.65f, [5.2f, 5.2f, 7, 8.1f] },
        { 5.2f, [.. Climb, 6, 21.5f, 15, 18.5f, 21.5f, 12, 24, 4, 28, -4, 28, -10] },
        { 10.4f, [.. Climb, -8, 25, -2, 28.3f, 7, 29.5f, 16, 27.5f, 21, 24] },
    };

    [Fact]
    public void Everything_placed_stands_on_the_drawn_ground_and_the_collider_agrees()
    {
        // Every three indices make one triangle. The vertices are compared with world positions as
        // they are, so this holds only while the land is neither moved, turned nor scaled.
        var triangles = _cove["Land"].GetAllInChildren<MeshRenderer>()
            .SelectMany(part => part.Mesh!.Indices.ToArray().Select(i => part.Mesh.Vertices[i].Position).Chunk(3))
            .ToArray();
        var ashore = _cove["Planting"].Children.Where(node => node.Template != null && node.Position.Y > 0).ToArray();
        // With the plants and floating things off, the rays below cannot hit them instead of the
        // land. The nodes to check were already gathered into an array.
        _cove["Planting"].Active = _cove["Afloat"].Active = false;
        Step();

        Assert.NotEmpty(ashore);
        Assert.All(ashore, node =>
        {
            Assert.Equal(triangles.Max(corners => HeightIn(corners, node.Position)), node.Position.Y, tolerance: 0.15f);
            Assert.True(Colliders.Raycast(new Ray(node.Position + Vector3.Up, Vector3.Down), 2, out var hit));
            Assert.Equal(hit.Point.Y, node.Position.Y, tolerance: 0.15f);
        });
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_porch_the_lookout_and_the_summit_can_be_walked_to(float height, float[] way)
    {
        var body = Spawn(new Node().At(CoveGround.Land.Ground(new Vector3(-1, 0, 7.4f)))).Add(new CharacterController());
        var route = new Queue<Vector3>(way.Chunk(2).Select(at => new Vector3(at[0], 0, at[1])));
        body.Node.Add(new Follower(body, route));

        Run(40);

        Assert.Empty(route);
        Assert.Equal(height, body.Node.Position.Y, tolerance: 0.4f);
    }

    /// <summary>
    /// The cross products give doubled areas, seen from above, that weigh each corner. Shares of 1,
    /// 1 and 2 with corners 0, 0 and 4 above the point give 8 / 4 = 2 above it. A triangle that
    /// misses the point returns the lowest float, so the caller's maximum ignores it.
    /// </summary>
    static float HeightIn(Vector3[] corners, Vector3 point)
    {
        var (a, b, c) = (corners[0] - point, corners[1] - point, corners[2] - point);
        var shares = new Vector3(Vector3.Cross(b, c).Y, Vector3.Cross(c, a).Y, Vector3.Cross(a, b).Y);
        return Vector3.GreaterThanOrEqualAll(shares, Vector3.Zero) && Vector3.Sum(shares) > 0
            ? point.Y + Vector3.Dot(shares, new Vector3(a.Y, b.Y, c.Y)) / Vector3.Sum(shares)
            : float.MinValue;
    }

    /// <summary>
    /// A turn leaves the queue only once the body is within 0.3 of it on the level, so a blocked
    /// walker leaves the queue unfinished and the test fails.
    /// </summary>
    sealed class Follower(CharacterController body, Queue<Vector3> route) : Component
    {
        protected override void FixedUpdate()
        {
            if (!route.TryPeek(out var next))
                return;

            body.Move((next - Node.Position).Level.Normalized * 3.5f);
            if ((next - Node.Position).Level.Length() < 0.3f)
                route.Dequeue();
        }
    }
}
