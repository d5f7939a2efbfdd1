using Lumora.Content.Models;
using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Content.Tests.Models;

/// <summary>
/// The camera's rays find a palm by the colliders on its own node, all the way up its trunk: a strong lean carried
/// the foot and the bend out of one upright piece, and the palm then hid the player without fading.
/// </summary>
public class FadingPalmTests : LoopTest
{
    [Theory]
    [InlineData("Leaning Palm", 4.9f, 2.7f)]
    [InlineData("Tall Palm", 6.6f, 1.3f)]
    [InlineData("Young Palm", 3.5f, 0.6f)]
    public void A_ray_through_any_part_of_a_fading_palms_trunk_finds_the_palm(string name, float height, float lean)
    {
        var template = new[] { Fading.LeaningPalm, Fading.TallPalm, Fading.YoungPalm }.Single(palm => palm.Name == "Fading " + name);
        var palm = Spawn(template.Build()).At(3, 0, -2).Turned(130);
        Step();
        var spine = Palms.Spine(height, lean);
        for (var along = 0.15f; along < 1; along += 0.1f)
        {
            var at = Vector3.Transform(spine.At(along), palm.LocalToWorld);
            foreach (var across in new[] { Vector3.Right, Vector3.Forward, Vector3.Left, Vector3.Back })
            {
                var hits = Colliders.RaycastAll(new Ray(at - across * 4, across), 4);
                Assert.True(hits.Any(hit => hit.Node == palm && hit.Node.Get<FadingObject>() != null),
                    $"A ray along {across} through the trunk {along:0.00} of the way up misses the palm.");
            }
        }
    }
}
