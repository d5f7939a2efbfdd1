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
