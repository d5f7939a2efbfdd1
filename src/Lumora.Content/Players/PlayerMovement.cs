using Lumora.Content.Characters;
using Lumora.Engine.Animation;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Content.Players;

/// <summary>What makes a player's character move: the body, the input, the controller and the animation's driver.</summary>
public static class PlayerMovement
{
    /// <summary>Where the interaction search starts: set on the avatar at spawn, half a metre above its feet.</summary>
    public static Template InteractionOrigin { get; } =
        new("Interaction origin", () => new Node("Interaction origin").With(new InteractableSearchRay()));

    /// <summary>
    /// Fits a player's root with movement, after its networked animator. The avatar is what turns, under the root.
    /// </summary>
    public static PlayerSimpleKCC Equip(Node player, Node avatar, Animator animator)
    {
        var body = player.Get<CharacterController>() ?? player.Add(new CharacterController(height: Islander.Height));
        var input = new PlayerInputSimpleKCC();
        var animation = new PlayerNetworkAnimatorHandler
        {
            networkAnimator = player.Get<NetworkAnimator>(),
            animator = animator,
            KCC = body,
        };
        var movement = new PlayerSimpleKCC
        {
            KCC = body,
            avatar = avatar,
            input = input,
            animator = animator,
            animEventController = avatar.GetInChildren<CharacterAnimEventController>(),
            playerNetworkAnimatorHandler = animation,
            InteractionOrigin = InteractionOrigin,
            playerAvatarFollowCamera3rdPersonPrefab = PlayerCameraRig.Template,
            // A carried block is held before the chest, clear of the body.
            carryTransform = avatar.Add(new Node("Carry Point").At(0, 0.55f, 0.72f)),
        };
        animation.controller = movement;
        player.With(input, movement, animation);
        return movement;
    }
}
