using Lumora.Engine.Physics;

namespace Lumora.Game.Players;

/// <summary>
/// A floor that keeps under the player out at sea, where a swimmer's feet hang below the water line, so that a swimmer
/// stays afloat with gravity still pulling.
/// </summary>
public sealed class SeabedFollower : Component
{
    const float Thickness = 0.5f;
    const float Width = 3;

    /// <summary>How far under the water line the floor's top lies.</summary>
    public float Depth { get; init; } = 0.65f;

    /// <summary>Whom the floor follows.</summary>
    public Node? Target { get; set; }

    protected override void OnCreate() =>
        Node.Add(new BoxCollider(Width, Thickness, Width) { Center = Vector3.Down * Thickness / 2 });

    protected override void FixedUpdate()
    {
        if (Target is { IsAlive: true } target)
            Node.Position = target.Position with { Y = -Depth };
    }
}
