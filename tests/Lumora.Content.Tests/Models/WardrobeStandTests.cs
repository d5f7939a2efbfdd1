/*
 * Compares the width of the stand's lettering with the part of its mesh above the cabinet, read
 * from the prototype without spawning it.
 */
using Lumora.Content.Models;
using Lumora.Engine.Text;

namespace Lumora.Content.Tests.Models;

public class WardrobeStandTests
{
    [Fact]
    public void The_wardrobes_name_fits_across_the_board_over_its_crown()
    {
        var stand = WardrobeStand.Template.Prototype;
        var lettering = stand.GetInChildren<WorldText>()!;
        // The board stands above the cabinet's top.
        var board = stand.GetInChildren<MeshRenderer>()!.Mesh!.Vertices.ToArray()
            .Where(corner => corner.Position.Y > 2.25f).Select(corner => corner.Position.X).ToList();
        // Half the laid-out width in metres, so that both ends of the words are tested against the
        // board's ends.
        var half = lettering.Layout.Size.X / lettering.World!.UnitsPerMetre / 2;

        Assert.InRange(lettering.Node.LocalPosition.X - half, board.Min(), board.Max());
        Assert.InRange(lettering.Node.LocalPosition.X + half, board.Min(), board.Max());
    }
}
