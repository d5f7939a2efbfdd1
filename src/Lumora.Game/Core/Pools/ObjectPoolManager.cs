namespace Lumora.Game.GameCore;

/// <summary>
/// Recycles nodes that come and go often, such as slots, effects and markers. Pools go by the template's name, so a
/// copy finds its way home by its own name.
/// </summary>
public sealed class ObjectPoolManager : Manager<ObjectPoolManager>
{
    /// <summary>The most copies that a pool made on demand keeps waiting.</summary>
    public int defaultPoolSize = 5;

    /// <summary>Refuses a copy given back twice. Costs a search of the pool at every return.</summary>
    public bool collectionCheck;

    readonly Dictionary<string, Pool> _objectPoolDictionary = [];

    public override void Initialize() { }

    /// <summary>Registers a pool, unless the name has one already: then its sizes stand.</summary>
    public void CreateNewPool(Template template, int defaultCapacity, int maxPoolSize) =>
        _objectPoolDictionary.TryAdd(template.Name, new Pool(template, defaultCapacity, maxPoolSize));

    /// <summary>An active copy: the one last given back, or a new one at the origin.</summary>
    public Node GetObject(Template template)
    {
        if (!_objectPoolDictionary.TryGetValue(template.Name, out var pool))
            _objectPoolDictionary[template.Name] = pool = new Pool(template, 1, defaultPoolSize);

        var copy = pool.Waiting.Count > 0 ? pool.Waiting.Pop() : MakeCopy(pool.Template);
        copy.Active = true;
        return copy;
    }

    /// <summary>
    /// Tells the copy's parts that it goes back, then keeps it for reuse. A copy of no pool, or one more than its
    /// pool keeps, is destroyed.
    /// </summary>
    public void ReturnObject(Node? copy)
    {
        if (copy == null)
            return;

        TellReturning(copy);
        if (!_objectPoolDictionary.TryGetValue(copy.Name, out var pool))
        {
            copy.Destroy();
            return;
        }

        if (collectionCheck && pool.Waiting.Contains(copy))
        {
            Log.Error($"\"{copy.Name}\" was given back to its pool twice.");
            return;
        }

        copy.Active = false;
        copy.SetParent(Node, keepWorldPose: false);
        if (pool.Waiting.Count >= pool.MaxSize)
            copy.Destroy();
        else
            pool.Waiting.Push(copy);
    }

    public void RemovePool(Template template)
    {
        if (!_objectPoolDictionary.Remove(template.Name, out var pool))
            return;

        foreach (var copy in pool.Waiting)
            copy.Destroy();
    }

    static Node MakeCopy(Template template)
    {
        var copy = template.Build();
        copy.Active = false;
        return SceneDirector.Active.Add(copy);
    }

    /// <summary>Children before their parents, and never the copy itself.</summary>
    static void TellReturning(Node node)
    {
        foreach (var child in node.Children.ToArray())
        {
            TellReturning(child);
            child.Send<IPooled>(part => part.OnReturn());
        }
    }

    sealed class Pool(Template template, int capacity, int maxSize)
    {
        public Template Template => template;
        public int MaxSize => maxSize;
        public Stack<Node> Waiting { get; } = new(capacity);
    }
}

/// <summary>A part of a pooled node that tidies itself when the node goes back to its pool.</summary>
public interface IPooled
{
    void OnReturn();
}
