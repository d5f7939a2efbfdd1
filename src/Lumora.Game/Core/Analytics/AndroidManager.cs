namespace Lumora.Game.GameCore;

/// <summary>The phone's own services, of which the desktop has none.</summary>
public sealed class AndroidManager : Manager<AndroidManager>
{
    public override void Initialize() { }
}
