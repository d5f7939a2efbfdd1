using System.Globalization;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Tools;

/// <summary>
/// The developers' menu, opened with F3 in a debug build: shortcuts into other menus, the backend test panel with its
/// log mirror, the sound's pitch variation and the smaller tools. While it is open the player's controls rest.
/// </summary>
public sealed partial class DebugMenu : SimpleMenu<DebugMenu>
{
    protected override void OnEnable()
    {
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileEnabled, OnBackPressed);
        ActionMapChanger.DisableActiveActionMap();
        pitchVariationSlider.Changed.Clear();
        pitchVariationSlider.Changed.Listen(WhileEnabled,
            value => pitchVariationText.Text = value.ToString(CultureInfo.CurrentCulture) + "%");
        pitchVariationSlider.Changed.Listen(WhileEnabled, value =>
        {
            if (AudioManager.Instance.IfAlive() is { } audio)
                audio.pitchRangeVariationPercentage = (int)value;
        });
        var current = AudioManager.Instance.IfAlive()?.pitchRangeVariationPercentage ?? 0;
        pitchVariationSlider.Value = current;
        pitchVariationText.Text = current.ToString(CultureInfo.CurrentCulture) + "%";
    }

    public override void OnBackPressed()
    {
        ActionMapChanger.EnableActiveActionMap();
        base.OnBackPressed();
    }
}
