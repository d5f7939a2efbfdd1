using Lumora.Engine.Painting;
using Lumora.Engine.Physics;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.World;

/// <summary>The mark that floats over a usable thing: a gold dot seen from afar, a badge and its key up close.</summary>
public static class InteractableMarks
{
    /// <summary>How near the player comes before the mark turns from the dot to the badge, in metres.</summary>
    const float Reach = 2.6f;

    /// <summary>Put it under the object, at the height where the mark should float.</summary>
    public static Template Indicator { get; } = new("Interactable Indicator", () =>
    {
        Widget notification, ready, key;
        // Close to the camera the mark shrinks, as a name tag does, so that one by the lens never covers the display.
        var visuals = new Node("Visuals").With(
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = 120 } },
            new ShrinksUpClose { fullSizeWithin = 4 },
            Stack(
                notification = Badge(Palette.Gold, 30, Text("!", Theme.Lettering(Palette.DarkWood, 22))),
                ready = Row(
                        Badge(Palette.Teal, 54, Icon(Icons.Star, 30, Palette.Milk)),
                        key = KeyCap("E"))
                    .Spaced(Theme.TightGap).Aligning(Anchor.Center).Set(it => it.Active = false))
                .Aligning(Anchor.Center));
        key.Active = false;
        return new Node("Interactable Indicator").With(
            new SphereCollider(Reach) { IsTrigger = true },
            new InteractableIndicatorEnabler
            {
                VisualParent = visuals,
                NotificationView = notification,
                InteractableView = ready,
                buttonTextIcon = key,
            },
            visuals);
    });

    static Box Badge(Color color, float size, Widget content) =>
        new Box(Theme.Glossy(color) with { BorderWidth = 3, BorderColor = Palette.Milk }).Sized(size)
            .Aligning(Anchor.Center).With(content);
}
