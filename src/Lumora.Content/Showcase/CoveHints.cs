using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Showcase;

/// <summary>A strip near the bottom of the cove that says how to get about, clear of the HUD's buttons.</summary>
public static class CoveHints
{
    public static Node Build() => Screen(
        HintStrip(
            KeyHint("W A S D", "Move"),
            KeyHint("Space", "Jump"),
            KeyHint("Shift", "Walk"),
            KeyHint("Drag", "Look"),
            KeyHint("Wheel", "Zoom")).Anchored(Anchor.Bottom, new(0, 0, 0, 84)))
        .Named("Hints").With(new Canvas());
}
