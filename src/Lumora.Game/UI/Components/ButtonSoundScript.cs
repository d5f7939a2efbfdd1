using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.UI;

/// <summary>Plays a sound when the pointer comes over its widget and another when a press on it is let go.</summary>
public sealed class ButtonSoundScript : Component
{
    public AudioManager.Sfx clickSfx = AudioManager.Sfx.ButtonClick1;
    public AudioManager.Sfx hoverSfx = AudioManager.Sfx.ButtonHover;

    protected override void OnEnable()
    {
        if (Node is not Widget widget)
            return;

        widget.Pointer.Up.Listen(WhileEnabled, _ => Play(clickSfx));
        widget.Pointer.Entered.Listen(WhileEnabled, _ => Play(hoverSfx));
    }

    static void Play(AudioManager.Sfx sound) => AudioManager.Instance.IfAlive()?.PlaySfx(sound, loop: false, volume: 1);
}
