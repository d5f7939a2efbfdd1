namespace Lumora.Game.Players;

/// <summary>Marks a place where the local player's avatar may appear.</summary>
public sealed class PlayerSpawnPoint : Component;
