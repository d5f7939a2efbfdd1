/*
 * Shows or hides the node of the first particle emitter found from its own node: Update adds up
 * frame time, and CheckTimeOfDay compares the in-game hour with the two bounds.
 */
using Lumora.Engine.Particles;

namespace Lumora.Game.World;

/// <summary>Fireflies in the small hours, looked for every ten seconds; the hours do not wrap past midnight.</summary>
public sealed class FireflyHandler : Component
{
    readonly float _timeInterval = 10;
    float _timer;
    Node? _childObject;

    public int hourWhenFirefliesShowUp { get; init; }
    public int hourWhenFirefliesDisappear { get; init; } = 5;

    public bool Showing => _childObject?.Active == true;

    public void CheckTimeOfDay()
    {
        if (_childObject == null || !TimeOfDayHandler.Instance.Exists())
            return;
        var hour = TimeOfDayHandler.Instance.GetTimeOfDay().Hour;
        // The end hour is excluded: with the defaults 0 and 5, they show from 00:00 to 04:59.
        _childObject.Active = hour >= hourWhenFirefliesShowUp && hour < hourWhenFirefliesDisappear;
    }

    protected override void OnStart()
    {
        _childObject = Node.GetAllInChildren<ParticleEmitter>(includeInactive: true).FirstOrDefault()?.Node;
        // Hidden until the first check, which comes only after a full interval.
        if (_childObject != null)
            _childObject.Active = false;
    }

    protected override void Update()
    {
        _timer += Time.Delta;
        if (_timer < _timeInterval)
            return;
        _timer = 0;
        CheckTimeOfDay();
    }
}
