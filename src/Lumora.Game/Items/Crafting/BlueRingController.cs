namespace Lumora.Game.Items;

/// <summary>The tutorial's rings on the floor, at the crafting table and at the anvil, switched by its steps.</summary>
public sealed class BlueRingController : Component
{
    public Node? blueRingTable { get; init; }
    public Node? blueRingAnvil { get; init; }

    public void SetAnvilIndicatorOn() => blueRingAnvil?.Active = true;

    public void SetAnvilIndicatorOff() => blueRingAnvil?.Active = false;

    public void SetTableIndicatorOn() => blueRingTable?.Active = true;

    public void SetTableIndicatorOff() => blueRingTable?.Active = false;
}
