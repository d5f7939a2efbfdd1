/*
 * Runs a breakable prop from enabling to its disappearance. OnEnable resets the hits and shows or
 * hides the prop by a remote flag; HitAdded counts hits and on the last calls ObjectBroken, which
 * swaps the meshes, throws the items through ItemToss and finally deactivates the node. Activating
 * the node again starts the cycle afresh.
 */
using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Building;

/// <summary>A prop that shakes as it takes hits and breaks apart on the last, scattering what it held.</summary>
public sealed class BreakableObjectController : Component
{
    /// <summary>
    /// Read on each enable; unless it is true the prop is hidden and cannot be hit.
    /// </summary>
    public const string EnabledFlag = "AS3HamEnabled";

    public Node? objectMesh;
    public Node? brokenObjectMesh;
    public Node? splashEffect;
    public Node? hitEffect;
    public int hitsToBreak;
    public bool isHittable = true;
    public float shakeDuration = 0.2f;
    public float shakeStrength = 0.1f;
    public bool isBroken;
    public List<Item> items = [];
    public Template? tossablePrefab;
    public Node? tossOrigin;
    public float tossPower;
    public Node? tossTarget;

    /// <summary>Called on every hit that counts, with the hit's sound.</summary>
    public Action? onHit;

    int _hitCount;
    Vector3 _brokenRest;

    /// <summary>
    /// Taken once, before any break can sink the mesh, so that OnEnable can put it back.
    /// </summary>
    protected override void OnCreate() => _brokenRest = brokenObjectMesh?.LocalPosition ?? Vector3.Zero;

    protected override void OnEnable()
    {
        _hitCount = 0;
        if (RemoteConfig.GetBool(EnabledFlag, false))
            EnableObject();
        else
            DisableObject();
        isBroken = false;
        if (brokenObjectMesh != null)
            brokenObjectMesh.LocalPosition = _brokenRest;
    }

    public void HitAdded()
    {
        if (!isHittable)
            return;
        _hitCount++;
        onHit?.Invoke();
        // With hitsToBreak at 3, two hits shake the prop and the third breaks it; at 1 or below
        // the first hit does.
        if (_hitCount >= hitsToBreak)
        {
            ObjectBroken();
            return;
        }
        objectMesh?.ShakePosition(new Vector3(shakeStrength), shakeDuration, 10, 50);
        Show(hitEffect, true);
    }

    void EnableObject()
    {
        isHittable = true;
        Show(objectMesh, true);
        Show(brokenObjectMesh, false);
        Show(splashEffect, false);
        Show(hitEffect, false);
    }

    /// <summary>
    /// Hides the parts but leaves the node itself active.
    /// </summary>
    void DisableObject()
    {
        isHittable = false;
        Show(objectMesh, false);
        Show(brokenObjectMesh, false);
        Show(splashEffect, false);
        Show(hitEffect, false);
    }

    void ObjectBroken()
    {
        // Cleared first, so hits on the wreck no longer count or toss the items twice.
        isHittable = false;
        Show(objectMesh, false);
        TossItems();
        Show(splashEffect, true);
        Show(brokenObjectMesh, true);
        isBroken = true;
        // Both delays count from the break: the wreck starts to sink at 2 seconds, takes 1, and is
        // hidden at 3 as it arrives.
        After(2, () => brokenObjectMesh?.TweenLocalPosition(_brokenRest + new Vector3(0, -1, 0), 1));
        After(3, HideObject);
    }

    /// <summary>
    /// Without an origin the prop's own node is used, and the field keeps it from then on.
    /// </summary>
    void TossItems() => ItemToss.Throw(items, tossablePrefab, tossOrigin ??= Node, tossTarget, tossPower);

    void HideObject() => Node.Active = false;

    static void Show(Node? node, bool shown)
    {
        if (node != null)
            node.Active = shown;
    }
}

/// <summary>The throw that props share: one tossed item for each in the list, from an origin towards a target.</summary>
static class ItemToss
{
    public static void Throw(IEnumerable<Item> items, Template? tossable, Node origin, Node? target, float power)
    {
        // Without a template nothing is thrown, while a missing target below makes the items aim
        // at the origin itself.
        if (tossable == null)
            return;
        foreach (var item in items)
        {
            var copy = tossable.Instantiate(origin.Position, Quaternion.Identity);
            copy.Get<VendedItemScript>()?.TossToTarget(item, 1, (target ?? origin).Position, power, 1);
        }
    }
}
