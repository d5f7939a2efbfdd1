using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Keeps one HUD row for each active quest line, made when the line starts and kept until the HUD goes.</summary>
public sealed class QuestDisplayController : Component
{
    readonly List<QuestDisplay> _activeDisplays = [];

    /// <summary>The column that holds the rows.</summary>
    public required Widget Container { get; init; }

    public IReadOnlyList<QuestDisplay> Rows => _activeDisplays;

    protected override void OnStart()
    {
        EventManager.StartListening(Events.QuestActivated, AddQuestDisplay);
        foreach (var record in QuestManager.Instance.IfAlive()?.ActiveQuestProgress.ToList() ?? [])
            AddQuestDisplay(record);
    }

    protected override void OnDestroy() => EventManager.StopListening(Events.QuestActivated, AddQuestDisplay);

    void AddQuestDisplay(object? payload)
    {
        if (payload is not QuestProgress record || _activeDisplays.Any(row => row.QuestLineId == record.QuestLineId))
            return;

        var row = QuestDisplay.Make();
        Container.Add(row.Widget);
        row.Initialize(record);
        _activeDisplays.Add(row);
    }
}
