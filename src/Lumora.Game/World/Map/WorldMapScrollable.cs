using Lumora.Engine.UI;

namespace Lumora.Game.World;

/// <summary>The view that a map larger than its window scrolls in.</summary>
public sealed class WorldMapScrollable : Component
{
    public ScrollView? scrollRect;
}
