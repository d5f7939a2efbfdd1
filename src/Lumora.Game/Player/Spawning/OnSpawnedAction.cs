using Lumora.Engine.Net.Rooms;

namespace Lumora.Game.Players;

/// <summary>Runs what content lists when its networked object has spawned.</summary>
public sealed class OnSpawnedAction : NetworkBehaviour
{
    public Action? onSpawnedActions;

    public override void Spawned() => onSpawnedActions?.Invoke();
}

/// <summary>Marks a ball that players knock about; the room carries its pose.</summary>
public sealed class PhysxBall : NetworkBehaviour
{
}
