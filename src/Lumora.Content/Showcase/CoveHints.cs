using Lumora.Engine.UI;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Showcase;

/// <summary>
/// A strip near the bottom of the cove that says how to get about, clear of the HUD's buttons. On a phone it names
/// the stick and the fingers instead of keys.
/// </summary>
public static class CoveHints
{
    public static Node Build()
    {
        var keys = HintStrip(
            KeyHint("W A S D", "Move"),
            KeyHint("Space", "Jump"),
            KeyHint("Shift", "Walk"),
            KeyHint("Drag", "Look"),
            KeyHint("Wheel", "Zoom")).Anchored(Anchor.Bottom, new(0, 0, 0, 84));
        var touch = HintStrip(
            KeyHint("Stick", "Move"),
            KeyHint("Drag", "Look"),
            KeyHint("Pinch", "Zoom")).Anchored(Anchor.Bottom, new(0, 0, 0, 84));
        return Screen(keys, touch).Named("Hints")
            .With(new Canvas(), new TouchPanelSwithcer { MousePanelObject = keys, TouchPanelObject = touch });
    }
}
