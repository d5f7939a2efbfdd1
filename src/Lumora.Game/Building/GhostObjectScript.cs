namespace Lumora.Game.Building;

/// <summary>
/// Marks a grid object that can be shown as a ghost while the player places it, or be highlighted; targeting
/// tints what it lists.
/// </summary>
public sealed class GhostObjectScript : Component
{
    /// <summary>The renderers that show the ghost's tint.</summary>
    public List<MeshRenderer> Renderers { get; init; } = [];
}
