/*
 * Picks corners of the chest's mesh by position to find its foot and its board, then compares
 * their heights with the ground and the lettering.
 */
using Lumora.Content.Models;
using Lumora.Engine.Text;

namespace Lumora.Content.Tests.Models;

public class LostAndFoundChestTests
{
    [Fact]
    public void The_chest_stands_on_the_ground_and_its_lettering_is_on_the_board_behind_it()
    {
        var chest = LostAndFoundChest.Template.Prototype;
        var lettering = chest.GetInChildren<WorldText>()!;
        // Everything left of the post: the chest and the board's left end.
        var corners = chest.GetInChildren<MeshRenderer>()!.Mesh!.Vertices.ToArray()
            .Select(corner => corner.Position).Where(at => at.X < 0.7f).ToList();
        var board = corners.Where(at => at.Z < -0.45f).Select(at => at.Y).ToList();
        // Dividing by the units per metre brings the layout's height to the mesh's scale; half of
        // it reaches from the middle to either edge.
        var (middle, half) = (lettering.Node.LocalPosition.Y, lettering.Layout.Size.Y / lettering.World!.UnitsPerMetre / 2);

        Assert.InRange(corners.Min(at => at.Y), -0.02f, 0.02f);
        Assert.InRange(middle - half, board.Min(), board.Max());
        Assert.InRange(middle + half, board.Min(), board.Max());
    }
}
