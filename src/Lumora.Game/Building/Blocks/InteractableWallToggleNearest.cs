/*
 * Keeps one wall cached and flips it directly, so other walls of the channel stay as they are. The
 * choice is made on enable and repeated when any wall spawns or despawns, since either can change
 * which is nearest. Use of the lever goes through Trigger, which only reads the cache.
 */
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>A lever that flips only the nearest spawned wall of its channel.</summary>
public sealed class InteractableWallToggleNearest : Interactable
{
    public const string TagToFollow = ToggleableWallBlockScript.TagToFollow;

    Action<object?>? _refresh;
    ToggleableWallBlockScript? _closestWall;

    public Events eventToFollow { get; set; }
    public Action? onTriggered { get; set; }
    public ToggleableWallBlockScript? ClosestWall => _closestWall;

    Action<object?> Refresh => _refresh ??= RefreshClosestWall;

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshClosestWall(null);
        EventManager.StartListening(Events.WallTogglePlaced, Refresh);
        EventManager.StartListening(Events.WallToggleRemoved, Refresh);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.StopListening(Events.WallTogglePlaced, Refresh);
        EventManager.StopListening(Events.WallToggleRemoved, Refresh);
    }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        Trigger();
    }

    public void Trigger()
    {
        // The wall ignores the argument and inverts its own state; onTriggered follows even when
        // no wall was found.
        _closestWall.IfAlive()?.SetToggleState(null);
        onTriggered?.Invoke();
    }

    /// <summary>
    /// Walls update IsSpawned before announcing themselves, so a despawning one is already excluded
    /// here.
    /// </summary>
    public void RefreshClosestWall(object? data) => _closestWall = NearestInScene.Find<ToggleableWallBlockScript>(
        Node.Position, TagToFollow, wall => wall.IsAlive && wall.IsSpawned && wall.EventToListen == eventToFollow);
}
