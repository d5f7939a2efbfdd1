using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>
/// The collectable that a spawner puts out: using it throws out its items to be seen, hides it and tells its spawner,
/// which waits for the next.
/// </summary>
public sealed class InteractableSpawnedMaterial : Interactable, ITriggerListener
{
    /// <summary>The collectables' own layer, apart from what the interaction ray and swings look for.</summary>
    public static readonly Layer SpawnedLayer = new(10);

    public Node? lootCollectEffect;
    public List<Item> items = [];
    public Template? tossablePrefab;
    public float tossPower = 1;

    Collider? _myCollider;
    Action? _myCallBack;
    Node? _myTransform;

    public void Initialize(Action callBack)
    {
        _myCallBack = callBack;
        Node.Layer = SpawnedLayer;
        _myCollider = Node.GetInChildren<Collider>();
        if (_myCollider != null)
            _myCollider.IsTrigger = true;
        _myTransform = Node;
        AllowInteraction = true;
    }

    public void OnTriggerEnter(Collider other) { }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        ItemToss.Throw(items, tossablePrefab, _myTransform ?? Node, null, tossPower);
        if (!Node.Name.Contains("Farm", StringComparison.Ordinal))
            Node.Active = false;
        EventManager.TriggerEvent(Events.StopInteracting);
        var collected = _myCallBack;
        _myCallBack = null;
        collected?.Invoke();
    }
}
