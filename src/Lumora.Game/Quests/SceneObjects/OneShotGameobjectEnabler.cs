using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>An object that shows until an event first happens, and then stays hidden on this device for good.</summary>
public sealed class OneShotGameobjectEnabler : Component
{
    public required Node visualParent { get; init; }
    public required Events triggerEvent { get; init; }

    bool _listening;

    // The bus skips this listener once the component is gone, so it is never taken off.
    protected override void OnEnable()
    {
        var shown = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.OneshotGameObjectEnabler,
            triggerEvent.ToString(), true) ?? true;
        visualParent.Active = shown;
        if (!_listening)
            EventManager.StartListening(triggerEvent, OnTrigger);
        _listening = true;
    }

    void OnTrigger(object? payload)
    {
        if (visualParent.IsAlive)
            visualParent.Active = false;
        SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.OneshotGameObjectEnabler, triggerEvent.ToString(), false);
    }
}
