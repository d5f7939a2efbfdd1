using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Mirrors a widget that leans one way, such as a speech bubble's name tag, by moving it to the other side.</summary>
public sealed class Flippable : Component
{
    /// <summary>True puts it on the left, false on the right.</summary>
    public bool horizontal
    {
        get;
        set
        {
            field = value;
            if (Node is Widget widget)
                widget.OwnAnchor = value ? Anchor.TopLeft : Anchor.TopRight;
        }
    }
}
