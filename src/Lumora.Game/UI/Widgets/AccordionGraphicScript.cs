/*
 * Listens to the header's Changed signal while enabled and picks the texture from its open flag; a
 * sprite left unset puts null in the picture.
 */
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Swaps a picture as its accordion opens and closes.</summary>
public sealed class AccordionGraphicScript : Component
{
    public required Accordion AccordionElement { get; init; }
    public required Image ChangingImage { get; init; }
    public Texture? OnSprite { get; init; }
    public Texture? OffSprite { get; init; }

    protected override void OnEnable() =>
        AccordionElement.Header.Changed.Listen(WhileEnabled, open => ChangingImage.Texture = open ? OnSprite : OffSprite);
}
