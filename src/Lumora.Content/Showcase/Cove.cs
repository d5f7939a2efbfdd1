/*
 * Assembles the playable cove lazily: scenery first, then the player at the spawn point, the
 * camera rig and the hints. The focus node rides on the player, and the rig follows it.
 */
using Lumora.Content.Characters;
using Lumora.Content.Menus;
using Lumora.Engine.Animation;
using Lumora.Engine.Cameras;
using Lumora.Engine.Physics;

namespace Lumora.Content.Showcase;

/// <summary>The cove with an islander to play, and the camera that follows them.</summary>
public static class Cove
{
    public static IEnumerable<Node> Build()
    {
        Node? spawn = null;
        foreach (var node in CoveScenery.Build())
        {
            // The last node named "Spawn" wins. Without one, the player's line below throws.
            spawn = node.Name == "Spawn" ? node : spawn;
            yield return node;
        }

        var focus = new Node("Focus").At(0, 1, 0);
        yield return Walker().With(focus).At(spawn!.Position).Turned(spawn.Forward.Yaw);
        // Around reads the focus's heading, so this follows the turning of the player that carries
        // it.
        yield return CoveCamera.Around(focus);
        yield return new Node("Camera").With(new Camera(), new CameraBrain());
        yield return CoveHints.Build();
    }

    internal static Node Walker()
    {
        var model = Islander.Template.Build();
        var animator = model.Require<Animator>();
        // Footfalls and walker share this body and the model's animator.
        var body = new CharacterController(height: Islander.Height);
        var footfalls = new CoveFootfalls(body, animator);
        var walker = new CoveWalker(body, animator, footfalls);
        return new Node("Player") { Tag = "Player" }.With(body, footfalls, walker, model, MenuContent.ItemPopup());
    }
}
