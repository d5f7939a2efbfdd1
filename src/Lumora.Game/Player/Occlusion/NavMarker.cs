namespace Lumora.Game.Players;

/// <summary>A marker on the way that takes itself away after a while.</summary>
public sealed class NavMarker : Component
{
    const float Lifetime = 5;

    protected override void OnCreate() => After(Lifetime, Node.Destroy);
}
