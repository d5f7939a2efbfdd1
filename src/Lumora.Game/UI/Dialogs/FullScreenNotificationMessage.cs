using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>
/// Two lines that slide in from either side over a darkened screen, hold, and slide on out the far side: the title
/// leaves to the right and the message to the left.
/// </summary>
public sealed class FullScreenNotificationMessage : Component
{
    const float OffScreen = 3000;

    Label leftText = null!, rightText = null!;
    Box background = null!;
    Vector3 _originalPosition1, _originalPosition2;

    /// <summary>From a show until the background has faded out. It counts as a menu on the stack.</summary>
    public bool Active { get; private set; }

    public float TextMoveInSpeed { get; set; } = 0.75f;
    public float TextMoveOutSpeed { get; set; } = 0.75f;
    public float MoveOutDelay { get; set; } = 2;
    public float FadeInSpeed { get; set; } = 0.75f;
    public float FadeOutSpeed { get; set; } = 0.75f;
    public float FadeOutDelay { get; set; } = 2;
    public float OpacityWhenVisible { get; set; } = 0.5f;

    public void Initialize()
    {
        _originalPosition1 = leftText.LocalPosition with { X = -OffScreen };
        _originalPosition2 = rightText.LocalPosition with { X = OffScreen };
        (leftText.LocalPosition, rightText.LocalPosition) = (_originalPosition1, _originalPosition2);
    }

    /// <summary>Both texts are plain: a player's name in them shows as it is written.</summary>
    public void ShowFullScreenNotification(string inputLeftText, string inputRightText)
    {
        Active = true;
        (leftText.Text, rightText.Text) = (inputLeftText, inputRightText);
        Slide(leftText, _originalPosition1, OffScreen);
        Slide(rightText, _originalPosition2, -OffScreen);

        background.TweenValue(() => background.Color.A, SetShade, OpacityWhenVisible, FadeInSpeed)
            .OnComplete(() => background.TweenValue(() => background.Color.A, SetShade, 0, FadeOutSpeed)
                .Delayed(FadeOutDelay)
                .OnComplete(() => Active = false));
    }

    // Drawn over the menus, the lines would lie across the settings that Escape opens meanwhile: they give way to them
    // and show again once they close. A panel that the game itself brings, such as a finished task, is drawn over the
    // lines and leaves them be.
    protected override void LateUpdate()
    {
        if (Node is Widget layer)
            layer.Alpha = Active && SettingsMenu.Instance.IfAlive() is { } settings
                && UIManager.Instance.IfAlive()?.IsMenuActive(settings) == true ? 0 : 1;
    }

    /// <summary>Nothing is shown when a quest begins.</summary>
    public void HandleNotificationTiming(object? payload) { }

    protected override void OnCreate() => Node.Add(Stack(
        background = new Box(Theme.Backdrop with { Fill = Palette.Midnight.WithAlpha(0) }).Floating(Anchor.Fill),
        // The message stands over the title as a lead-in, so that an arrival reads "Welcome to", then the place.
        Column(
            rightText = Text(style: DialogText.Banner(30)),
            leftText = Text(style: DialogText.Banner(64)))
            .Aligning(Anchor.Center).Spaced(Theme.Gap).Anchored(Anchor.Center))
        .Set(layer => layer.BlocksPointer = false));

    void SetShade(float alpha) => background.Color = background.Color.WithAlpha(alpha);

    void Slide(Label text, Vector3 start, float leaveTo)
    {
        if (Vector3.Distance(text.LocalPosition, start) >= 0.00001f)
            text.LocalPosition = start;

        text.TweenLocalPosition(start with { X = 0 }, TextMoveInSpeed)
            .OnComplete(() => text.TweenLocalPosition(start with { X = leaveTo }, TextMoveOutSpeed).Delayed(MoveOutDelay));
    }
}
