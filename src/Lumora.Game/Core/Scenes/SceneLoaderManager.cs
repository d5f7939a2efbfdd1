namespace Lumora.Game.GameCore;

/// <summary>
/// Switches the place the player is in. The main scene stays loaded for good; each place is a scene of its own,
/// loaded beside it one at a time.
/// </summary>
public sealed class SceneLoaderManager : Singleton<SceneLoaderManager>
{
    public delegate void LevelLoadedEvent();

    /// <summary>Heard once a place has loaded and become active. Each listener removes itself.</summary>
#pragma warning disable CS0067 // Raised by the loads of places, which this start of the loader does not have yet.
    public static event LevelLoadedEvent? OnLevelLoaded;
#pragma warning restore CS0067
}
