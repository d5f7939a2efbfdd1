using Lumora.Engine.Physics;
using Lumora.Game.Items;
using Lumora.Protocol;

namespace Lumora.Game.GameCore;

public static partial class SupportClass
{
    public static void CreateNewPool(Template template, int size, int maxCapacity) =>
        ObjectPoolManager.Instance!.CreateNewPool(template, size, maxCapacity);

    public static Node GetFromPool(Template template) => ObjectPoolManager.Instance!.GetObject(template);

    /// <summary>A pooled copy placed under a parent, keeping its local position, rotation and scale.</summary>
    public static Node GetFromPool(Template template, Node parent)
    {
        var copy = GetFromPool(template);
        copy.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    /// <summary>Gives the copy back, unless it is already gone.</summary>
    public static void ReturnToPool(Node? copy)
    {
        if (copy.Exists())
            ObjectPoolManager.Instance!.ReturnObject(copy);
    }

    /// <summary>Gives every copy back, in order, and empties the list.</summary>
    public static void ReturnAllToPool(List<Node> copies)
    {
        foreach (var copy in copies)
            ReturnToPool(copy);
        copies.Clear();
    }

    public static void DestroyAllChildren(Node parent) => parent.DestroyChildren();

    /// <summary>Switches off the colliders of the node and of its active descendants.</summary>
    public static void DisableChildColliders(Node node)
    {
        foreach (var collider in node.GetAllInChildren<Collider>())
            collider.Enabled = false;
    }

    public static InventoryType GetInventoryType(Item item) => InventoryManager.GetInventoryTypeForItem(item);

    /// <summary>Calls back after some seconds of game time. The caller goes on at once.</summary>
    public static void WaitAndInvoke(Action callback, float seconds) =>
        Invoke(callback, Wait.Seconds(seconds)).Forget();

    public static void WaitAndInvoke(Action callback, int frames) =>
        Invoke(callback, Wait.Frames(frames)).Forget();

    static async Task Invoke(Action callback, Wait wait)
    {
        await wait;
        callback();
    }
}
