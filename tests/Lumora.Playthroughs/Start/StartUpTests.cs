/*
 * Follows start-up to its end and then the two ways on from there, to the island and to character
 * creation. The tests call the GameManager directly instead of clicking through the menu, so they
 * must first wait until the start menu is loaded.
 */
using Lumora.Content;
using Lumora.Game.GameCore;

namespace Lumora.Playthroughs.Start;

public class StartUpTests
{
    [Fact]
    public async Task The_loading_figure_climbs_to_100_and_continuing_covers_the_way_to_the_island_with_a_tip()
    {
        await using var player = await Play.From(() => GameContent.Start());
        var seen = new List<int>();
        // At most 600 steps of a sixtieth of a second, about ten seconds, and it stops early at
        // 100.
        for (var frame = 0; frame < 600 && !seen.Contains(100); frame++)
        {
            // Counts as 0 until the manager exists, which keeps the list in order.
            seen.Add(await player.Read(() => GameManager.Instance.IfAlive()?.LoadingStatus ?? 0));
            await player.Wait(1f / 60);
        }
        // A list equal to its sorted self never falls: 0, 30, 30, 100 passes and 0, 40, 30 does
        // not.
        Assert.Equal(seen.Order(), seen);
        Assert.Contains(100, seen);
        await player.Until(() => SceneLoaderManager.Instance!.IsStartMenuLoaded && GameManager.Instance!.Initialized);

        await player.Arrange(() => GameManager.Instance!.StartLoadingGame(null));
        await player.Sees("Loading");
        await player.Sees("Tip");
        await player.Until(() => SceneDirector.GetLoaded("PlayerIsland") != null);
        await player.Until(() => AudioManager.Instance!.PlayingMusic == AudioManager.Instance.music[0]);
        // Gives the cover time to go before its absence is checked.
        await player.Wait(2.5f);
        await player.DoesNotSee("Loading");
        Assert.Null(await player.Read(() => SceneDirector.GetLoaded("StartMenu")?.Name));
    }

    [Fact]
    public async Task A_new_player_goes_from_the_start_menu_to_character_creation()
    {
        await using var player = await Play.From(() => GameContent.Start());
        // The pattern also fails on null, so a manager that is not there yet just prolongs the
        // wait.
        await player.Until(() => SceneLoaderManager.Instance.IfAlive() is { IsStartMenuLoaded: true, IsLoading: false },
            within: 20);

        await player.Arrange(() => GameManager.Instance!.StartLoadingCharacterCreationScene(null));
        await player.Sees("Loading");
        await player.Until(() => SceneDirector.GetLoaded("CharacterCreation") != null);
        Assert.False(await player.Read(() => Game.UI.StartMenu.Instance.Exists()));
    }

    [Fact]
    public async Task A_returning_player_has_character_creation_behind_them()
    {
        // Inside this method the name means the quest task's id and hides the Task type.
        const string Task = "1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";
        await using var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            server.PrepareAccount("returning-rua", "Rua", achievements: ["QuestTaskComplete:" + Task]);
            return "returning-rua";
        });
        await player.Until(() => SceneLoaderManager.Instance.IfAlive() is { IsStartMenuLoaded: true, IsLoading: false },
            within: 20);

        // Only starts the question and keeps its task in the field. The client has to run on for
        // the answer, so the test polls for completion, and Result then returns without blocking.
        await player.Arrange(() => _asked = Game.Quests.QuestManager.Instance!.IsQuestTaskDone(Task));
        await player.Until(() => _asked!.IsCompleted);
        Assert.True(await player.Read(() => _asked!.Result));
    }

    // Each client has its own, as it has of the game's statics.
    static Task<bool>? _asked;
}
