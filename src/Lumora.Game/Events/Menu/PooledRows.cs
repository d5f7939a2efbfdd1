using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// The rows that one list took from its template's pool. Giving them back empties the list, so that no row is
/// returned twice and handed to two lists.
/// </summary>
public sealed class PooledRows<T>(Template template) where T : Component
{
    readonly List<Node> _rows = [];

    public int Count => _rows.Count;

    public IEnumerable<T> Rows => _rows.Where(row => row.IsAlive).Select(row => row.Require<T>());

    /// <summary>Readies the pool for a fill of so many rows, keeping at most ten times that.</summary>
    public void Prepare(int capacity)
    {
        if (capacity > 0 && ObjectPoolManager.Instance.IfAlive() is { } pools)
            pools.CreateNewPool(template, capacity, 10 * capacity);
    }

    /// <summary>A row at the end of the parent, from the pool when there is one.</summary>
    public T Take(Widget parent)
    {
        var node = ObjectPoolManager.Instance.IfAlive() != null
            ? SupportClass.GetFromPool(template, parent)
            : template.Instantiate(parent);
        node.Active = true;
        _rows.Add(node);
        return node.Require<T>();
    }

    public void ReturnAll()
    {
        if (ObjectPoolManager.Instance.IfAlive() != null)
            SupportClass.ReturnAllToPool(_rows);
        else
            _rows.ForEach(row => row.Destroy());
        _rows.Clear();
    }
}
