/*
 * Shows the player's name and login state on one row, built by Make and redrawn by UpdateUI on
 * enabling and on each connection or status event, from PlayerManager's current data rather than
 * the payload.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>The player's name and whether they are signed in.</summary>
public sealed class PlayerStatusUI : Component
{
    public Label nickname = null!, status = null!;
    public Widget loadingIndicator = null!;

    public static Widget Make()
    {
        Label name, state;
        Widget spinner;
        var row = Row(Icon(Icons.Person, tint: Palette.Teal), name = Text("", Theme.Strong),
            state = Text("Logged Out", Theme.Hint), spinner = Icon(Icons.Spinner, 24)).Spaced(Theme.Gap);
        return row.With(new PlayerStatusUI { nickname = name, status = state, loadingIndicator = spinner });
    }

    protected override void OnEnable()
    {
        EventManager.StartListening(Events.Web3ConnectionChanged, UpdateUI);
        EventManager.StartListening(Events.PlayerStatusChanged, UpdateUI);
        loadingIndicator.Active = false;
        UpdateUI(null);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.Web3ConnectionChanged, UpdateUI);
        EventManager.StopListening(Events.PlayerStatusChanged, UpdateUI);
    }

    public void UpdateUI(object? payload)
    {
        if (PlayerManager.Instance.IfAlive() is not { } players)
        {
            // The name is left as it last was, since there is no player to read one from.
            status.Text = "Logged Out";
            return;
        }

        // Linked logins decide this, not PlayerStatus: a null or empty list reads as Logged Out,
        // so a guest does too, even with a name.
        status.Text = players.LinkedAccounts is { Count: > 0 } ? "Logged In" : "Logged Out";
        // A guest who has not made their islander yet has no name; the label says so as the start menu's plate does.
        var name = players.Player?.Name;
        // A name of only spaces counts as missing too.
        nickname.Text = Markup.Plain(string.IsNullOrWhiteSpace(name) ? LoadingCanvasInitializationHandler.Unnamed : name);
    }
}
