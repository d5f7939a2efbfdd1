/*
 * Checks what a vertex gives back after storing its values, whether they come through the
 * constructor or through property setters. Position and texture coordinates must return exactly;
 * normal, colour, sway and glow may differ by up to 0.001.
 */
namespace Lumora.Engine.Tests.Graphics;

public class VertexTests
{
    [Fact]
    public void A_corner_keeps_its_place_exactly_and_the_rest_to_within_what_a_pixel_shows()
    {
        var (position, uv) = (new Vector3(1234.567f, -0.001f, 98.76f), new Vector2(3.3f, 0.123456f));
        var normal = Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.52f));
        var colour = new Color(0.91f, 0.137f, 0.5f, 0.25f);
        var corners = new[]
        {
            new Vertex(position, normal, colour, sway: 0.35f, glow: 0.8f, uv),
            new Vertex(default, Vector3.UnitY, Color.White) with
            {
                Position = position, Normal = normal, Color = colour, Sway = 0.35f, Glow = 0.8f, Uv = uv,
            },
        };

        Assert.All(corners, corner =>
        {
            Assert.Equal(position, corner.Position);
            Assert.Equal(uv, corner.Uv);
            Assert.Equal(0, Vector3.Distance(normal, corner.Normal), tolerance: 0.001f);
            Assert.Equal(0, Vector4.Distance(colour.Vector, corner.Color.Vector), tolerance: 0.001f);
            Assert.Equal(0.35f, corner.Sway, tolerance: 0.001f);
            Assert.Equal(0.8f, corner.Glow, tolerance: 0.001f);
        });
        // Exact equality here means both routes must round to the same stored values.
        Assert.Equal(corners[0], corners[1]);
    }
}
