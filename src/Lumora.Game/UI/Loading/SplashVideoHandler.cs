namespace Lumora.Game.UI;

/// <summary>Hands over from the splash to the first scene of the game once the splash clip has played.</summary>
public sealed class SplashVideoHandler : Component
{
    /// <summary>The splash clip's end, raised once.</summary>
    public Signal? videoPlayer;

    public const int FirstSceneBuildIndex = 1;

    protected override void OnStart() => videoPlayer?.Listen(WhileAlive, OnVideoEnded);

    void OnVideoEnded() => SceneDirector.Load(FirstSceneBuildIndex);
}
