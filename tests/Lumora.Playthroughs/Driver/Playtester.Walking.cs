namespace Lumora.Playthroughs.Driver;

// Getting about on foot.
public sealed partial class Playtester
{
    const float LongestWalk = 90;

    /// <summary>Where the player's character stands.</summary>
    public Task<Vector3> Position() => Read(() => Steering.Character.Position);

    /// <summary>Walks up to the nearest node of that name, as <see cref="WalkTo(Vector3, float)"/> does.</summary>
    public Task WalkTo(string node, float within = 1.5f) => Walk($"\"{node}\"", () => Steering.Nearest(node), within);

    /// <summary>
    /// Steers with W, A, S and D as the camera looks, until the place is that near over the ground. It goes straight,
    /// and jumps and sidesteps when held up, so give a winding way as several walks.
    /// </summary>
    public Task WalkTo(Vector3 place, float within = 0.5f) => Walk($"{place}", () => place, within);

    /// <summary>
    /// As <see cref="WalkTo(Vector3, float)"/>, but stops short, without failing, once the game says that the walk
    /// is no longer wanted: a fight that ends while the player closes in on a foe.
    /// </summary>
    /// <returns>Whether the player arrived.</returns>
    public async Task<bool> WalkTo(Vector3 place, float within, Func<bool> givesUp)
    {
        var arrived = false;
        await Walk($"{place}", () => place, within, givesUp, () => arrived = true);
        return arrived;
    }

    Task Walk(string name, Func<Vector3> goal, float within, Func<bool>? givesUp = null, Action? arrives = null) => Act(() =>
    {
        var steering = new Steering();
        for (var frame = 0; frame < FramesIn(LongestWalk); frame++)
        {
            var (position, target, view, over) = Game.Call(() =>
                (Steering.Character.Position, goal(), Camera.Main!.Node.Right, givesUp?.Invoke() ?? false));
            var hasArrived = (target - position).Level.Length() <= within;
            var keys = hasArrived || over ? [] : steering.KeysFor(position, target, view);
            InFrame(() => Steering.HoldOnly(keys));
            if (hasArrived)
                arrives?.Invoke();
            if (hasArrived || over)
                return;
        }
        InFrame(() => Steering.HoldOnly([]));
        Fail($"The walk to {name} at {Game.Call(goal)} ended at {Game.Call(() => Steering.Character.Position)}.");
    });
}
