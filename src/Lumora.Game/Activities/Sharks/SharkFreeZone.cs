namespace Lumora.Game.Activities;

/// <summary>A place round which the sea is safe from sharks, such as an island's shore.</summary>
public sealed class SharkFreeZone : Component
{
    public float sharkFreeDistance = 50;
    public Node? myTransform;

    public float SharkFreeDistance => sharkFreeDistance;
    public Node GetTransform => myTransform ?? Node;

    protected override void OnEnable() => SharkWaterChecker.Instance.IfAlive()?.SubscribeSharkFreeZone(this);

    protected override void OnDisable() => SharkWaterChecker.Instance.IfAlive()?.UnsubscribeSharkFreeZone(this);
}
