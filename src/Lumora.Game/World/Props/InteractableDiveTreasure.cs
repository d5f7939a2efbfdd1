/*
 * Starts a dive when used and waits for the event that the treasure was found. TreasureFound then
 * tosses the items through ItemRing, hides the node and stops listening; OnDestroy stops listening
 * too, for a treasure that goes away unfound.
 */
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.World;

/// <summary>A treasure on the sea floor: once it is found its items burst out in a ring and it is gone.</summary>
public sealed class InteractableDiveTreasure : Interactable
{
    Action<object?>? _found;

    public List<Item> items { get; init; } = [];
    public Template? tossablePrefab { get; init; }
    public Node? tossOrigin { get; set; }
    public float tossPower { get; init; } = 1;
    public Node? sittingPosition { get; init; }

    public override void OnInteract(object? data)
    {
        EventManager.TriggerEvent(Events.DiveStart, sittingPosition);
        // The delegate is made on first use and kept, so a null field tells OnDestroy that
        // listening never began.
        EventManager.StartListening(Events.TreasureFound, _found ??= TreasureFound);
        base.OnInteract(data);
    }

    public void TreasureFound(object? data)
    {
        ItemRing.Toss(this, items, tossablePrefab, tossOrigin ??= Node, tossPower);
        Node.Active = false;
        EventManager.StopListening(Events.TreasureFound, _found!);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_found != null)
            EventManager.StopListening(Events.TreasureFound, _found);
    }
}
