/*
 * Shows a fixed icon and line of text; Layout stores the window so that OnEnable can reach its
 * close button and lead it to OnBackPressed.
 */
using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>A look at the player's own character, which the HUD opens.</summary>
public sealed class CharacterMenu : SimpleMenu<CharacterMenu>
{
    Window _window = null!;

    /// <summary>
    /// Usable only once Layout has set the window.
    /// </summary>
    TextButton buttonClose => (TextButton)_window.CloseButton;

    protected override Widget Layout() => _window = Window("Character", onClose: null,
        Column(Icon(Icons.Person, 96, Palette.Teal), Text("Your islander, ready for the day.", DialogText.Message))
            .Aligning(Anchor.Center));

    protected override void OnEnable()
    {
        buttonClose.Active = true;
        buttonClose.Clicked.Listen(WhileEnabled, OnBackPressed);
    }
}
