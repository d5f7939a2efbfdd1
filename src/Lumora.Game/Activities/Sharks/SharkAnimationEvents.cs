namespace Lumora.Game.Activities;

/// <summary>Passes the moments of the navigation shark's animation to the shark.</summary>
public sealed class SharkAnimationEvents : Component
{
    public SharkNavigation? _sharkNavigation;

    protected override void OnStart() => _sharkNavigation = Node.GetInParents<SharkNavigation>();

    public void AttackSplashEvent() => _sharkNavigation?.AttackSplashEnable();
}
