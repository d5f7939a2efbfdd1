using Lumora.Engine.Input;

namespace Lumora.Game.Players;

/// <summary>
/// Turns photo mode's input actions into its notifications and keeps the stick and modifier values for the sticker
/// cursor; it also tells the hint bar when the player changes from keyboard to gamepad or back.
/// </summary>
public sealed class PhotoModeInputs : Component
{
    public InfoBarController infoBarController = null!;
    public InputDevice? currentInputDevice;

    public Vector2 moveAxis;
    public float modifier1_value, modifier2_value;

    // The notifications: the engine's signals, which have no behaviour of their own.
    public Signal SubmitEvent { get; } = new();
    public Signal ResetEvent { get; } = new();
    public Signal ToggleGridEvent { get; } = new();
    public Signal ToggleInterfaceEvent { get; } = new();
    public Signal SwapStickerEvent { get; } = new();
    public Signal DeleteStickerEvent { get; } = new();
    public Signal FlipStickerEvent { get; } = new();
    public Signal TakeScreenshotEvent { get; } = new();
    public Signal PauseUnpauseEvent { get; } = new();

    /// <summary>Declared for a device change notice; nothing raises it.</summary>
    public Signal<InputDevice> DeviceChangeEvent { get; } = new();

    InputAction? _navigation, _modifier1, _modifier2;

    protected override void OnCreate()
    {
        if (ActionMapChanger.Inputs is not { } inputs)
            return;

        var photo = inputs.PhotoMode;
        (_navigation, _modifier1, _modifier2) = (inputs.UI.Navigate, photo.Modifier1Axis, photo.Modifier2Axis);
        Raise(inputs.UI.Submit, SubmitEvent);
        Raise(photo.ResetPhotoMode, ResetEvent);
        Raise(photo.ToggleGrid, ToggleGridEvent);
        Raise(photo.ToggleUI, ToggleInterfaceEvent);
        Raise(photo.SwapSticker, SwapStickerEvent);
        Raise(photo.DeleteSticker, DeleteStickerEvent);
        Raise(photo.FlipSticker, FlipStickerEvent);
        Raise(photo.TakeScreenshot, TakeScreenshotEvent);
        Raise(photo.PauseUnpause, PauseUnpauseEvent);
        // The first two maps of the asset, the player's and the interface's.
        inputs.Player.Get().ActionTriggered.Listen(WhileAlive, OnActionTriggered);
        inputs.UI.Get().ActionTriggered.Listen(WhileAlive, OnActionTriggered);
    }

    // Submit is an interface action, on in every menu: it is photo mode's only while its own map is.
    void Raise(InputAction action, Signal notification) => action.Performed.Listen(WhileAlive, _ =>
    {
        if (ActionMapChanger.Inputs?.PhotoMode.enabled == true)
            notification.Raise();
    });

    // Held values are read each frame, so that a released key stops the cursor at once.
    protected override void Update()
    {
        moveAxis = _navigation?.Vector ?? Vector2.Zero;
        modifier1_value = _modifier1?.Value ?? 0;
        modifier2_value = _modifier2?.Value ?? 0;
    }

    void OnActionTriggered(InputContext context)
    {
        if (context.Device == currentInputDevice)
            return;
        currentInputDevice = context.Device;
        infoBarController.SetKeyboardModeActive(context.Device is InputDevice.Keyboard or InputDevice.Mouse);
    }
}
