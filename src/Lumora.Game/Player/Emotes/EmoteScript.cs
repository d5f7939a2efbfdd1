using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>One slot of the emote wheel: the emote's icon and name, growing a little under the pointer.</summary>
public sealed class EmoteScript : Component
{
    public float hoverEnterScale { get; init; } = 1.2f;
    public float hoverEnterTime { get; init; } = 0.1f;
    public float hoverExitTime { get; init; } = 0.1f;
    public Label text = null!;
    public Image icon = null!;
    public Widget rectTransform = null!;
    public Button button = null!;
    public Emote? emote { get; private set; }

    bool _shown;

    public void Setup(Emote chosen, Action<Emote> callback, EmoteWheelScript wheel)
    {
        emote = chosen;
        text.Text = Markup.Plain(chosen.EmoteName);
        icon.Texture = chosen.EmoteIcon;
        button.Clicked.Clear();
        button.Clicked.Listen(() =>
        {
            callback(chosen);
            ButtonHoverExit();
        });
    }

    public void ButtonHoverEnter() => rectTransform.TweenScale(hoverEnterScale, hoverEnterTime);

    public void ButtonHoverExit() => rectTransform.TweenScale(1, hoverExitTime);

    protected override void OnCreate()
    {
        button.Pointer.Entered.Listen(WhileAlive, _ => ButtonHoverEnter());
        button.Pointer.Exited.Listen(WhileAlive, _ => ButtonHoverExit());
    }

    protected override void OnEnable()
    {
        if (_shown)
            return;
        _shown = true;
        ButtonHoverExit();
    }

    protected override void OnDisable() => rectTransform.LocalScale = Vector3.One;

    protected override void OnDestroy() => button.Clicked.Clear();
}
