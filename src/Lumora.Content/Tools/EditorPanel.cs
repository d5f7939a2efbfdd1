/*
 * Puts a tile editor's corner panel on screen and keeps it in step with the construction site it
 * is given. Build makes the widgets and hands those that change to the component, which asks the
 * site to interact when the player's Interact action fires and copies the site's state into the
 * widgets in LateUpdate. The site owns that state; the panel keeps no copy of it.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Building;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Tools;

/// <summary>
/// The corner panel of a tile editor: what it is, a button (or E) that opens it, and while it is open what the
/// pointer holds and the keys of the mode.
/// </summary>
sealed class EditorPanel(InteractableConstructionSite site, Widget start, Label status, Widget keys) : Component
{
    public static Node Build(InteractableConstructionSite site, string title, string about)
    {
        Label status;
        Widget start, keys;
        var panel = Panel(title, Column(
                Text(about, Theme.Hint).Wide(360),
                status = Text(style: Theme.Strong),
                start = PrimaryButton("Edit the tiles", () => site.Interact(null))))
            .Anchored(Anchor.TopLeft, UnderTheTop);
        keys = HintStrip(
                KeyHint("Click", "Pick up / Drop"),
                KeyHint("Wheel", "Turn"),
                KeyHint("Q E", "Turn"),
                KeyHint("Esc", "Leave"))
            .Anchored(Anchor.Bottom, new(0, 0, 0, 24)).Named("Mode Keys").Inactive();
        var screen = Screen(panel, keys).Named("Editor Panel");
        return screen.With(new Canvas(), new EditorPanel(site, start, status, keys));
    }

    protected override void OnStart()
    {
        var player = site.actionAsset["Player"];
        player.Enable();
        player["Interact"].Performed.Listen(WhileAlive, _ => site.Interact(null));
    }

    protected override void LateUpdate()
    {
        // The button and the key strip swap places, so just one is active. Reading the site's flag
        // here means that leaving the mode by any route brings the button back, with no event to
        // raise.
        start.Active = !site._interacting;
        keys.Active = site._interacting;
        status.Text = Markup.Plain(Status());
    }

    string Status()
    {
        // Tested first, so that a prop the site still refers to outside the mode is not reported
        // as held.
        if (!site._interacting)
            return "Press E or the button to start.";
        if (site._objectBeingMoved is not { } held)
            return "Click a prop to pick it up.";
        return site._overlapping
            ? $"The {held.Node.Name} overlaps: move it to a free tile."
            : $"Holding the {held.Node.Name}.";
    }
}
