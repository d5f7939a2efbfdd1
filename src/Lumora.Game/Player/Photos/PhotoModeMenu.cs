using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Players;

/// <summary>
/// Photo mode's screen. It hides the HUD under it and is kept when closed, so that the stickers, the camera and the
/// sliders are as the player left them the next time.
/// </summary>
public sealed partial class PhotoModeMenu : Menu<PhotoModeMenu>
{
    public PhotoMode photoMode = null!;
    public Button exitButton = null!;

    // Authored: the pictures and the choices of the option sliders.
    public IReadOnlyList<Texture> stickerSprites = [];
    public Texture? vignetteImage;
    public IReadOnlyList<(string Title, ScreenShader Shader)> filters = [("None", ScreenShader.Unlit)];
    public IReadOnlyList<(string Title, Texture Picture)> frames = [];
    public IReadOnlyList<(string Title, string State)> poses = [];
    public IReadOnlyList<(string Title, string State)> expressions = [];
    public Func<CustomInputProvider>? cameraInput;

    public PhotoModeMenu() => DestroyWhenClosed = false;

    public override void OnBackPressed() => Hide();

    /// <summary>Opens photo mode, unless there is no character or camera to take a photo with.</summary>
    public static void Show()
    {
        if (Instance.Exists() && Instance!.photoMode.IsOn)
            return;
        var menu = Open();
        if (!menu.photoMode.CanActivate)
        {
            Log.Warning("Photo mode stays shut: there is no local character or camera.");
            Close();
            return;
        }

        ActionMapChanger.EnablePhotoModeActionMap();
        try
        {
            menu.photoMode.Activate(true);
        }
        catch
        {
            ActionMapChanger.DisablePhotoModeActionMap();
            Close();
            throw;
        }
        menu.exitButton.Clicked.Listen(menu.WhileEnabled, Hide);
        EventManager.TriggerEvent(Events.PhotoModeToggle, false);
    }

    /// <summary>Leaves photo mode and gives the player's controls back, whatever leaving the camera does.</summary>
    public static void Hide()
    {
        if (!Instance.Exists())
            return;
        var menu = Instance!;
        try
        {
            menu.photoMode.Activate(false);
        }
        finally
        {
            ActionMapChanger.DisablePhotoModeActionMap();
            menu.exitButton.Clicked.Clear();
            EventManager.TriggerEvent(Events.PhotoModeToggle, true);
            if (TimeOfDayHandler.Instance.IfAlive() is { } clock && TimeOfDayHandler.MayResync)
                clock.ResetTimeOfDay();
            Close();
        }
    }
}
