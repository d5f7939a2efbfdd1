namespace Lumora.Engine.Physics;

/// <summary>
/// Something that moves in fixed steps with the colliders on and below its node, and sets off triggers. Between
/// steps its node is shown gliding; setting the node's pose from outside a step puts it there at once.
/// </summary>
public abstract class Body : Component
{
    private protected Body() { }

    internal PoseSmoother Smoother { get; } = new();

    /// <summary>Its enabled colliders, as of the last physics step.</summary>
    internal List<ConvexCollider> Parts { get; } = [];

    private protected static PhysicsWorld World => PhysicsWorld.Current;

    internal void CollectParts()
    {
        Parts.Clear();
        CollectParts(Node);
    }

    protected override void OnEnable()
    {
        Smoother.Reset(Node);
        World.Bodies.Add(this);
    }

    protected override void OnDisable() => World.Bodies.Remove(this);

    void CollectParts(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ConvexCollider { IsActiveAndEnabled: true } part)
                Parts.Add(part);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active && node.Children[i].Get<Body>() == null)
                CollectParts(node.Children[i]);
        }
    }
}
