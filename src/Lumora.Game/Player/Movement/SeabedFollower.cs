using Lumora.Engine.Physics;

namespace Lumora.Game.Players;

/// <summary>
/// A floor that keeps under its player out at sea, where a swimmer's feet hang below the water line, so that a
/// swimmer stays afloat while gravity still pulls. It lies in the scene, not on the player, who would stand on itself.
/// </summary>
public sealed class SeabedFollower : Component
{
    const float Thickness = 0.5f;
    const float Width = 3;

    Node? _floor;

    /// <summary>How far under the water line the floor's top lies.</summary>
    public float Depth { get; init; } = 0.65f;

    protected override void OnCreate()
    {
        _floor = new Node("Seabed").With(new BoxCollider(Width, Thickness, Width) { Center = Vector3.Down * Thickness / 2 });
        Node.Scene?.Add(_floor);
        Follow();
    }

    protected override void FixedUpdate() => Follow();

    protected override void OnDestroy() => _floor?.Destroy();

    void Follow()
    {
        if (_floor != null)
            _floor.Position = Node.Position with { Y = -Depth };
    }
}
