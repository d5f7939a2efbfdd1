namespace Lumora.Game.UI;

/// <summary>The front door of the game: play, the outer places, settings and the player's name and level.</summary>
public sealed class StartMenu : SimpleMenu<StartMenu>;
