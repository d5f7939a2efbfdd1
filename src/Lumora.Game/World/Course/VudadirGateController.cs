using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>
/// A lifting gate of the course, linked to its switches by event ids chosen where the scene is made. Its move events
/// are heard but lift nothing yet; its return events lower it back to where it stood.
/// </summary>
public sealed class VudadirGateController : Component
{
    public Node liftingGate = null!;
    public float moveDelay, moveDuration;
    public Vector3 relativeMoveValue;
    public Vector3 _startPosition;
    public Events eventIdMove, eventIdMove2, eventIdMove3, eventIdReturn, eventIdReturn2;
    public bool isCourseStateRequired;

    protected override void OnStart()
    {
        _startPosition = liftingGate.Position;
        foreach (var id in (ReadOnlySpan<Events>)[eventIdMove, eventIdMove2, eventIdMove3])
            EventManager.StartListening(id, Move);
        foreach (var id in (ReadOnlySpan<Events>)[eventIdReturn, eventIdReturn2])
            EventManager.StartListening(id, Return);
    }

    protected override void OnDisable()
    {
        foreach (var id in (ReadOnlySpan<Events>)[eventIdMove, eventIdMove2, eventIdMove3])
            EventManager.StopListening(id, Move);
        foreach (var id in (ReadOnlySpan<Events>)[eventIdReturn, eventIdReturn2])
            EventManager.StopListening(id, Return);
    }

    void Move(object? _) { }

    void Return(object? _) => liftingGate.TweenPosition(_startPosition, moveDuration);
}
