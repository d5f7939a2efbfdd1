using Lumora.Engine.Hosting;
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Offers a scene's hint sets to the hint overlay while their quest tasks are in progress.</summary>
public sealed class PointOutEnabler : Component
{
    // An event's sets each fire once an enabling; the bus takes a listener off for good, so this keeps the count.
    readonly HashSet<PointOutEnablerData> _fired = [];

    public IReadOnlyList<PointOutEnablerData> pointOuts { get; init; } = [];

    IEnumerable<Events> TriggerEvents => pointOuts.Select(entry => entry.EventToTriggerOn)
        .Where(id => id != Events.None).Distinct();

    protected override void OnEnable()
    {
        _fired.Clear();
        foreach (var id in TriggerEvents)
            EventManager.StartListening(id, ShowEventPointOut);
        CheckPointOuts(null);
        EventManager.StartListening(Events.QuestProgressUpdated, CheckPointOuts);
    }

    protected override void OnDisable()
    {
        foreach (var id in TriggerEvents)
            EventManager.StopListening(id, ShowEventPointOut);
        EventManager.StopListening(Events.QuestProgressUpdated, CheckPointOuts);
    }

    void CheckPointOuts(object? payload)
    {
        foreach (var entry in pointOuts.Where(entry => entry.EventToTriggerOn == Events.None))
        {
            if (entry.ShowsOn(Host.Current.PlatformName))
                ShowPointOut(entry);
        }
    }

    /// <summary>Events that trigger hints carry their own id; any other payload shows nothing.</summary>
    void ShowEventPointOut(object? payload)
    {
        if (payload is not Events id)
            return;
        foreach (var entry in pointOuts.Where(entry => entry.EventToTriggerOn == id && !_fired.Contains(entry)))
        {
            if (entry.QuestTaskGuid == "" || !InProgress(entry))
                continue;
            if (entry.ShowsOn(Host.Current.PlatformName))
                ShowPointOut(entry);
            _fired.Add(entry);
        }
    }

    static void ShowPointOut(PointOutEnablerData entry)
    {
        if (entry.QuestTaskGuid != "" && InProgress(entry))
            UI.UIManager.Instance.IfAlive()?.ShowPointOut(entry.PointOutDatas);
    }

    static bool InProgress(PointOutEnablerData entry) =>
        QuestManager.Instance.IfAlive()?.IsQuestTaskInProgress(entry.QuestTaskGuid) == true;
}
