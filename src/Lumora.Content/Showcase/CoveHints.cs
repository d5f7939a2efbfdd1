using Lumora.Engine.UI;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;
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
        var hints = Screen(keys, touch).Named("Hints");
        return hints.With(new Canvas(), new TouchPanelSwithcer { MousePanelObject = keys, TouchPanelObject = touch },
            new GivingWay(hints, keys, touch));
    }

    /// <summary>
    /// Keeps the hints with the HUD: gone while the intro has the player's controls or the HUD is faded or covered,
    /// on a phone gone wherever they would lie over the stick or a button, and gone while placing's Rotate and Cancel
    /// stand where they are.
    /// </summary>
    sealed class GivingWay(Widget hints, Widget keys, Widget touch) : Component
    {
        protected override void LateUpdate()
        {
            var hud = GameUIMenu.Instance.IfAlive();
            var shown = IntroCutSceneController.IsPlaying ? 0
                : hud == null ? 1
                : hud.Node.IsActiveInHierarchy ? ((Widget)hud.Node).Alpha : 0;
            if (shown > 0 && touch.IsActiveInHierarchy && hud?.Node.GetInChildren<PlayerMobileUIController>() is
                { mainContainer: { } controls } && Covers(touch, controls))
                shown = 0;
            if (shown > 0 && keys.IsActiveInHierarchy && hud?.rotateButtonScript.Node is Widget { IsActiveInHierarchy: true } row
                && Covers(keys, row))
                shown = 0;
            hints.Alpha = shown;
        }

        static bool Covers(Widget strip, Widget controls)
        {
            var area = OnScreen(strip);
            return controls.SelfAndDescendants().OfType<Widget>()
                .Where(widget => widget.IsActiveInHierarchy)
                .Where(widget => widget is Control || widget.Get<UIVirtualJoystick>() != null)
                .Any(widget => !OnScreen(widget).Intersection(area).IsEmpty);
        }

        static Rect OnScreen(Widget widget)
        {
            var (corner, far) = (widget.LocalToScreen(Vector2.Zero), widget.LocalToScreen(widget.Size));
            return new Rect(Vector2.Min(corner, far), Vector2.Abs(far - corner));
        }
    }
}
