namespace Lumora.Engine.Scenes;

public partial class Node
{
    bool ShouldBeActive => IsAlive && Active && (_parent?.IsActiveInHierarchy ?? this is SceneRoot);

    /// <summary>
    /// Settles the flags of the whole subtree first, then runs every creation hook, then every enable or disable hook.
    /// Hooks may switch, move and destroy nodes meanwhile: each component only ever catches up with its current state.
    /// </summary>
    private protected void RefreshActivity()
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;

        // Nested refreshes stack their items on the same list and take them off again.
        var changed = Lifecycle.Current.ChangedItems;
        var first = changed.Count;
        SpreadActivity(changed);
        var end = changed.Count;

        for (var i = first; i < end; i++)
            (changed[i] as Component)?.SyncCreated();
        for (var i = first; i < end; i++)
        {
            (changed[i] as Node)?.SyncWhileActive();
            (changed[i] as Component)?.SyncEnabled();
        }
        changed.RemoveRange(first, end - first);
    }

    void SpreadActivity(List<SceneItem> changed)
    {
        if (!SetActivity(ShouldBeActive))
            return;

        changed.Add(this);
        foreach (var component in _components)
            changed.Add(component);
        foreach (var child in _children)
            child.SpreadActivity(changed);
    }

    bool SetActivity(bool active)
    {
        if (active == IsActiveInHierarchy)
            return false;

        IsActiveInHierarchy = active;
        OnActivityChanged();
        _parent?.OnChildrenChanged();
        return true;
    }

    void SyncWhileActive()
    {
        if (IsActiveInHierarchy || _whileActive is not { } ended)
            return;

        _whileActive = null;
        ended.End();
    }
}
