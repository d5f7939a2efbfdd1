using Lumora.Content.Models;
using Lumora.Engine.Text;

namespace Lumora.Content.Tests.Models;

/// <summary>The port's painted boards, whose words fit across them rather than running off their ends.</summary>
public class PaintedBoardTests
{
    public static TheoryData<string> Boards => ["Guide's Post", "Wardrobe Stand", "Lost and Found"];

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_words_fit_across_the_board(string name)
    {
        var (template, onBoard) = name switch
        {
            // The board's front, above the conch's arm.
            "Guide's Post" => (GuidePost.Template, (Func<Vector3, bool>)(at => at.Z > 0.1f && at.Y > 1.7f)),
            // Over the cabinet's crown.
            "Wardrobe Stand" => (WardrobeStand.Template, at => at.Y > 2.25f),
            // The top edge of the board behind the chest, above its post.
            _ => (LostAndFoundChest.Template, at => at.Z < -0.45f && at.Y > 2.25f),
        };
        var prop = template.Prototype;
        var lettering = prop.GetInChildren<WorldText>()!;
        var board = prop.GetInChildren<MeshRenderer>()!.Mesh!.Vertices.ToArray()
            .Select(corner => corner.Position).Where(onBoard).Select(at => at.X).ToList();
        var half = lettering.Layout.Size.X / lettering.World!.UnitsPerMetre / 2;

        Assert.InRange(lettering.Node.LocalPosition.X - half, board.Min(), board.Max());
        Assert.InRange(lettering.Node.LocalPosition.X + half, board.Min(), board.Max());
    }
}
