namespace Lumora.Game.UI;

/// <summary>The in-game HUD: the buttons, bars and hotbar around the island.</summary>
public sealed class GameUIMenu : SimpleMenu<GameUIMenu>;
