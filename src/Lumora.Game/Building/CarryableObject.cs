namespace Lumora.Game.Building;

/// <summary>Something the player picks up and carries about, held at the player's carry point.</summary>
public class CarryableObject : Component
{
    /// <summary>The point that the object follows while it is carried.</summary>
    public Node? FollowTransform { get; private set; }

    public void SetFollowTransform(Node? point) => FollowTransform = point;

    /// <summary>Lets go: the object stops following the carry point.</summary>
    public virtual void ReleaseCarry() => FollowTransform = null;

    protected override void LateUpdate()
    {
        if (FollowTransform is { IsAlive: true } point)
            (Node.Position, Node.Rotation) = (point.Position, point.Rotation);
    }
}
