using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

public sealed partial class ItemReceivedView
{
    /// <summary>How high over the avatar's feet the popup stands: clear above the name plate, whose top is near 1.9.</summary>
    public const float Height = 2.2f;

    Widget icon = null!;
    Image image = null!;
    Label amountLabel = null!;

    // White, so that the amount takes the icon's colour as the popup resets it. Like the name plate under it, it shows
    // through a crown or a roof between the avatar and the camera.
    Node Layout() => new Node("Item Popup").At(0, Height, 0).With(
        new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = 110, OnTop = true } },
        icon = Row(
            image = Icon(size: 64),
            amountLabel = Text(style: Theme.Lettering(Palette.DarkWood, 40) with { Color = Color.White }))
            .Spaced(4).Aligning(Anchor.Center));
}
