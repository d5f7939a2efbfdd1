using Lumora.Playthroughs.Together;
using static Lumora.Playthroughs.LiveEvents.ArenaSteps;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>A view tipped over the island stays behind: the arena opens on the follow camera's starting view.</summary>
[Chapter("events")]
public class ArenaViewTests
{
    [Fact]
    public async Task A_camera_tipped_on_the_island_does_not_carry_into_the_arena()
    {
        await using var player = await IslandSteps.OnTheIsland();
        await AvatarRig.AfterTheWelcome(player);
        var starting = await player.Read(() => IslandSteps.FollowCamera.Vertical);
        // Dragged up the whole window, the view looks straight down on the avatar.
        await player.Drag(new(640, 650), new(640, 150), seconds: 0.5f);
        await player.Wait(0.5f);
        Assert.Equal(1, await player.Read(() => IslandSteps.FollowCamera.Vertical), 0.01f);

        await player.Click("Start Menu");
        await player.Until(() => Game.GameCore.SceneLoaderManager.Instance is { IsStartMenuLoaded: true, IsLoading: false }
            && Game.UI.StartMenu.Instance.Exists(), within: 20);
        await player.Sees("Play and earn", within: 5);
        await player.Click("Continue");
        await player.Click("The Arena");
        await Islands.TravelSteps.ArrivedIn(player, "TheArena");
        await player.Until(() => StartMenuOpen, within: 15);
        await player.Wait(3);
        await player.Click("Start");
        await player.Until(() => Handler.state == Game.Activities.InGameEventAttemptHandler.State.Started, within: 8);
        await player.Wait(1.5f);
        Assert.Equal(starting, await player.Read(() => IslandSteps.FollowCamera.Vertical), 0.01f);
        // The camera stands behind and above the player, looking down at about forty degrees.
        var pitch = await player.Read(() => -(Camera.Main!.Node.Rotation * Vector3.Forward).Y);
        Assert.InRange(pitch, 0.4f, 0.8f);
        await player.Picture("the-arena-after-a-tipped-view");
    }
}
