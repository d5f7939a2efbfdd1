using Lumora.Content.Scenes;
using Lumora.Content.World;
using Lumora.Engine.Cameras;
using Lumora.Engine.Physics;
using Lumora.Game.Quests;
using Lumora.Game.World;

namespace Lumora.Content.Tests.World;

/// <summary>What the home island and the world's usable things must hold before anyone plays.</summary>
public class WorldContentTests
{
    [Fact]
    public void The_home_island_holds_one_whole_intro_with_something_to_say()
    {
        var scene = GameScenes.All.Single(scene => scene.Name == "PlayerIsland").Build().ToList();
        var intro = Assert.Single(scene.SelectMany(node => node.GetAllInChildren<IntroCutSceneController>(true)));
        Assert.NotEmpty(intro.conversation1.Sentences);
        Assert.All(intro.conversation1.Sentences, sentence => Assert.NotNull(sentence.SpeakerSprite));
        Assert.Equal(5, intro.Node.GetAllInChildren<VirtualCamera>(true).Count(camera => camera.Node != intro.dockCamera));
        Assert.Same(intro.dodizAnimator, intro.cutsceneDodiz.Get<Engine.Animation.Animator>());
        foreach (var state in new[] { "Idle_Test", "Hello", "Talking", "Walking@loop" })
            Assert.Contains(intro.dodizAnimator.Controller.Layers, layer => layer.IndexOf(state) >= 0);
    }

    // Without a clock on its sky a place keeps one hour for everyone apart and leaves the HUD's clock blank.
    [Theory]
    [InlineData("PlayerIsland")]
    [InlineData("PortVerod")]
    [InlineData("Rurezo")]
    [InlineData("TheArena")]
    public void Every_place_of_play_has_the_servers_clock_on_its_sky_and_its_weather(string place)
    {
        var scene = GameScenes.All.Single(scene => scene.Name == place).Build().ToList();
        var clock = Assert.Single(scene.SelectMany(node => node.GetAllInChildren<TimeOfDayHandler>(true)));
        Assert.NotNull(clock.Node.Get<Engine.Graphics.Sky>());
        Assert.Single(scene.SelectMany(node => node.GetAllInChildren<WeatherAndTimeSystem>(true)));
        Assert.Empty(scene.SelectMany(node => node.GetAllInChildren<TimeOfDaySlider>(true)));
    }

    // The mist is a band over the sea: lying across a beach, it washes everything behind it pale. A home island's
    // land comes with the island, and is not part of its place.
    [Theory]
    [InlineData("PortVerod")]
    [InlineData("Rurezo")]
    [InlineData("TheArena")]
    public void The_mist_lies_out_over_the_sea_clear_of_every_dry_shore(string place)
    {
        var scene = GameScenes.All.Single(scene => scene.Name == place).Build().ToList();
        var weather = Assert.Single(scene.SelectMany(node => node.GetAllInChildren<WeatherAndTimeSystem>(true)));
        var dry = scene.Where(node => node.Name == "Land")
            .SelectMany(land => land.GetAllInChildren<MeshRenderer>(true))
            .SelectMany(renderer => Corners(renderer).Where(corner => corner.Y > 0)).ToList();
        Assert.NotEmpty(dry);
        foreach (var mist in new[] { weather.fog!, weather.fog2! })
        {
            var middle = mist.Node.Position.Level;
            var inner = Corners(mist).Min(corner => Vector3.Distance(corner.Level, middle));
            var farthest = dry.Max(corner => Vector3.Distance(corner.Level, middle));
            Assert.True(farthest < inner, $"{mist.Node.Name} begins {inner:0.#} m out; the shore runs {farthest:0.#} m out.");
        }
    }

    // The wood crowds the paths from the outer island's landing: a crown that came between the camera and the player
    // without fading hid them whole, and a trunk that the camera could not see through pushed it in against their back.
    [Fact]
    public void Every_tree_of_the_outer_islands_wood_fades_when_it_comes_between_the_camera_and_the_player()
    {
        var planting = GameScenes.All.Single(scene => scene.Name == "Rurezo").Build()
            .SelectMany(node => node.SelfAndDescendants(includeInactive: true)).First(node => node.Name == "Planting");
        string[] trees = ["Tree", "Palm", "Fir"];
        var wood = planting.Children.Where(node => trees.Any(node.Name.EndsWith)).ToList();
        Assert.True(wood.Count > 50, $"Only {wood.Count} trees were found.");
        Assert.All(wood, tree => Assert.True(tree.Get<Game.Players.FadingObject>() != null, $"{tree.Name} does not fade."));
    }

    static IEnumerable<Vector3> Corners(MeshRenderer renderer)
    {
        var pose = renderer.Node.LocalToWorld;
        var corners = new List<Vector3>();
        foreach (var vertex in renderer.Mesh!.Vertices)
            corners.Add(Vector3.Transform(vertex.Position, pose));
        return corners;
    }

    [Fact]
    public void The_mark_of_usable_things_has_both_views_a_key_and_a_trigger()
    {
        var mark = InteractableMarks.Indicator.Build();
        var enabler = mark.Require<InteractableIndicatorEnabler>();
        Assert.All(new[] { enabler.InteractableView, enabler.NotificationView, enabler.buttonTextIcon, enabler.VisualParent },
            Assert.NotNull);
        Assert.True(mark.Require<SphereCollider>().IsTrigger);
    }
}
