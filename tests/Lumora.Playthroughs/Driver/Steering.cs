namespace Lumora.Playthroughs.Driver;

/// <summary>Chooses, frame by frame, the keys that take the character to a place.</summary>
sealed class Steering
{
    const int FramesPerCheck = Lockstep.FramesPerSecond / 2;
    const float LeastProgress = 0.25f;

    // The sine of 22.5 degrees, which shares the circle evenly among the eight ways that four keys can go.
    const float Lean = 0.383f;

    int _frame;
    int _holdUps;
    int _detourUntil;
    float _lastDistance = float.MaxValue;

    /// <summary>The local player's character: every avatar of a room is tagged alike, but only one is steered here.</summary>
    public static Node Character =>
        SceneDirector.AllNodes().Where(node => node.Tag == "Player")
            .OrderByDescending(node => node.Get<Lumora.Game.Players.PlayerAvatar>()?.IsLocalPlayer == true).FirstOrDefault()
        ?? throw new InvalidOperationException("No node is tagged \"Player\".");

    public static Vector3 Nearest(string name) =>
        SceneDirector.AllNodes().Where(node => node.Name == name)
            .MinBy(node => Vector3.Distance(node.Position, Character.Position))?.Position
        ?? throw new InvalidOperationException($"No node is named \"{name}\".");

    public static void HoldOnly(List<Key> keys)
    {
        foreach (var key in (Key[])[Key.W, Key.A, Key.S, Key.D, Key.Space])
            Devices.Keyboard.Report(key, keys.Contains(key));
    }

    public List<Key> KeysFor(Vector3 position, Vector3 target, Vector3 cameraRight)
    {
        var way = (target - position).Level;
        CheckProgress(way.Length());

        var isOnDetour = _frame < _detourUntil;
        way = Quaternion.Euler(0, isOnDetour ? (_holdUps % 2 == 0 ? -80 : 80) : 0, 0) * way.Normalized;
        var across = Vector3.Dot(way, cameraRight);
        var ahead = Vector3.Dot(way, Vector3.Cross(cameraRight, Vector3.Up));

        List<Key> keys = [];
        if (Math.Abs(across) > Lean)
            keys.Add(across > 0 ? Key.D : Key.A);
        if (Math.Abs(ahead) > Lean)
            keys.Add(ahead > 0 ? Key.W : Key.S);
        if (isOnDetour && _detourUntil - _frame < FramesPerCheck / 4)
            keys.Add(Key.Space);
        return keys;
    }

    /// <summary>Each hold-up tries the other side, and for longer.</summary>
    void CheckProgress(float distance)
    {
        if (++_frame % FramesPerCheck != 0 || _frame < _detourUntil)
            return;

        var isHeldUp = _lastDistance - distance < LeastProgress;
        if (isHeldUp)
            _detourUntil = _frame + ++_holdUps * FramesPerCheck;
        _lastDistance = isHeldUp ? float.MaxValue : distance;
    }
}
