/*
 * Swaps the scene's walker for a network-spawned player so that movement can be tried in the cove.
 * Fit looks up the walker, retires it, starts a shared session, spawns the Player template where
 * the walker stood, and hands over its Focus node. It expects a scene that is already loaded and
 * holds a node tagged Player with a Focus descendant.
 */
using Lumora.Content.Characters;
using Lumora.Content.Players;
using Lumora.Content.Showcase;
using Lumora.Engine.Animation;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Playthroughs.Together;

/// <summary>
/// Puts the networked player, with the game's own input and movement, in the cove in place of its showcase walker,
/// in a room of one, and lets the intro's end release them.
/// </summary>
static class MovementRig
{
    static readonly Template Player = new("Player", () =>
    {
        var model = Islander.Template.Build();
        var animator = model.Require<Animator>();
        var body = new CharacterController(height: Islander.Height);
        var root = new Node("Player") { Tag = "Player" }
            .With(body, new NetworkAnimator { Animator = animator }, new CoveFootfalls(body, animator), model);
        PlayerMovement.Equip(root, model, animator);
        return root;
    });

    public static void Fit()
    {
        var walker = SceneDirector.FindByTag("Player")!;
        var focus = walker.FindDescendant("Focus")!;
        // The spawned node carries the same tag, so the walker gives it up first; later lookups by
        // tag then reach the new player.
        walker.Tag = "";
        walker.Active = false;

        var scene = SceneDirector.Active;
        scene.Add(new Node("Input").With(new ActionMapChanger()));
        var runner = scene.Add(new Node("Runner").With(new NetworkRunner())).Require<NetworkRunner>();
        runner.StartGame(new StartGameArgs(GameMode.Shared, "Cove")).Forget();
        // The node spawns unrotated, and the walker's heading goes to the avatar instead.
        var player = runner.Spawn(Player, walker.Position, Quaternion.Identity, runner.LocalPlayer,
            (_, spawned) => spawned.Node.Require<PlayerSimpleKCC>().avatar.Rotation = walker.Rotation).Node;
        PlayerSeabed.Template.Instantiate(Vector3.Zero, Quaternion.Identity).Require<PlayerFollowObject>().Initialize(player);
        focus.SetParent(player, keepWorldPose: false);
        focus.LocalPosition = Vector3.Up;
        EventManager.TriggerEvent(Events.IntroSequence, 3);
    }
}
