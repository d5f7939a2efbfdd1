using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Shows one of its pictures, drawn at random each time it is shown.</summary>
public sealed class UiSpriteRotater : Component
{
    public required Image Image { get; init; }
    public Texture[]? SpritesToRotate { get; init; }

    protected override void OnEnable()
    {
        if (SpritesToRotate is { Length: > 0 } sprites)
            Image.Texture = sprites[Chance.Range(0, sprites.Length)];
    }
}
