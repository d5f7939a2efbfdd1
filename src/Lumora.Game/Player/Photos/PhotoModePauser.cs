/*
 * Switches photo mode on or off through PauseGame, which the other public methods call with the
 * state they want. PauseGame sets the action map, then the flag and PhotoMode, and last raises
 * PhotoModeToggle with the opposite value. While sticker mode is on, a call ends only that mode.
 */
using Lumora.Engine.Input;

namespace Lumora.Game.Players;

/// <summary>
/// Another way in and out of photo mode, for input actions that content may bind. It neither opens nor closes the
/// photo-mode menu; its listeners are off unless switched on.
/// </summary>
public sealed class PhotoModePauser : Component
{
    /// <summary>
    /// Read once, in OnCreate, so setting them later attaches no listener.
    /// </summary>
    public bool pauseActionActivation, exitActionActivation;
    public InputAction? pauseAction, exitAction;
    public bool gamePaused;

    PhotoMode? _photoMode;
    PhotoModeStickerController? _stickers;

    protected override void OnCreate()
    {
        _photoMode = Node.Get<PhotoMode>();
        _stickers = Node.GetInChildren<PhotoModeStickerController>();
        if (pauseActionActivation)
            pauseAction?.Performed.Listen(WhileAlive, _ => PauseAction());
        if (exitActionActivation)
            exitAction?.Performed.Listen(WhileAlive, _ => ExitPause());
    }

    public void PauseAction()
    {
        Log.Info("Setting pause mode");
        PauseGame(!gamePaused);
    }

    public void ExitPause()
    {
        Log.Info("Exiting pause mode");
        PauseGame(false);
    }

    public void ExitPhotoMode() => PauseGame(false);

    public void PauseGame(bool pause)
    {
        Log.Info("Pausing game: " + (pause ? "True" : "False"));
        var stickerMode = _stickers?.IsActive() == true;
        if (pause)
        {
            ActionMapChanger.EnablePhotoModeActionMap();
        }
        else if (stickerMode)
        {
            // Returns with gamePaused unchanged, so leaving from sticker mode takes two calls: the
            // first puts the stickers away, the second leaves photo mode.
            _stickers!.ExitStickerMode();
            return;
        }
        else
        {
            ActionMapChanger.DisablePhotoModeActionMap();
        }

        if (pause && stickerMode)
        {
            _stickers!.ExitStickerMode();
            return;
        }
        gamePaused = pause;
        _photoMode?.Activate(pause);
        // The event carries true when photo mode ends, as in PhotoModeMenu.
        GameCore.EventManager.TriggerEvent(GameCore.Events.PhotoModeToggle, !pause);
    }
}
