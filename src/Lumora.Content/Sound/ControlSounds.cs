/*
 * Plays a sound for each cue raised on Ui.Cued, through one effects player that OnCreate adds to
 * the node.
 */
using Lumora.Engine.Audio;
using Lumora.Engine.UI;

namespace Lumora.Content.Sound;

/// <summary>Gives every control its sounds, for as long as it is enabled.</summary>
public sealed class ControlSounds : Component
{
    readonly SoundPlayer _player = new(group: MixerGroups.Effects);

    protected override void OnCreate() => Node.Add(_player);

    /// <summary>
    /// A cue with no case of its own gets the tick, where a switch without a default would throw.
    /// </summary>
    protected override void OnEnable() => Ui.Cued.Listen(WhileEnabled, heard => _player.PlayOnce(heard.Cue switch
    {
        UiCue.Hover => InterfaceSounds.Hover,
        UiCue.Click => InterfaceSounds.Click,
        UiCue.SwitchOn => InterfaceSounds.SwitchOn,
        UiCue.SwitchOff => InterfaceSounds.SwitchOff,
        _ => InterfaceSounds.Tick,
    }));
}
