/*
 * Checks its flags against Platforms whenever it is enabled and switches its own node off on a
 * match; it never switches it back on.
 */
namespace Lumora.Game.UI;

/// <summary>Switches its own object off on the platforms that it is set for.</summary>
public sealed class PlatformDependantGameObject : Component
{
    public bool disableOnRuntime;
    public bool disableOnMobile;
    public bool disableOnDesktop;
    public bool disableOnWebGL;
    public bool disableOnAndroid;
    public bool disableOnIOS;

    protected override void OnEnable()
    {
        // One match is enough. Runtime means a build that is not a debug build, and desktop means
        // anything not mobile.
        var disabled = (disableOnRuntime && Platforms.IsRuntime)
            || (disableOnMobile && Platforms.IsMobile)
            || (disableOnDesktop && !Platforms.IsMobile)
            || (disableOnWebGL && Platforms.IsWebGL)
            || (disableOnAndroid && Platforms.IsAndroid)
            || (disableOnIOS && Platforms.IsIOS);
        if (disabled)
            Node.Active = false;
    }
}
