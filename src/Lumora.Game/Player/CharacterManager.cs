using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>The local player's character and its avatar.</summary>
public sealed class CharacterManager : Manager<CharacterManager>
{
    /// <summary>What a player wears whose record holds no outfit.</summary>
    public CharacterCustomizationAsset? DefaultPlayerOutfit { get; set; }

    public override void Initialize() { }

    /// <summary>Plays the local avatar's tool-breaking animation; until an avatar exists there is nothing to play.</summary>
    public void PlayToolBreakingAnimation() { }
}
