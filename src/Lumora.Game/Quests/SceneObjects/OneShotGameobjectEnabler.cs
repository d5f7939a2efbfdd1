using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>An object that shows until an event first happens, and then stays hidden on this device for good.</summary>
public sealed class OneShotGameobjectEnabler : Component
{
    public required Node visualParent { get; init; }
    public required Events triggerEvent { get; init; }

    bool _listening;

    // Heard from the first enabling on, through disabled spells, until the component goes.
    protected override void OnEnable()
    {
        var shown = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.OneshotGameObjectEnabler,
            triggerEvent.ToString(), true) ?? true;
        visualParent.Active = shown;
        if (!_listening)
            EventManager.StartListening(triggerEvent, OnTrigger);
        _listening = true;
    }

    // The bus would skip it once gone, but a registration kept for each load of the scene would pile up.
    protected override void OnDestroy() => EventManager.StopListening(triggerEvent, OnTrigger);

    void OnTrigger(object? payload)
    {
        if (visualParent.IsAlive)
            visualParent.Active = false;
        SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.OneshotGameObjectEnabler, triggerEvent.ToString(), false);
    }
}
