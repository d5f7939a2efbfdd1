namespace Lumora.Game.UI;

/// <summary>Shows its target only on the platforms that it is set for; set for none, it hides it everywhere.</summary>
public sealed class PlatformDependantGameObjectEnabler : Component
{
    public Node? targetGameObject;
    public bool enableOnRuntime;
    public bool enableOnMobile;
    public bool enableOnDesktop;
    public bool enableOnWebGL;
    public bool enableOnAndroid;
    public bool enableOnIOS;
    public bool enableIfDevelopment;

    protected override void OnEnable()
    {
        if (targetGameObject == null)
            return;

        targetGameObject.Active = false;
        targetGameObject.Active = (enableOnRuntime && Platforms.IsRuntime)
            || (enableOnMobile && Platforms.IsMobile)
            || (enableOnDesktop && !Platforms.IsMobile)
            || (enableOnWebGL && Platforms.IsWebGL)
            || (enableOnAndroid && Platforms.IsAndroid)
            || (enableOnIOS && Platforms.IsIOS)
            || (enableIfDevelopment && Platforms.IsDevelopment);
    }
}
