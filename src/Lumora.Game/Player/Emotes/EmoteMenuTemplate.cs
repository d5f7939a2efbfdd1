using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>One emote tile of the emote menu, growing a little under the pointer.</summary>
public sealed class EmoteMenuTemplate : Component
{
    public float hoverEnterScale { get; init; } = 1.1f;
    public float hoverEnterTime { get; init; } = 0.1f;
    public float hoverExitTime { get; init; } = 0.1f;
    public Label emoteNameText = null!;
    public Image emoteIcon = null!;
    public Widget rectTransform = null!;

    Emote? savedEmote;
    bool _shown;

    public void Setup(Emote emote)
    {
        savedEmote = emote;
        emoteNameText.Text = Markup.Plain(emote.EmoteName);
        emoteIcon.Texture = emote.EmoteIcon;
    }

    public Emote? GetEmote() => savedEmote;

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
