using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>Keeps the characters of the players in the room.</summary>
public sealed class CharacterManager : Manager<CharacterManager>
{
    public override void Initialize() { }
}
