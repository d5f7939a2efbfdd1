using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>A planting spot that only times a use: it ends the use once the planting has taken its time.</summary>
public sealed class InteractableSpawnPointHandler : Interactable
{
    public float plantingDuration;

    float _plantingTime;
    bool _isPlanting;

    public override void OnInteract(object? data)
    {
        if (_isPlanting)
            return;
        base.OnInteract(data);
        _isPlanting = true;
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        _isPlanting = false;
    }

    protected override void Update()
    {
        if (!_isPlanting)
            return;
        _plantingTime += Time.Delta;
        if (_plantingTime < plantingDuration)
            return;
        EventManager.TriggerEvent(Events.StopInteracting);
        _plantingTime = 0;
    }

    public void StartWorking() => _isPlanting = true;

    public void CompleteWork()
    {
        EventManager.TriggerEvent(Events.StopInteracting);
        _plantingTime = 0;
    }

    public void StopWorking() => _isPlanting = false;
}
