/*
 * Shows one emote's name and icon and remembers the emote, so that the menu can read back what a
 * slot holds.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>One emote tile of the emote menu.</summary>
public sealed class EmoteMenuTemplate : HoverGrowing
{
    public Label emoteNameText = null!;
    public Image emoteIcon = null!;

    /// <summary>
    /// Null until Setup has run.
    /// </summary>
    Emote? savedEmote;

    public EmoteMenuTemplate() => hoverEnterScale = 1.1f;

    public void Setup(Emote emote)
    {
        savedEmote = emote;
        emoteNameText.Text = Markup.Plain(emote.EmoteName);
        emoteIcon.Texture = emote.EmoteIcon;
    }

    public Emote? GetEmote() => savedEmote;
}
