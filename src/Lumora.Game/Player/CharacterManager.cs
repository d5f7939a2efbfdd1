using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>The local player's character and its avatar.</summary>
public sealed class CharacterManager : Manager<CharacterManager>
{
    public override void Initialize() { }

    /// <summary>Plays the local avatar's tool-breaking animation; until an avatar exists there is nothing to play.</summary>
    public void PlayToolBreakingAnimation() { }

    /// <summary>The point at the local avatar's eyes, or none while there is no avatar.</summary>
    public Node? GetEyeLevelPivot() =>
        SceneDirector.Active.Roots.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(node => node.Tag == "Player")
            ?.FindDescendant("Focus");
}
