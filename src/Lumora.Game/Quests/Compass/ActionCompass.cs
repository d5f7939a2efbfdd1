using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Quests;

/// <summary>What selecting the compass on the hotbar does: takes the compass out, or puts it away.</summary>
public sealed class ActionCompass : Component
{
    Node? _compassObject;

    /// <summary>The one in the running game, which the compass item's action reaches.</summary>
    public static ActionCompass? Current { get; private set; }

    public required Template compassPrefab { get; init; }

    public Node? CompassObject => _compassObject.IfAlive();

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }

    public void ActivateCompass(Item item, bool selected)
    {
        if (selected && CompassObject == null)
        {
            if (ObjectPoolManager.Instance.IfAlive() is not { } pool)
                return;
            _compassObject = pool.GetObject(compassPrefab);
            SceneDirector.Find<CompassController>()?.Initialize();
            EventManager.TriggerEvent(Events.CompassEquipped);
        }
        else if (!selected && CompassObject is { } held)
        {
            ObjectPoolManager.Instance.IfAlive()?.ReturnObject(held);
            _compassObject = null;
        }
    }
}
