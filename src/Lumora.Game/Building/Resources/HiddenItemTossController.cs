using Lumora.Engine.Physics;
using Lumora.Game.Items;

namespace Lumora.Game.Building;

/// <summary>A cache hidden in the scenery that throws out what it holds when anything walks into it.</summary>
public sealed class HiddenItemTossController : Component, ITriggerListener
{
    public List<Item> items = [];
    public Template? tossablePrefab;
    public Node? tossOrigin;
    public float tossPower;
    public Node? tossTarget;

    public void OnTriggerEnter(Collider other) => TossItems();

    // The cache goes at the first throw; the rest of its items still fly.
    void TossItems()
    {
        if (items.Count == 0)
            return;
        ItemToss.Throw(items, tossablePrefab, tossOrigin ??= Node, tossTarget, tossPower);
        HideObject();
    }

    void HideObject() => Node.Active = false;
}
