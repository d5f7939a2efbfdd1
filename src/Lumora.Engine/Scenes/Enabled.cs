namespace Lumora.Engine.Scenes;

/// <summary>The enabled components of one kind, for kinds that add themselves when enabled and leave when disabled.</summary>
public sealed class Enabled<T> : EngineSystem where T : Component
{
    public Roster<T> All { get; } = new();
}
