using Lumora.Engine.Hosting;
using Lumora.Game.UI;

namespace Lumora.Game.GameCore;

/// <summary>Runs start-up in its fixed order and keeps what it learnt, such as the server's settings.</summary>
public sealed class GameManager : Manager<GameManager>
{
    /// <summary>The server's settings document of this run; none until the version check has read it.</summary>
    public GameSettings? GameSettings { get; set; }

    /// <summary>How far start-up has come, from 0 to 100.</summary>
    public int LoadingStatus { get; set; }

    /// <summary>The info signs that the HUD's buttons open, authored.</summary>
    public List<InfoSignDataAsset> placeholderInfoAssets { get; } = [];

    /// <summary>Covers the screen, and once it is covered calls back and goes to the player's island.</summary>
    public void StartLoadingGame(Action onOverlayShown)
    {
        UIManager.Instance.IfAlive()?.ShowLoadingOverlay(onOverlayShown);
        SceneLoaderManager.Instance.IfAlive()?.LoadOnlineGameScene();
    }

    public void StartLoadingCharacterCreationScene(Action? onOverlayShown)
    {
        UIManager.Instance.IfAlive()?.ShowLoadingOverlay(onOverlayShown);
        SceneLoaderManager.Instance.IfAlive()?.LoadCharacterCreation();
    }

    public void RestartGame() => Initialize();

    public void ExitGame() => Host.Current.Quit();

    /// <summary>The steps of start-up that exist so far, then the start menu.</summary>
    public override void Initialize()
    {
        SaveManager.Instance.IfAlive()?.Initialize();
        EventManager.Instance.IfAlive()?.Initialize();
        ObjectPoolManager.Instance.IfAlive()?.Initialize();
        SceneLoaderManager.Instance.IfAlive()?.LoadStartMenu();
        Log.Info("Start menu load called");
    }
}
