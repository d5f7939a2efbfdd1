namespace Lumora.Engine.Scenes;

/// <summary>A loaded set of nodes that come and go together.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
        Root = new SceneRoot(this);
    }

    public string Name { get; }

    /// <summary>The place of its definition among those registered.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded => Root.IsActiveInHierarchy;
    public IReadOnlyList<Node> Roots => Root.Children;

    internal SceneRoot Root { get; }

    /// <summary>Puts a node at the top of this scene, keeping its world pose.</summary>
    public T Add<T>(T node) where T : Node
    {
        node.SetParent(Root);
        return node;
    }

    public override string ToString() => Name;
}

/// <summary>The unseen parent of a scene's top nodes.</summary>
sealed class SceneRoot : Node
{
    public SceneRoot(Scene owner) : base(owner.Name)
    {
        Owner = owner;
        Active = false;
    }

    public Scene Owner { get; }

    // Whatever still holds a node of a closed scene, as a static reference to a manager of it may, then keeps only the
    // top node's branch that the node is in, not the whole scene through this root.
    internal override void FinishDestroying()
    {
        base.FinishDestroying();
        LetGoOfChildren();
    }
}

/// <summary>
/// How to build a scene. A background load takes one top node a frame, so yield a few large groups. No hook runs
/// until all are built.
/// </summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<Node>> Build);
