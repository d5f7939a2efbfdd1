namespace Lumora.Game.Building;

/// <summary>Finds the block of a kind nearest to a point, among those that count; a later one wins only when nearer.</summary>
static class NearestInScene
{
    public static T? Find<T>(Vector3 from, string tag, Func<T, bool> counts) where T : Component
    {
        T? nearest = null;
        var distance = float.MaxValue;
        foreach (var candidate in SceneDirector.FindAll<T>())
        {
            if (candidate.Node.Tag != tag || !counts(candidate))
                continue;
            var away = Vector3.Distance(candidate.Node.Position, from);
            if (away < distance)
                (nearest, distance) = (candidate, away);
        }
        return nearest;
    }
}
