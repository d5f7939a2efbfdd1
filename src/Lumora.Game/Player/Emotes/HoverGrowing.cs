using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>An emote tile that grows a little under the pointer and is back to its size whenever it is shown anew.</summary>
public abstract class HoverGrowing : Component
{
    bool _shown;

    public float hoverEnterScale { get; init; }
    public float hoverEnterTime { get; init; } = 0.1f;
    public float hoverExitTime { get; init; } = 0.1f;
    public Widget rectTransform = null!;

    public void ButtonHoverEnter() => rectTransform.TweenScale(hoverEnterScale, hoverEnterTime);

    public void ButtonHoverExit() => rectTransform.TweenScale(1, hoverExitTime);

    protected override void OnCreate()
    {
        rectTransform.Pointer.Entered.Listen(WhileAlive, _ => ButtonHoverEnter());
        rectTransform.Pointer.Exited.Listen(WhileAlive, _ => ButtonHoverExit());
    }

    protected override void OnEnable()
    {
        if (_shown)
            return;
        _shown = true;
        ButtonHoverExit();
    }

    protected override void OnDisable() => rectTransform.LocalScale = Vector3.One;
}
