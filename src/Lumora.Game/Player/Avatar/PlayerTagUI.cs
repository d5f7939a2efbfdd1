using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

/// <summary>The name and level over an avatar's head. A name is another player's own words, so it shows as typed.</summary>
public sealed class PlayerTagUI : Component
{
    /// <summary>How high over the avatar's feet the tag stands: clear of the tallest hair and hat, even shrunk.</summary>
    public const float Height = 1.75f;

    public Label? playerTag;
    public Label? playerLevel;
    public Node? parentObject;

    /// <summary>
    /// A world canvas with the name on a cream plate and the level on a gold badge, hidden until set. Close to the camera
    /// it shrinks, so that it never crowds the view; it shows through what stands before it, the avatar's own hair too.
    /// </summary>
    public static Node Build()
    {
        Label name;
        var badge = Badge(default, Palette.Gold);
        var level = badge.Label.Set(label => label.Style = label.Style with { Size = 22 });
        var plate = Plate(Row(
                badge,
                name = Text(style: Theme.Strong with { Size = 24, Wrap = false, Ellipsis = true }).AtMost(width: 300))
            .Spaced(8).Aligning(Anchor.Center))
            .Padded(new(10, 6, 16, 9)).Named("Name Tag");
        var tag = new PlayerTagUI { playerTag = name, playerLevel = level, parentObject = plate };
        plate.Active = false;
        return new Node("Player Tag") { Layer = GameLayers.UI }.At(0, Height, 0).With(
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = 170, OnTop = true } },
            plate, tag,
            new ShrinksUpClose());
    }

    public void Initialize(string playerName, string level)
    {
        if (playerTag == null)
            return;

        playerTag.Text = playerName;
        if (playerLevel != null)
            playerLevel.Text = level;
        Show();
    }

    public void Show()
    {
        if (parentObject != null)
            parentObject.Active = true;
    }

    public void Hide()
    {
        if (parentObject != null)
            parentObject.Active = false;
    }
}
