using Lumora.Game.Building;
using Lumora.Game.GameCore;

namespace Lumora.Content.Islands;

/// <summary>
/// Stands in, for a place's own grid objects, for the island loader that runs their spawning actions: those with
/// nothing shared at once, and those with a shared part two seconds after the room has started.
/// </summary>
public sealed class RoomPieces : Component
{
    public const float SharedDelay = 2;

    Action<object?>? _started;

    Action<object?> Started => _started ??= _ => After(SharedDelay, () => Invoke(shared: true));

    protected override void OnStart()
    {
        Invoke(shared: false);
        EventManager.StartListening(Events.PlayerOnlineSessionInitialized, Started);
    }

    protected override void OnDestroy() => EventManager.StopListening(Events.PlayerOnlineSessionInitialized, Started);

    void Invoke(bool shared)
    {
        foreach (var info in Node.GetAllInChildren<GridObjectInfo>())
        {
            if ((info.Node.Get<NetworkedGridObjectPrefabSpawner>() != null) == shared)
                info.InvokeSpawningActions();
        }
    }
}
