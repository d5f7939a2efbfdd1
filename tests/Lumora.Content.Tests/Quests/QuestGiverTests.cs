/*
 * Builds a place's scene, gathers the distinct controllers of its quest givers, inactive ones
 * included, and plays each on a bare node to prove that its special idle layer reaches a state
 * with clips.
 */
using Lumora.Content.Scenes;
using Lumora.Engine.Animation;
using Lumora.Game.Quests;

namespace Lumora.Content.Tests.Quests;

/// <summary>The quest givers as the places stand them, animated as their controller asks.</summary>
public class QuestGiverTests : LoopTest
{
    [Theory]
    [InlineData("PortVerod")]
    [InlineData("PlayerIsland")]
    public void Every_quest_giver_has_an_idle_of_their_own_on_the_layer_that_their_controller_fades(string place)
    {
        var scene = GameScenes.All.Single(scene => scene.Name == place).Build().ToList();
        var givers = scene.SelectMany(node => node.GetAllInChildren<NpcQuestGiverAnimController>(true)).ToList();
        Assert.NotEmpty(givers);

        foreach (var controller in givers.Select(giver => giver.Node.GetInChildren<Animator>(true)!.Controller).Distinct())
        {
            // A fresh node needs nothing of the scene but the controller, and half a second of
            // frames lets the layer act on the flag before its state is read.
            var body = Spawn(new Node("Giver").With(new Animator(controller))).Require<Animator>();
            body.SetBool("isSpecialIdle", true);
            Run(0.5f);

            var layer = controller.Layers[NpcQuestGiverAnimController.SpecialIdleLayer];
            Assert.NotEmpty(layer.States[body.GetState(NpcQuestGiverAnimController.SpecialIdleLayer).Index].Clips);
        }
    }
}
