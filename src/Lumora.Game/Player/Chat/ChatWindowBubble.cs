using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

/// <summary>A chat line that pops up beside the shut chat window, stays a moment for its length, and fades.</summary>
public sealed class ChatWindowBubble : Component
{
    float _timer;
    bool _counting;

    public float fadeDuration = 0.2f;
    public float hideAfter = 1;
    public float characterTimeMultiplier = 0.01f;
    public float bubblePopupDuration = 0.2f;

    public static Template Template { get; } = new("Chat Popup", () =>
    {
        var text = Text(style: Game.UI.Theme.Body with { Size = 17 });
        return Plate(text).AtMost(width: 360).With(new ChatWindowBubble { messageText = text });
    });

    public Label messageText = null!;

    Widget Bubble => (Widget)Node;

    public void ShowMessage(Markup line)
    {
        Bubble.RewindTweens();
        Bubble.Alpha = 1;
        messageText.Text = line;
        Bubble.LocalScale = Vector3.Zero;
        Bubble.TweenScale(1, bubblePopupDuration).Eased(Ease.OutBack);
        // The line's colour tags count toward its time, as its letters do.
        _timer = hideAfter + characterTimeMultiplier * line.Length;
        _counting = true;
    }

    protected override void Update()
    {
        if (!_counting)
            return;

        _timer -= Time.Delta;
        if (_timer > 0)
            return;

        _counting = false;
        Bubble.TweenAlpha(0, fadeDuration).Eased(Ease.Linear).OnComplete(() => SupportClass.ReturnToPool(Node));
    }
}
