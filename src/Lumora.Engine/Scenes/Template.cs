namespace Lumora.Engine.Scenes;

/// <summary>A named recipe for a tree of nodes. Every copy is built anew and carries the template's name.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>
    /// A copy that never joins a scene, for reading components and bounds without spawning. Do not change it.
    /// </summary>
    public Node Prototype => field ??= Build();

    /// <summary>A copy outside any scene: none of its hooks has run yet.</summary>
    public Node Build()
    {
        Node node;
        try
        {
            node = build();
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"The template \"{name}\" failed to build: {error.Message}", error);
        }

        node.Name = name;
        node.Template = this;
        return node;
    }

    /// <summary>
    /// Puts a copy under a parent, or in the active scene. Its creation and enable hooks run in this call.
    /// </summary>
    public Node Instantiate(Node? parent = null) => (parent ?? SceneDirector.Active.Root).Add(Build());

    /// <summary>Like <see cref="Instantiate(Node)"/>, at a world pose that the hooks already see.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        parent ??= SceneDirector.Active.Root;
        var node = Build();
        node.LocalPosition = parent.InverseTransformPoint(position);
        node.LocalRotation = Quaternion.Conjugate(parent.Rotation) * rotation.Normalized;
        return parent.Add(node);
    }

    public override string ToString() => name;
}
