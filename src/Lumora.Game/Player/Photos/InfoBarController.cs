/*
 * Shows one of four hint bars, picked by two flags: keyboard or gamepad, and default or sticker
 * mode. StickerModeActivation applies both flags, and SetKeyboardModeActive stores its flag and
 * then calls it. Separately, a ToggleUIVisibility event, listened for from creation to
 * destruction, shows or hides the whole of visualParent.
 */
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// The hint bar of photo mode, for keyboard and mouse or for a gamepad, in the default or the sticker mode; it also
/// hides photo mode's interface while a photo is captured.
/// </summary>
public sealed class InfoBarController : Component
{
    public Widget visualParent = null!;
    public Widget photoModeMenus = null!;
    public Widget defaultInfoBarKeyboard = null!, stickerInfoBarKeyboard = null!;
    public Widget defaultInfoBarGamepad = null!, stickerInfoBarGamepad = null!;
    public CustomInputProvider? photoModeCameraInputProvider;
    public bool stickerModeActive;
    public bool keyboardModeActive = true;

    readonly Action<object?> _listener;

    public InfoBarController() => _listener = ToggleUIVisibility;

    public bool KeyboardMode => keyboardModeActive;

    protected override void OnCreate()
    {
        EventManager.StartListening(Events.ToggleUIVisibility, _listener);
        StickerModeActivation(stickerModeActive);
    }

    protected override void OnDestroy() => EventManager.StopListening(Events.ToggleUIVisibility, _listener);

    public void ToggleUIVisibility(object? payload)
    {
        // Only a boxed true shows the interface; null or a payload of another type hides it.
        var shown = payload is true;
        Log.Info("Setting phot mode info bar " + (shown ? "True" : "False"));
        visualParent.Active = shown;
    }

    public void StickerModeActivation(bool on)
    {
        stickerModeActive = on;
        photoModeMenus.Interactable = !on;
        // Sticker mode stops the camera's input as well as the menus, so that input meant for a
        // sticker does not also turn the view.
        if (photoModeCameraInputProvider != null)
            photoModeCameraInputProvider.active = !on;
        // Exactly one bar ends up active: with keyboard true and stickers on, only
        // stickerInfoBarKeyboard is.
        defaultInfoBarKeyboard.Active = keyboardModeActive && !on;
        stickerInfoBarKeyboard.Active = keyboardModeActive && on;
        defaultInfoBarGamepad.Active = !keyboardModeActive && !on;
        stickerInfoBarGamepad.Active = !keyboardModeActive && on;
    }

    public void SetKeyboardModeActive(bool keyboard)
    {
        keyboardModeActive = keyboard;
        StickerModeActivation(stickerModeActive);
    }
}
