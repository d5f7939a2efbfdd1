using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Shows its graphics while its Toggle is on, fading them in and out.</summary>
public sealed class ToggleGraphicExtension : Component
{
    const float FadeSeconds = 0.1f;

    public required Toggle Toggle { get; init; }
    public List<Widget> GraphicsToEnable { get; init; } = [];

    /// <summary>Whether the Toggle changes with a fade, rather than at once.</summary>
    public bool HasTransition { get; init; } = true;

    protected override void OnEnable()
    {
        Apply(Toggle.IsOn, HasTransition);
        Toggle.Changed.Listen(WhileEnabled, on => Apply(on, HasTransition));
    }

    void Apply(bool on, bool fade)
    {
        foreach (var graphic in GraphicsToEnable)
        {
            if (!graphic.Exists())
                continue;
            if (fade)
                graphic.TweenAlpha(on ? 1 : 0, FadeSeconds).InRealTime();
            else
                graphic.Alpha = on ? 1 : 0;
        }
    }
}
