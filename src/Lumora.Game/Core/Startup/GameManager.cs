namespace Lumora.Game.GameCore;

/// <summary>Runs start-up and the game's tick, and keeps what start-up learnt from the server.</summary>
public sealed class GameManager : Manager<GameManager>
{
    /// <summary>The server's settings document, from the version check.</summary>
    public GameSettings? gameSettings { get; set; }

    public override void Initialize() { }
}
