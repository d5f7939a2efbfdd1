/*
 * Takes the player from the settings to the start menu or to character creation. The settings
 * menu's layout must set the buttons before this component is enabled, as OnEnable listens to
 * them.
 */
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.UI;

/// <summary>The settings menu's ways elsewhere: home to the start menu, the account, and character creation.</summary>
public sealed class SettingsMenuExtraButtonsScript : Component
{
    public Button homeButton { get; set; } = null!;
    public Button accountButton { get; set; } = null!;
    public Button characterButton { get; set; } = null!;

    protected override void OnEnable()
    {
        homeButton.Clicked.Listen(WhileEnabled, OnHomeButtonPressed);
        characterButton.Clicked.Listen(WhileEnabled, OnCharacterButtonPressed);
        // Checked at each enabling: the button hides only when the start menu is known to be
        // loaded, and stays if there is no scene loader to ask.
        homeButton.Active = SceneLoaderManager.Instance.IfAlive()?.IsStartMenuLoaded != true;
    }

    public void OnHomeButtonPressed()
    {
        // The overlay goes up first, to cover the change of scene.
        UIManager.Instance.IfAlive()?.ShowLoadingOverlay(null);
        SceneLoaderManager.Instance.IfAlive()?.LoadStartMenu();
    }

    public void OnAccountButtonPressed() => MenuDoors.Open("AccountMenu");

    public void OnCharacterButtonPressed()
    {
        GameUIMenu.Hide();
        GameManager.Instance.IfAlive()?.StartLoadingCharacterCreationScene(null);
    }
}
