namespace Lumora.Engine.Scenes;

// Searches go in hierarchy order and never answer with something destroyed. T may be a component class, an interface,
// or a kind of node such as a widget; a node that is a T comes before its components.
public partial class Node
{
    public T? Get<T>() where T : class
    {
        if (IsAlive && this is T self)
            return self;

        foreach (var component in _components)
        {
            if (component.IsAlive && component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class =>
        [.. _components.Prepend<SceneItem>(this).Where(item => item.IsAlive).OfType<T>()];

    /// <summary>Searches this node, then its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this node, then its descendants.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found == null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].Active)
                found = _children[i].GetInChildren<T>(includeInactive);
        }
        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(node => node.GetAll<T>())];

    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (!node.IsAlive)
                continue;

            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].Active)
                    pending.Push(node._children[i]);
            }
        }
    }

    /// <summary>The child at a path of names such as "Body/Arm/Hand", active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        foreach (var child in _children)
        {
            if (child.IsAlive && (slash < 0 ? path : path[..slash]).SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>The first node of that name at any depth, active or not.</summary>
    public Node? FindDescendant(string name) =>
        SelfAndDescendants(includeInactive: true).Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>Hands a message to each receiver on this node, in order. Having none is no error.</summary>
    public void Send<TReceiver>(Action<TReceiver> message) where TReceiver : class
    {
        foreach (var receiver in GetAll<TReceiver>())
        {
            if (receiver is SceneItem { IsAlive: true })
                Guard.Run(() => message(receiver));
        }
    }
}
