namespace Lumora.Game.GameCore;

/// <summary>Runs start-up in its fixed order and keeps what it learnt, such as the server's settings.</summary>
public sealed class GameManager : Manager<GameManager>
{
    /// <summary>The server's settings document of this run; none until the version check has read it.</summary>
    public GameSettings? GameSettings { get; set; }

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
