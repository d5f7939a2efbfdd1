using Lumora.Engine.Hosting;

namespace Lumora.Game.GameCore;

/// <summary>
/// The first component of the game: it sets the frame rate, brings in the main scene and hands over to the game
/// manager. It outlives the scene that holds it, which the main scene replaces.
/// </summary>
public sealed class InitializationManager : Singleton<InitializationManager>
{
    /// <summary>Whether photo mode and the session refresh set the sky's hour again.</summary>
    public bool syncTimeOfDay = true;

    /// <summary>How long the main scene has to settle before the game manager starts.</summary>
    public static readonly TimeSpan MainSceneWait = TimeSpan.FromMilliseconds(300);

    public bool SyncTimeOfDay => syncTimeOfDay;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == this)
            SceneDirector.KeepAcrossLoads(Node);
    }

    protected override void OnStart() => Initialize().Forget("Starting the game");

    public async Task Initialize()
    {
        Host.Current.VerticalSync = false;
        Host.Current.TargetFrameRate = 60;
        SceneLoaderManager.LoadMain();
        await Wait.Milliseconds(MainSceneWait.TotalMilliseconds);
        GameManager.Instance.IfAlive()?.Initialize();
    }
}
