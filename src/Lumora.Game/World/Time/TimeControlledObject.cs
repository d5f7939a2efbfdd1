using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>Shows things during a range of in-game hours and hides them outside it, looking once a second.</summary>
public sealed class TimeControlledObject : Component
{
    bool overnight;

    public Node? controlledGameObject { get; init; }
    public List<Node?>? controlledGameObjects { get; init; }

    /// <summary>The first hour shown, 0 to 23.</summary>
    public int hourActiveMinimum { get; set; }

    /// <summary>
    /// The last hour shown, or the first hidden again when it is below the minimum and the range runs past midnight.
    /// </summary>
    public int hourActiveMaximum { get; set; } = 24;

    /// <summary>Whether it is shown in that hour, by the rule fixed at its first frame.</summary>
    public bool IsActiveAt(int hour) => overnight
        ? hour >= hourActiveMinimum || hour < hourActiveMaximum
        : hour >= hourActiveMinimum && hour <= hourActiveMaximum;

    protected override void OnStart()
    {
        overnight = hourActiveMaximum < hourActiveMinimum;
        GameManager.OnTickEvent += OnTick;
    }

    protected override void OnDestroy() => GameManager.OnTickEvent -= OnTick;

    void OnTick(float tickTime)
    {
        if ((controlledGameObject == null && controlledGameObjects == null) || !TimeOfDayHandler.Instance.Exists())
            return;

        var active = IsActiveAt(TimeOfDayHandler.Instance.GetTimeOfDay().Hour);
        if (controlledGameObject != null)
            controlledGameObject.Active = active;
        foreach (var each in controlledGameObjects ?? [])
        {
            if (each != null)
                each.Active = active;
        }
    }
}
