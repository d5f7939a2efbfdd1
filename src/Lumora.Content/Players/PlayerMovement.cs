using Lumora.Content.Characters;
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Content.Players;

/// <summary>What makes a player's character move: the body and the controller.</summary>
public static class PlayerMovement
{
    /// <summary>Fits a player's root with movement. The avatar is the model that turns, under the root.</summary>
    public static PlayerSimpleKCC Equip(Node player, Node avatar, Animator animator)
    {
        var body = player.Get<CharacterController>() ?? player.Add(new CharacterController(height: Islander.Height));
        var movement = new PlayerSimpleKCC { KCC = body, avatar = avatar, animator = animator };
        player.With(movement);
        return movement;
    }
}
