using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.World;

/// <summary>One line of an island's statistics: an icon and its text, on a stripe every other row.</summary>
public sealed class IslandMenuStatsRow : Component
{
    public required Label text;
    public required Image image;
    public required Box backgroundImage;

    public static Template Template { get; } = new("Island Stats Row", () =>
    {
        Label text;
        Image image;
        var stripe = new Box(Theme.Well);
        var row = Stack(stripe.Floating(Anchor.Fill), Row(image = Icon(size: 32), text = Text(style: Theme.Strong))
            .Aligning(Anchor.Left).Padded(new Insets(Theme.Gap, Theme.TightGap)));
        return row.With(new IslandMenuStatsRow { text = text, image = image, backgroundImage = stripe });
    });

    public void Setup(string statString, Texture statIcon)
    {
        text.Text = statString;
        image.Texture = statIcon;
        backgroundImage.Active = Node.SiblingIndex % 2 == 1;
    }
}

/// <summary>An island's statistics as the backend once sent them.</summary>
public sealed class IslandStats
{
    public string Likes = "";
}
