/*
 * Records a component's lifecycle as lines in a list that the caller owns, so that several probes
 * can share one list and show the order of their hooks.
 */
namespace Lumora.Engine.Tests.Scenes;

/// <summary>Writes down each hook that it receives.</summary>
sealed class Probe(List<string> calls, string name = "") : Component
{
    public Action<Probe>? WhenCreated { get; init; }

    public void Hear() => Note("hear");

    protected override void OnCreate()
    {
        // Noted before the callback runs, so whatever the callback sets off is listed after it.
        Note("create");
        WhenCreated?.Invoke(this);
    }

    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void Update() => Note("update");
    protected override void LateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// Trimming leaves the bare hook when the probe has no name.
    /// </summary>
    void Note(string hook) => calls.Add($"{name} {hook}".Trim());
}
