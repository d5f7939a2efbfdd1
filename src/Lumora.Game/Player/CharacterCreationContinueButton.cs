using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Players;

/// <summary>Saves the outfit and the name that the player chose, and enters the game.</summary>
public sealed class CharacterCreationContinueButton(Button button, TextField nameInput) : Component
{
    public const string NameMissing = "Please give your character a name!";

    public Button button { get; } = button;
    public TextField nameInput { get; } = nameInput;

    /// <summary>The scene's model, whose outfit is saved; without one, the outfit that the record holds.</summary>
    public CharacterCustomizationManager? customizationManager { get; set; }

    protected override void OnStart() =>
        button.Clicked.Listen(WhileAlive, () => OnButtonClicked().Forget("Leaving character creation"));

    public async Task OnButtonClicked()
    {
        // A second press while the saves are on their way would enter the game twice.
        if (!button.Interactable || PlayerManager.Instance.IfAlive() is not { Player.Id: { } id } players)
            return;

        button.Interactable = false;
        var entering = false;
        try
        {
            entering = await SaveAndEnter(players, id);
        }
        finally
        {
            if (!entering && button.IsAlive)
                button.Interactable = true;
        }
    }

    /// <summary>Whether the player is on the way into the game; otherwise they stay to fix their name.</summary>
    async Task<bool> SaveAndEnter(PlayerManager players, string id)
    {
        players.SaveOutfit(customizationManager?.GetHash() ?? players.Player?.OutfitHash ?? "");
        var name = nameInput.Text;
        string? refusal = null;
        try
        {
            await Backend.Player.UpdatePlayerInfo(id, name);
        }
        catch (BackendException error)
        {
            refusal = error.Message;
        }
        try
        {
            await players.RefreshPlayer();
        }
        catch (BackendException error)
        {
            Log.Warning($"The player could not be reloaded after character creation: {error.Message}");
        }

        // A refused name would otherwise pass for a saved one, and the player would go in under the old name.
        // A player who typed a name hears why it was refused, even one who has no name yet to fall back on.
        var told = refusal != null && !string.IsNullOrWhiteSpace(name);
        if (told || refusal != null || string.IsNullOrEmpty(players.Player?.Name))
        {
            UIManager.Instance.IfAlive()?.QueueToast(Markup.Plain(told ? refusal! : NameMissing));
            CharacterCustomizationSceneController.Instance.IfAlive()?.BlinkCharacterName();
            return false;
        }
        GameManager.Instance.IfAlive()?.StartLoadingGame(null);
        return true;
    }
}
