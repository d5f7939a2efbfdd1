using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>A message that covers and blocks the screen while the player acts elsewhere, such as in a wallet.</summary>
public sealed class FullScreenMessage : Singleton<FullScreenMessage>
{
    const float CloseButtonDelay = 10;

    Label messageText = null!;
    TextButton closeButton = null!;
    Box backgroundImage = null!;
    Widget canvasGroup = null!;

    Routine? _closeButtonDelay;

    public float FadeDuration { get; set; } = 0.5f;

    /// <summary>
    /// A message shown again while the last one fades out stays up, and its close button waits its own 10 seconds.
    /// </summary>
    public void ShowMessage(string message)
    {
        canvasGroup.KillTweens();
        _closeButtonDelay?.Stop();
        closeButton.Active = false;
        _closeButtonDelay = After(CloseButtonDelay, ShowCloseButton);
        messageText.Text = message;
        Node.Active = true;
        if (!backgroundImage.Exists())
            return;

        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, FadeDuration);
    }

    public void ShowCloseButton() => closeButton.Active = true;

    public void CloseMessage()
    {
        canvasGroup.KillTweens();
        canvasGroup.TweenAlpha(0, FadeDuration).OnComplete(() => Node.Active = false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsAlive)
            return;

        Node.Add(canvasGroup = Stack(
            backgroundImage = new Box(Theme.Backdrop with { Fill = Palette.Midnight.WithAlpha(0.85f) })
                .Floating(Anchor.Fill),
            Column(
                messageText = Text(style: DialogText.Banner(30) with { Wrap = true }),
                closeButton = Button("Close", icon: Icons.Close))
                .Aligning(Anchor.Center).Spaced(Theme.WideGap).AtMost(width: 760).Anchored(Anchor.Center))
            .Set(layer => layer.IsModal = true));
        closeButton.Clicked.Listen(CloseMessage);
        Node.Active = false;
    }

    protected override void OnDestroy() => closeButton?.Clicked.Remove(CloseMessage);
}
