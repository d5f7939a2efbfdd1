/*
 * Stores the compass targets and default position passed to Initialize, for CompassController to
 * read when it initializes. Initialize may run again with new data, but it subscribes to the quest
 * events only the first time, and OnDestroy removes those subscriptions.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Holds a level's compass targets and its default target, which the level hands it when it starts.</summary>
public sealed class TaskMapIconController : Component
{
    List<CompassTarget> _allCompassTargets = [];
    CompassTarget? _activeCompassTarget;
    Vector3 _defaultCompassTarget;
    Action<object?>? _enable, _disable;

    public void Initialize(CompassTarget[] inputCompassTargets, Vector3 inputDefaultTarget)
    {
        // Copies the array into a new list, so a list handed out earlier does not see the new
        // targets.
        _allCompassTargets = [.. inputCompassTargets];
        _defaultCompassTarget = inputDefaultTarget;
        if (_enable != null)
            return;
        EventManager.StartListening(Events.UpdateQuestUI, _enable = EnableTaskIcon);
        EventManager.StartListening(Events.QuestComplete, _disable = DisableTaskIcon);
    }

    /// <summary>
    /// Returns the list itself, so a caller that changes it changes this controller's targets too.
    /// </summary>
    public List<CompassTarget> GetAllCompassTargets() => _allCompassTargets;

    public Vector3 GetDefaultTarget() => _defaultCompassTarget;

    static void EnableTaskIcon(object? _) { }

    void DisableTaskIcon(object? _)
    {
        if (_activeCompassTarget == null)
            return;
        if (_activeCompassTarget.Node.Parent?.Parent is { } holder)
            holder.Active = false;
        _activeCompassTarget = null;
    }

    protected override void OnDestroy()
    {
        if (_enable != null)
            EventManager.StopListening(Events.UpdateQuestUI, _enable);
        if (_disable != null)
            EventManager.StopListening(Events.QuestComplete, _disable);
    }
}
