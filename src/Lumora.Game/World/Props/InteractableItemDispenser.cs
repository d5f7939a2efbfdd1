using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.World;

/// <summary>
/// A crate or chest that bursts its items out in a ring when used, and is gone after. One whose name holds "Farm"
/// stays and can be used again. The tossed items are for show: the backend grants what is really found.
/// </summary>
public class InteractableItemDispenser : Interactable
{
    public List<Item> items { get; init; } = [];
    public Template? tossablePrefab { get; init; }
    public Node? tossOrigin { get; set; }
    public float tossPower { get; init; } = 1;

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        ItemRing.Toss(this, items, tossablePrefab, tossOrigin ??= Node, tossPower);
        if (Node.Name.Contains("Farm", StringComparison.Ordinal))
            return;
        Node.Active = false;
        EventManager.TriggerEvent(Events.StopInteracting);
    }
}

/// <summary>The scatter of the dispensers and the dive treasure: one item a direction, evenly round a ring.</summary>
static class ItemRing
{
    public static Vector3 Direction(int index, int count)
    {
        var angle = 2 * MathF.PI * index / count;
        return new Vector3(MathF.Round(MathF.Cos(angle), 6), 2, MathF.Round(MathF.Sin(angle), 6));
    }

    public static void Toss(Component owner, IReadOnlyList<Item> items, Template? tossable, Node origin, float power)
    {
        if (tossable == null)
            return;
        for (var i = 0; i < items.Count; i++)
        {
            var copy = tossable.Instantiate(origin.Position, Quaternion.Identity);
            copy.GetInChildren<VendedItemScript>()?.TossToDirection(items[i], 1, Direction(i, items.Count), power);
        }
    }
}
