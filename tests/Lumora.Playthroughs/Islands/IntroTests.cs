using Lumora.Engine.Cameras;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using Lumora.Game.UI;

namespace Lumora.Playthroughs.Islands;

/// <summary>A newcomer's first minute on their island: the cut scene, the guide's welcome, and control back.</summary>
[Chapter("islands")]
public class IntroTests
{
    const string Greeting = "Oh, you're awake!";

    // The key hints, which say how to move, while the intro holds the controls.
    const string Hint = "Jump";

    [Fact]
    public async Task A_new_player_wakes_to_the_guide_and_gets_control_and_the_hud_back_after_the_welcome()
    {
        await using var player = await IslandSteps.NewPlayerOnTheirIsland();
        await player.Until(() => IntroCutSceneController.IsPlaying, within: 5);
        Assert.Equal("Camera 1", await LiveCamera(player));
        Assert.Equal(0, await HudAlpha(player));
        await player.DoesNotSee(Hint, within: 0);
        // Escape neither skips the cut scene nor lays the settings over it.
        await player.Press(Key.Escape);
        await player.Wait(0.3f);
        Assert.False(await player.Read(() => SettingsMenu.Instance.Exists()));
        await player.Wait(5.2f);
        // News of the events waits for the cut scene, which keeps the screen to itself.
        await player.DoesNotSee("ACTIVE & UPCOMING EVENTS", within: 0);
        await player.Picture("intro-waking");

        await player.Wait(1.3f);
        Assert.Equal("Camera 1", await LiveCamera(player));
        await player.Wait(0.4f);
        Assert.Equal("Camera 3", await LiveCamera(player));
        await player.Wait(2);
        await player.Picture("intro-guide-waves");

        // The guide speaks at 11 s, not before.
        await player.Wait(1.4f);
        await player.DoesNotSee(Greeting, within: 0);
        await player.Sees(Greeting, within: 0.6f);
        await player.Wait(2);
        await player.Picture("intro-dialogue");
        Assert.Equal(0, await HudAlpha(player));
        await player.DoesNotSee(Hint, within: 0);
        // The guide's portrait pictures at least the head, rather than an empty frame.
        var pictured = await player.Read(() => NpcDialogMenu.Instance!.Node.SelfAndDescendants()
            .OfType<Image>().Select(image => image.Texture).OfType<ModelIcon>().Single()
            .Parts().SelectMany(part => part.Joints ?? []).Select(joint => joint.Name).ToArray());
        Assert.Contains("Head", pictured);

        foreach (var _ in IntroSentences)
        {
            await player.Wait(4.5f);
            await player.Click("Ok");
        }
        await player.Until(() => !NpcDialogMenu.Instance.Exists(), within: 1);
        Assert.True(await player.Read(() => SaveManager.Instance!.LoadData(SaveManager.Keys.IntroCutSceneCompleted, false)));

        await player.Wait(2.5f);
        await player.Picture("intro-guide-walks-off");
        await player.Wait(1.8f);
        Assert.True(await player.Read(() => IntroCutSceneController.IsPlaying));
        Assert.Equal(0, await HudAlpha(player));
        await player.Wait(0.4f);
        Assert.False(await player.Read(() => IntroCutSceneController.IsPlaying));
        await player.Wait(0.3f);
        Assert.Equal(1, await HudAlpha(player));
        Assert.Equal("Free Look", await LiveCamera(player));
        await player.Sees(Hint, within: 0.5f);
        // Once the view has come round behind the avatar from the guide's last shot.
        await player.Until(() => !Camera.Main!.Node.Get<CameraBrain>()!.IsBlending, within: 2);
        await player.Picture("intro-over");

    }

    static readonly int[] IntroSentences = [0, 1, 2];

    static Task<string?> LiveCamera(Playtester player) =>
        player.Read(() => Camera.Main!.Node.Get<CameraBrain>()!.Live?.Node.Name);

    static Task<float> HudAlpha(Playtester player) => player.Read(() => ((Widget)GameUIMenu.Instance!.Node).Alpha);
}
