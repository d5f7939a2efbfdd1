using Lumora.Engine.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// A timed try at an event, as once planned. It only reads the event list when it starts, which counts as having
/// seen the event popup once the tutorial is done.
/// </summary>
public sealed class TimeBasedEventHandler : Component
{
    public Widget? eventUI;
    public float timePerTry = 30;
    public Label? timer, score, tryCount;
    public bool isTryActive;

    protected override void OnStart() => UpdateEventData();

    public void UpdateEventData() => InGameEventManager.Instance.IfAlive()?.GetIngameEvents();

    public void StartTry() { }

    public void UpdateUI() { }
}
