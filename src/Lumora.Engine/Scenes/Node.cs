namespace Lumora.Engine.Scenes;

/// <summary>
/// An object in a scene: a pose, components and children. A new node belongs to no scene and runs no hook, so a whole
/// tree can be built and wired first; it comes to life when it joins a scene or a node that is in one.
/// </summary>
public partial class Node(string name = "") : SceneItem
{
    readonly List<Node> _children = [];
    readonly List<Component> _components = [];
    Node? _parent;
    Lifetime? _whileActive;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public Layer Layer { get; set; }

    /// <summary>The template that made this node, from which a fresh copy can be made.</summary>
    public Template? Template { get; internal set; }

    /// <summary>This node's own switch. It runs only while <see cref="IsActiveInHierarchy"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Alive, in a loaded scene, and switched on along with all its ancestors.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Lasts until the node next stops being active in the hierarchy; already over if it is not now.</summary>
    public Lifetime WhileActive => IsActiveInHierarchy ? _whileActive ??= Lifetime.KeptBy(this) : Lifetime.Over;

    public Node? Parent => _parent is SceneRoot ? null : _parent;
    public Scene? Scene => this is SceneRoot root ? root.Owner : _parent?.Scene;

    /// <summary>The children in order. A destroyed one stays here, inactive, until the frame's end.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (_parent == null)
                return;

            _parent._children.Remove(this);
            _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
            _parent.OnChildrenChanged();
        }
    }

    /// <summary>Adds a component, or a child that keeps its local pose.</summary>
    public T Add<T>(T item) where T : SceneItem
    {
        if (item is Node child)
            child.SetParent(this, keepWorldPose: false);
        else if (item is Component component)
            Attach(component);
        return item;
    }

    /// <summary>
    /// Moves this node under another, or with null to the top of its scene. It becomes the last child.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent ??= Scene?.Root;
        if (parent == _parent || !IsAlive)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot be moved under itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        LeaveParent();
        _parent = parent;
        parent?._children.Add(this);
        InvalidatePose();
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);

        parent?.OnChildrenChanged();
        if (parent is { IsAlive: false })
            Destroy();
        else
            RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (_parent?.IsWithin(ancestor) ?? false);

    public void DestroyChildren()
    {
        foreach (var child in _children)
            child.Destroy();
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    /// <summary>A child came, went, changed places or was switched on or off. A plain node tells its parent.</summary>
    protected virtual void OnChildrenChanged() => _parent?.OnChildrenChanged();

    /// <summary>
    /// <see cref="IsActiveInHierarchy"/> changed. Runs before the components' hooks: only take note here.
    /// </summary>
    protected virtual void OnActivityChanged() { }

    internal override void MarkDead()
    {
        base.MarkDead();
        SetActivity(false);
        foreach (var component in _components)
            component.MarkDead();
        foreach (var child in _children)
            child.MarkDead();
    }

    internal override void FinishDestroying()
    {
        // Everything is disabled before anything is destroyed, as everything was created before it was enabled.
        var components = GetAllInChildrenEvenIfDead();
        foreach (var component in components)
            component.SyncEnabled();
        foreach (var component in components)
            component.FinishDestroying();

        EndLifetimes();
        LeaveParent();
    }

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>For a destroyed node: its children stand alone from now on.</summary>
    private protected void LetGoOfChildren()
    {
        foreach (var child in _children)
            child._parent = null;
        _children.Clear();
    }

    void Attach(Component component)
    {
        component.AttachTo(this);
        _components.Add(component);
        if (!IsAlive)
            component.Destroy();
        component.SyncCreated();
        component.SyncEnabled();
    }

    void LeaveParent()
    {
        if (_parent != null && _parent._children.Remove(this))
            _parent.OnChildrenChanged();
    }

    void EndLifetimes()
    {
        foreach (var child in _children.ToArray())
            child.EndLifetimes();
        _whileActive?.End();
        base.FinishDestroying();
    }

    List<Component> GetAllInChildrenEvenIfDead(List<Component>? found = null)
    {
        found ??= [];
        found.AddRange(_components);
        foreach (var child in _children)
            child.GetAllInChildrenEvenIfDead(found);
        return found;
    }
}
