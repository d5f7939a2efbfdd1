using Lumora.Game.Quests;
using Lumora.Game.UI;

namespace Lumora.Playthroughs.Quests;

/// <summary>What a player does with the quests: read what is said, and answer the task-complete menu.</summary>
public static class QuestSteps
{
    /// <summary>Waits for a conversation that opens with these words, and reads it through to its end.</summary>
    public static async Task Hears(Playtester player, string opening, string? picture = null)
    {
        await player.Sees(opening, within: 12);
        await player.Wait(2.5f);
        if (picture is not null)
        {
            // A long first sentence is still typing after that: the picture shows it whole.
            await TownSteps.DoneTyping(player);
            await player.Picture(picture);
        }
        await ReadThrough(player);
    }

    /// <summary>Presses "Ok" under each sentence until the conversation closes.</summary>
    public static async Task ReadThrough(Playtester player)
    {
        var talk = await player.Read(() => NpcDialogMenu.Instance.IfAlive()?.Playing?.GUID);
        // The next conversation of the queue may follow at once: that one is not this one's to read.
        for (var sentence = 0; sentence < 12 && await player.Read(() => Reading(talk)); sentence++)
        {
            await player.Click("Ok");
            await player.Wait(1.5f);
        }
        await player.Until(() => !Reading(talk), within: 2);
    }

    static bool Reading(string? talk) => NpcDialogMenu.Instance.IfAlive() is { } menu
        && (talk is null || menu.Playing?.GUID == talk);

    /// <summary>Waits for the task-complete menu and presses its one button.</summary>
    public static async Task Acknowledges(Playtester player, string button, string? picture = null)
    {
        await player.Sees("Task complete!", within: 6);
        await player.Wait(1.8f);
        if (picture is not null)
            await player.Picture(picture);
        await player.Click(button);
        await player.Until(() => !TaskCompleteMenu.Instance.Exists(), within: 2);
    }

    /// <summary>The current task of the line with this title, as the quest manager holds it.</summary>
    static QuestTaskAsset? CurrentTask(string line) => QuestManager.Instance!.ActiveQuestProgress
        .FirstOrDefault(record => record.QuestLineAsset?.DisplayName == line)?.GetTaskAsset();

    /// <summary>
    /// Holds the current task's conversation with its islander, as walking up and pressing E does where the islander
    /// stands in the world.
    /// </summary>
    public static async Task TalksTo(Playtester player, string line)
    {
        await player.Arrange(() => NpcDialogMenu.Show(CurrentTask(line)!.TargetConversation!));
        await player.Wait(2.5f);
        await ReadThrough(player);
    }

    /// <summary>The HUD row's bar of the line, as its text reads.</summary>
    public static Task<string> Bar(Playtester player, string line) => player.Read(() => BarOf(line));

    public static string BarOf(string line) => GameUIMenu.Instance!.Node.GetInChildren<QuestDisplayController>()!.Rows
        .Single(row => row.questTitle.Text.PlainText == line).progressBar.TextLabel.Text.PlainText;
}
