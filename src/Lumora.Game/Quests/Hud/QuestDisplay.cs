/*
 * Shows one quest line as a HUD row that follows the line's progress. Make builds the widgets and
 * the component together, and Initialize then ties the row to a quest line and starts listening
 * for UpdateQuestUI. Each event carries a set of records, from which the row picks its own by
 * QuestLineId and passes it to UpdateUI. The row hides when there is nothing to show, but goes on
 * listening until it is destroyed.
 */
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

/// <summary>
/// One active line on the HUD: its title, the current task with its count, and a help button that replays what the
/// task's islander said about it.
/// </summary>
public sealed class QuestDisplay : Component
{
    QuestLineAsset? _displayedQuestLine;

    public required Widget Widget { get; init; }
    public required Label questTitle { get; init; }
    public required Label taskTitle { get; init; }
    public required Widget checkmark { get; init; }
    public required Button helpButton { get; init; }
    public required Button helpArea { get; init; }
    public required SimpleProgressBar progressBar { get; init; }
    public required Widget progressBarContainer { get; init; }

    /// <summary>
    /// Empty when the record had no quest line asset; QuestDisplayController compares it to avoid a
    /// second row for the same line.
    /// </summary>
    public string QuestLineId => _displayedQuestLine?.GUID ?? "";

    public static QuestDisplay Make()
    {
        Label line, task;
        Widget tick, barHolder;
        TextButton help;
        var bar = SimpleProgressBar.Make(out var progress, Palette.Teal);
        var content = Row(
            Icon(Icons.Quest, 30, Palette.Mango),
            Column(
                line = Text(style: Theme.Caption with { Size = 15, Color = Palette.Cocoa }),
                task = Text(style: Theme.Strong with { Size = 17 }),
                barHolder = bar.Wide(230).Tall(20)).Spaced(Theme.TightGap).Growing(),
            Stack(
                help = IconButton("Quest help", Icons.Info),
                tick = Icon(Icons.Check, 30, Palette.Fern).Floating(Anchor.Center).Inactive()))
            .Spaced(Theme.Gap).Aligning(Anchor.Left);
        var area = Tile(content).Wide(380);
        // The tile serves both as the row's widget and as its help area, so a click anywhere on it
        // can ask for help.
        return area.Add(new QuestDisplay
        {
            Widget = area,
            questTitle = line,
            taskTitle = task,
            checkmark = tick,
            helpButton = help,
            helpArea = area,
            progressBar = progress,
            progressBarContainer = barHolder,
        });
    }

    public void Initialize(QuestProgress record)
    {
        // Set before anything else, because the event handler finds the row's record through
        // QuestLineId.
        _displayedQuestLine = record.QuestLineAsset;
        EventManager.StartListening(Events.UpdateQuestUI, UpdateQuestUIResponse);
        questTitle.Text = _displayedQuestLine?.DisplayName ?? "";
        helpButton.Clicked.Clear();
        helpButton.Clicked.Listen(ShowHelpDialog);
        helpArea.Clicked.Clear();
        helpArea.Clicked.Listen(ShowHelpDialog);
        UpdateUI(record);
    }

    /// <summary>
    /// A payload of another type, or one without this line, gives null, and UpdateUI then hides the
    /// row.
    /// </summary>
    void UpdateQuestUIResponse(object? payload) =>
        UpdateUI((payload as IEnumerable<QuestProgress>)?.FirstOrDefault(record => record.QuestLineId == QuestLineId));

    void UpdateUI(QuestProgress? record)
    {
        // Needs a task id and a title that is not empty; generating the title also sets the bar.
        if (record is { QuestTaskId.Length: > 0 } && GenerateTaskProgressString(record) is { Length: > 0 } text)
        {
            Widget.Active = true;
            taskTitle.Text = text;
            return;
        }
        // Hidden, not removed: a later event with a task for this line brings the row back.
        Widget.Active = false;
    }

    /// <summary>The task's title, with the bar set to its count; none when the record names no task of the line.</summary>
    public string? GenerateTaskProgressString(QuestProgress record)
    {
        if (record.GetTaskAsset() is not { } task)
            return null;

        // A task with an amount of 0 has nothing to count and shows its title alone; one at 2 of 5
        // sets the bar to 2 between 0 and 5.
        progressBarContainer.Active = task.Amount > 0;
        if (task.Amount > 0)
            progressBar.SetValue(record.Amount, 0, task.Amount);
        return task.Title;
    }

    /// <summary>
    /// Does nothing when no quest manager is alive.
    /// </summary>
    void ShowHelpDialog() => QuestManager.Instance.IfAlive()?.ReplayQuestInfoConversation(QuestLineId);

    /// <summary>Updates the row and shows its tick; nothing in the game calls it.</summary>
    public void EnableCheckmark(object? payload)
    {
        UpdateQuestUIResponse(payload);
        checkmark.Active = true;
    }

    protected override void OnDestroy()
    {
        // Without this, the event would still call the handler of a destroyed row.
        EventManager.StopListening(Events.UpdateQuestUI, UpdateQuestUIResponse);
        helpButton.Clicked.Clear();
        helpArea.Clicked.Clear();
    }
}
