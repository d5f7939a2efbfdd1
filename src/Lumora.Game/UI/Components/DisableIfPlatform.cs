using Lumora.Engine.Hosting;

namespace Lumora.Game.UI;

/// <summary>Switches its own object off on the listed platforms, named as the host names them.</summary>
public sealed class DisableIfPlatform : Component
{
    public List<string> disabledPlatforms = [];

    protected override void OnEnable()
    {
        if (disabledPlatforms.Contains(Host.Current.PlatformName))
            Node.Active = false;
    }
}
