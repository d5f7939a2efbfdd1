namespace Lumora.Engine;

/// <summary>State that lasts as long as a <see cref="GameLoop"/>. The engine keeps none in static fields.</summary>
public abstract class EngineSystem
{
    /// <summary>Called once, when the system is first asked for: the place to join the frame's phases.</summary>
    protected internal virtual void Attach(GameLoop loop) { }

    protected internal virtual void Shutdown() { }
}
