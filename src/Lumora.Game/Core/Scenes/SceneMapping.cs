namespace Lumora.Game.GameCore;

/// <summary>One place of the game: which scene holds it, and whether players meet and play there.</summary>
public sealed class SceneMapping
{
    public SceneLoaderManager.GameScene gameScene;
    public string sceneName = "";

    /// <summary>An online place, built on arrival from the backend's data.</summary>
    public bool isGameplayScene;

    public SceneMapping() { }

    public SceneMapping(SceneLoaderManager.GameScene gameScene, string sceneName, bool isGameplayScene = false) =>
        (this.gameScene, this.sceneName, this.isGameplayScene) = (gameScene, sceneName, isGameplayScene);

    /// <summary>The outer island's room is named from this text, so it must not change.</summary>
    public override string ToString() => $"{gameScene} - {sceneName}";
}
