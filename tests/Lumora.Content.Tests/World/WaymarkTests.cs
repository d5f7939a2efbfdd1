/*
 * Builds the port scene and measures, for each arm of its fingerposts, the angle between where the
 * arm points and where its place lies. The painted text is the link: it is looked up in Meant,
 * which gives the name of the node to aim at. A renamed node or a repainted arm therefore needs
 * its entry changed too.
 */
using Lumora.Content.Scenes;
using Lumora.Engine.Text;

namespace Lumora.Content.Tests.World;

/// <summary>The port's fingerposts, which a newcomer follows to the places that words alone did not find.</summary>
public class WaymarkTests
{
    // What each painted name means: the thing a newcomer is looking for when they follow that arm.
    static readonly Dictionary<string, string> Meant = new()
    {
        ["Shipyard"] = "Shipyard",
        ["Wreck"] = "Wreck",
        ["Ruins"] = "Jenny",
        ["The Arena"] = "Teleport to TheArena",
        ["Boats Home"] = "Teleport to PlayerIsland",
    };

    [Fact]
    public void Every_arm_of_the_port_fingerposts_points_within_12_degrees_of_the_place_it_names()
    {
        var scene = GameScenes.All.Single(scene => scene.Name == "PortVerod").Build()
            .SelectMany(node => node.SelfAndDescendants(includeInactive: true)).ToList();
        var posts = scene.Where(node => node.Name == "Fingerpost").ToList();
        Assert.Equal(2, posts.Count);
        foreach (var post in posts)
        {
            var arms = post.Children.Where(arm => arm.GetAllInChildren<WorldText>(true).Any()).ToList();
            // An arm may carry its name more than once, as on two faces. Distinct folds equal
            // texts into one, and Single throws if they differ.
            var names = arms.Select(arm => arm.GetAllInChildren<WorldText>(true).Select(words => words.Text.PlainText).Distinct()
                .Single()).ToList();
            Assert.Equal(Meant.Keys.Order(), names.Order());
            foreach (var (arm, name) in arms.Zip(names))
            {
                var place = scene.First(node => node.Name == Meant[name]).LocalToWorld.Translation;
                var from = post.LocalToWorld.Translation;
                // An arm points along its own X axis, and only the direction over the ground
                // counts.
                var pointing = Vector3.TransformNormal(Vector3.UnitX, arm.LocalToWorld).Level.Normalized;
                var way = (place - from).Level.Normalized;
                // Rounding can lift the dot product just over 1, where Acos gives NaN and the
                // check would fail for a perfect arm.
                var off = MathF.Acos(Math.Clamp(Vector3.Dot(pointing, way), -1, 1)) * 180 / MathF.PI;
                Assert.True(off < 12, $"At {from}, the arm to {name} points {off:0}° off it.");
            }
        }
    }
}
