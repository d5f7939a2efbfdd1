/*
 * Takes a fresh account from the start menu through character creation to the island, and a
 * prepared one past that screen. AsNewPlayer does the shared way in and stops at the naming
 * screen, where the outfit playthrough begins too. Rename replaces the field's text, finding the
 * field by what it shows at the moment, so the calls have to follow each other's results. Scenes
 * are checked both for having come and for having gone, as a screen left loaded underneath would
 * not be noticed by its text.
 */
using Lumora.Content;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.CharacterCreation;

/// <summary>A stranger's first way in: the start menu, naming their islander, and their own island.</summary>
[Chapter("screens")]
public class CharacterCreationTests
{
    [Fact]
    public async Task A_new_player_names_their_islander_and_goes_on_to_their_island()
    {
        await using var player = await AsNewPlayer();
        // A new account's name is empty rather than null.
        Assert.Equal("", await player.Read(() => PlayerManager.Instance!.Player!.Name!));
        await player.Wait(1);
        await ScreensTests.AtEverySize(player, "character-creation");

        // A name that the server refuses keeps the player here, told why.
        await Rename(player, "Your islander's name", "Ko");
        await player.Click("Continue");
        // "Ko" has two characters, one fewer than the least allowed.
        await player.Sees("A name has 3 to 20 characters.");
        await player.Wait(0.5f);
        await player.Picture("character-creation-refused");

        // The refused name is still in the field, so the field is found by "Ko". Emptying it
        // brings the placeholder back, by which the next Rename finds it.
        await Rename(player, "Ko", "");
        await player.Click("Continue");
        await player.Sees(CharacterCreationContinueButton.NameMissing);
        // Nothing is clicked or typed in between: the reminder has to go by itself.
        await player.DoesNotSee(CharacterCreationContinueButton.NameMissing, within: 5);

        await Rename(player, "Your islander's name", "Koa Reef");
        await player.Click("Continue");
        // The scene and its HUD are both waited for, since the checks below read the menu as well
        // as the player.
        await player.Until(() => GameUIMenu.Instance.Exists() && SceneDirector.GetLoaded("PlayerIsland") != null,
            within: 20);
        Assert.Null(await player.Read(() => SceneDirector.GetLoaded("CharacterCreation")?.Name));
        Assert.Equal("Koa Reef", await player.Read(() => PlayerManager.Instance!.Player!.Name));
        Assert.True(await player.Read(() => UIManager.Instance!.IsMenuOnTop(GameUIMenu.Instance!)));
        await player.DoesNotSee("Loading", within: 5);

        // The HUD waits for the first-run intro to fade in; the back key reaches it meanwhile.
        await player.Press(Key.Escape);
        // "Music" stands in the settings, and serves here as the sign that they are open.
        await player.Sees("Music");
        await player.Press(Key.Escape);
        await player.DoesNotSee("Music", within: 1);

        // The first arrival's cameras look at the sky until the land has come; the picture is of the island.
        await player.Until(() => Lumora.Game.Quests.IntroCutSceneController.IsPlaying, within: 20);
        await player.Wait(2);
        await player.Picture("island-after-character-creation");
    }

    [Fact]
    public async Task A_new_player_reads_names_on_the_plate_and_the_pieces_and_Escape_leads_back()
    {
        var player = await Play.From(() => GameContent.Start());
        await using var _ = player;
        // Existence is asked first because the condition is tried from the very start, before
        // there is a menu to be on top.
        await player.Until(() => Game.UI.StartMenu.Instance.Exists()
            && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!), within: 30);
        await player.Sees(LoadingCanvasInitializationHandler.Unnamed);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Sees("Your Islander", within: 20);
        // The piece is shown by its title, "Tousled", and its id, "Hair1", must not reach the
        // screen.
        await player.Sees("Tousled");
        await player.DoesNotSee("Hair1", within: 0.5f);

        // No name has been given yet, so leaving must not depend on one.
        await player.Press(Key.Escape);
        await player.Until(() => SceneDirector.GetLoaded("StartMenu") != null
            && SceneDirector.GetLoaded("CharacterCreation") == null, within: 20);
        await player.Sees("Play", within: 10);
    }

    [Fact]
    public async Task A_player_who_has_seen_the_intro_goes_from_play_straight_to_their_island()
    {
        await using var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            // The name and the intro's achievement are both there before the game starts, so
            // neither the naming screen nor the intro is due. The id returned is the account that
            // is played.
            server.PrepareAccount("tane", name: "Tane", achievements: ["IntroCutSceneCompleted"]);
            return "tane";
        });
        await player.Until(() => Game.UI.StartMenu.Instance.Exists()
            && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!), within: 30);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Until(() => SceneDirector.GetLoaded("PlayerIsland") != null, within: 20);
        Assert.Null(await player.Read(() => SceneDirector.GetLoaded("CharacterCreation")?.Name));
    }

    /// <summary>A player on their first start, in character creation.</summary>
    internal static async Task<Playtester> AsNewPlayer()
    {
        var player = await Play.From(() => GameContent.Start());
        await player.Until(() => Game.UI.StartMenu.Instance.Exists()
            && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!), within: 30);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Sees("Your Islander", within: 20);
        // The player is handed over still running, and the caller disposes of it.
        return player;
    }

    /// <summary>
    /// The text shown may be the placeholder or an earlier name. Selecting everything and deleting
    /// it first keeps the new name from being added to the old; an empty name leaves the field
    /// cleared.
    /// </summary>
    static async Task Rename(Playtester player, string shown, string name)
    {
        await player.Click(shown);
        await player.Press(Key.LeftCtrl, Key.A);
        await player.Press(Key.Backspace);
        await player.Type(name);
    }
}
