/*
 * Compares a join that is put together only when drawn with one made at once from the same parts
 * and poses. Size, triangle count, corners and indices must agree, and corners once let go must
 * not be readable.
 */
namespace Lumora.Engine.Tests.Graphics;

public class MeshJoinTests
{
    static readonly Mesh Wedge = new(
        "Wedge",
        [
            new(new Vector3(0, 0, 0), Vector3.Back, Color.White),
            new(new Vector3(1, 0, 0), Vector3.Back, Color.White),
            new(new Vector3(0, 2, 0.5f), Vector3.Up, Color.White),
            new(new Vector3(1, 2, 0.5f), Vector3.Up, Color.White),
        ],
        [0, 1, 2, 1, 3, 2]);

    [Fact]
    public void A_join_made_when_drawn_is_found_where_and_as_large_as_the_join_made_at_once()
    {
        (Mesh, Matrix4x4)[] parts =
        [
            (Wedge, Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3, 0, -2)),
            (Wedge, Matrix4x4.CreateScale(-1, 1.5f, 1) * Matrix4x4.CreateTranslation(-4, 1, 6)),
            (Wedge, Matrix4x4.CreateFromYawPitchRoll(2, 0.3f, -0.2f) * Matrix4x4.CreateScale(0.4f)),
        ];
        var atOnce = new MeshJoin();
        foreach (var (mesh, pose) in parts)
            atOnce.Add(mesh, pose);
        var far = new Mesh("Far", [], []);

        var later = MeshJoin.WhenDrawn("Patch", parts, far, farDistance: 12);
        var made = atOnce.ToMesh("Patch");

        // Bounds and count are compared before the corners are first read, so they have to be
        // right without them.
        Assert.Equal((made.Bounds, made.TriangleCount, far, 12f), (later.Bounds, later.TriangleCount, later.Far,
            later.FarDistance));
        Assert.True(later.OnlyDrawn);
        Assert.Equal(made.Vertices.ToArray(), later.Vertices.ToArray());
        Assert.Equal(made.Indices.ToArray(), later.Indices.ToArray());

        later.LetGoOfCorners();
        Assert.False(later.HasCorners);
        Assert.Throws<InvalidOperationException>(() => later.Vertices.Length);
    }
}
