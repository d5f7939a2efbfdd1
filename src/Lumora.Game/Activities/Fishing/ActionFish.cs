using Lumora.Game.Items;

namespace Lumora.Game.Activities.Fishing;

/// <summary>The action of fish items. Filleting a fish is not settled yet, so it gives nothing.</summary>
public sealed class ActionFish
{
    public Item? itemToReceiveCommon { get; init; }
    public Item? itemToReceiveRare { get; init; }
    public Item? itemToReceiveEpic { get; init; }
    public Item? itemToReceiveLegendary { get; init; }
    public Item? _item { get; private set; }

    public void FiletFish(Item item) { }
}
