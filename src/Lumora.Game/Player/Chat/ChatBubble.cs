using Lumora.Engine.Painting;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

/// <summary>
/// The speech bubble over an avatar: it shows what that avatar's player says in the chat, for a second and a little
/// more for each letter, then fades.
/// </summary>
public sealed class ChatBubble : Component
{
    /// <summary>How high over the avatar's feet the bubble stands, above the name tag.</summary>
    public const float Height = 2.2f;

    float _timer;
    bool _hiding;
    Vector3 _defaultScale = Vector3.One;

    public Label messageText = null!;
    public Widget canvasGroup = null!;
    public Widget bubbleTransform = null!;
    public PlayerAvatar? playerAvatar;
    public float fadeDuration = 0.2f;
    public float hideAfter = 1;
    public float characterTimeMultiplier = 0.01f;
    public float bubblePopupDuration = 0.2f;

    /// <summary>Seconds left before the fade; nothing while no countdown runs.</summary>
    public float? TimeLeft => _hiding ? _timer : null;

    /// <summary>A world canvas over the avatar's head with a cream bubble in it, drawn over the world.</summary>
    public static Node Build(PlayerAvatar avatar)
    {
        var text = Text(style: Game.UI.Theme.Body with { Size = 26, Alignment = Engine.Text.TextAlignment.Center });
        var bubble = Plate(text).AtMost(width: 420).Named("Bubble");
        return new Node("Chat Bubble").At(0, Height, 0).With(
            // Like the name tag under it, the bubble shows through what stands before it: a notice board or a
            // palm between the camera and the speaker would otherwise hide most of what they said.
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = 150, OnTop = true } },
            bubble,
            new ChatBubble { messageText = text, canvasGroup = bubble, bubbleTransform = bubble, playerAvatar = avatar },
            new ShrinksUpClose());
    }

    protected override void OnEnable()
    {
        _defaultScale = bubbleTransform.LocalScale == Vector3.Zero ? _defaultScale : bubbleTransform.LocalScale;
        canvasGroup.Alpha = 0;
        EventManager.StartListening(Events.ChatUpdated, OnChatUpdated);
    }

    protected override void OnDisable() => EventManager.StopListening(Events.ChatUpdated, OnChatUpdated);

    public void DisplayMessage(ChatData data)
    {
        canvasGroup.RewindTweens();
        canvasGroup.Alpha = 1;
        messageText.Text = ChatManager.OneLine(data.Message);
        bubbleTransform.LocalScale = Vector3.Zero;
        bubbleTransform.TweenScale(_defaultScale, bubblePopupDuration).Eased(Ease.OutBack);
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.Dialog);

        // A countdown under way simply goes on with the new time.
        _timer = hideAfter + characterTimeMultiplier * data.Message.Length;
        _hiding = true;
    }

    protected override void Update()
    {
        if (!_hiding)
            return;

        _timer -= Time.Delta;
        if (_timer > 0)
            return;

        _hiding = false;
        canvasGroup.TweenAlpha(0, fadeDuration).Eased(Ease.Linear);
    }

    // The tag is lifted over a nearer one's or sunk with a seated head; the bubble keeps its place above it, so that
    // what a player says never covers whose it is.
    protected override void LateUpdate()
    {
        if (playerAvatar.IfAlive()?.playerTag.IfAlive() is { } tag && tag.Node.Parent == Node.Parent)
            Node.LocalPosition = tag.Node.LocalPosition + Vector3.Up * (Height - PlayerTagUI.Height);
    }

    void OnChatUpdated(object? payload)
    {
        if (payload is ChatData data && playerAvatar.Exists() && playerAvatar.IdIsVouchedFor
            && data.UserId == playerAvatar.UserId)
            DisplayMessage(data);
    }
}
