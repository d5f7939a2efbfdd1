using Lumora.Content.Models;
using Lumora.Engine.Text;

namespace Lumora.Content.Tests.Models;

public class GuidePostTests
{
    [Fact]
    public void The_guides_name_is_lettered_on_its_board_and_the_post_goes_into_the_ground()
    {
        var post = GuidePost.Template.Prototype;
        var mesh = post.GetInChildren<MeshRenderer>()!.Mesh!;
        var lettering = post.GetInChildren<WorldText>()!.Node.LocalPosition.Y;
        // The board's front corners on the side away from the conch: nothing else reaches out so far.
        var board = mesh.Vertices.ToArray()
            .Where(corner => corner.Position.Z > 0.1f && corner.Position.X < -0.4f)
            .Select(corner => corner.Position.Y).ToList();

        Assert.InRange(lettering, board.Min() + 0.1f, board.Max() - 0.1f);
        Assert.True(mesh.Bounds.Min.Y < -0.2f);
    }
}
