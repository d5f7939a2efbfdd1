/*
 * Fills one wheel slot with an emote and passes a click on it to the callback, which the wheel
 * uses to play the emote and close.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>One slot of the emote wheel: the emote's icon and name.</summary>
public sealed class EmoteScript : HoverGrowing
{
    public Label text = null!;
    public Image icon = null!;
    public Button button = null!;
    public Emote? emote { get; private set; }

    public EmoteScript() => hoverEnterScale = 1.2f;

    public void Setup(Emote chosen, Action<Emote> callback, EmoteWheelScript wheel)
    {
        emote = chosen;
        text.Text = Markup.Plain(chosen.EmoteName);
        icon.Texture = chosen.EmoteIcon;
        // Drops the listener of an earlier Setup, so one click cannot call two callbacks.
        button.Clicked.Clear();
        button.Clicked.Listen(() =>
        {
            callback(chosen);
            ButtonHoverExit();
        });
    }

    protected override void OnDestroy() => button.Clicked.Clear();
}
