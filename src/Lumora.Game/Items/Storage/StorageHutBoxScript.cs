using Lumora.Engine.UI;

namespace Lumora.Game.Items;

/// <summary>One box of a warehouse row; lit, it wears the icon of the row's item.</summary>
public sealed class StorageHutBoxScript : Component
{
    public void Setup(Item item)
    {
        if (Node.GetInChildren<Image>(includeInactive: true) is { } image)
            image.Texture = item.Icon;
    }
}
