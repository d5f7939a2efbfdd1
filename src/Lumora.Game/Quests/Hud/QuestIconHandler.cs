/*
 * Shows a quest marker while the player's active quest progress holds one of the listed tasks. The
 * check runs once at start and again on each UpdateQuestUI event, matching task GUIDs against the
 * progress records. Walking into the visible marker hides it and sets a flag that stops later
 * checks from showing it again.
 */
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>A marker in the world that shows while one of its tasks is current, until the player walks into it.</summary>
public sealed class QuestIconHandler : Component, ITriggerListener
{
    bool _wasTouched;

    public List<QuestTaskAsset> QuestTaskAssets { get; init; } = [];
    public Node? questMarkerToHide { get; init; }

    protected override void OnStart()
    {
        if (QuestTaskAssets.Count == 0)
            return;
        EventManager.StartListening(Events.UpdateQuestUI, QuestMarkerCheck);
        QuestMarkerCheck(null);
    }

    protected override void OnDisable() => EventManager.StopListening(Events.UpdateQuestUI, QuestMarkerCheck);

    void QuestMarkerCheck(object? payload)
    {
        if (QuestTaskAssets.Count == 0 || _wasTouched || questMarkerToHide is null)
            return;
        // Without a live manager or any progress the list is empty, so the marker is hidden.
        var current = QuestManager.Instance.IfAlive()?.ActiveQuestProgress ?? [];
        questMarkerToHide.Active = current.Any(record => QuestTaskAssets.Any(task => task.GUID == record.QuestTaskId));
    }

    public void OnTriggerEnter(Collider other)
    {
        // Only a marker on show can be used up; passing through earlier leaves it free to appear
        // later.
        if (questMarkerToHide is null || other.Node.Layer != GameLayers.Player || !questMarkerToHide.IsActiveInHierarchy)
            return;
        _wasTouched = true;
        questMarkerToHide.Active = false;
    }

}
