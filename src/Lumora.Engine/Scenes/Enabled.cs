namespace Lumora.Engine.Scenes;

/// <summary>
/// The enabled components of one kind, for kinds that add themselves when enabled and leave when disabled.
/// </summary>
public sealed class Enabled<T> : EngineSystem where T : Component
{
    public Roster<T> All { get; } = new();

    /// <summary>The one enabled last.</summary>
    public T? Latest
    {
        get
        {
            T? latest = null;
            foreach (var component in All)
            {
                if (component.IsActiveAndEnabled)
                    latest = component;
            }
            return latest;
        }
    }
}
