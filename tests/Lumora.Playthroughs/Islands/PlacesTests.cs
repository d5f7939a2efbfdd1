using Lumora.Engine.Cameras;
using Lumora.Game.World;

namespace Lumora.Playthroughs.Islands;

/// <summary>The places beyond the islands, each seen from afar and from where its visitors land.</summary>
[Chapter("islands")]
public class PlacesTests
{
    public static readonly TheoryData<string, Vector3, Vector3> Views = new()
    {
        { "PortVerod", new(-30, 26, -42), new(0, 2, 14) },
        { "Rurezo", new(-40, 40, -58), new(8, 2, 20) },
        { "TheArena", new(-38, 34, -84), new(0, 1, -8) },
    };

    [Theory, MemberData(nameof(Views))]
    public async Task Each_place_has_land_of_its_own(string place, Vector3 from, Vector3 at)
    {
        await using var player = await TravelTo(place);
        await player.Until(() => SceneDirector.FindByTag("Player") != null, within: 10);
        await player.Wait(1);
        // Past the welcome, whose veil darkens the whole place while it stands.
        await player.Until(() => !Game.UI.UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        await TravelSteps.UntilToastsAreGone(player, within: 20);
        await player.Picture($"{place}-arriving");
        var (avatar, spawn) = await player.Read(() =>
            (SceneDirector.FindByTag("Player")!.Position, LevelSettings.Instance!.PlayerDefaultSpawnPoint!.Node.Position));
        Assert.InRange(avatar.Y, 0.3f, 3);
        Assert.InRange(Vector3.Distance(avatar.Level, spawn.Level), 0, 1.5f);

        // A picture of the place, not of the interface: the news of the events, which waits for the arena's greeting
        // to be put aside, has come and gone, and the buttons are hidden.
        await player.Until(() => Game.UI.UIManager.Instance!.ToastHandler!.Waiting.Count == 0, within: 20);
        await TravelSteps.UntilQuiet(player, within: 20);
        await TravelSteps.HideButtons(player);
        // The arena's plates go with the buttons, or they would hang over the sky of the view.
        if (place == "TheArena")
            Assert.True(await player.Read(() =>
                Game.Activities.InGameEventAttemptHandler.Instance!.scorePlates!.ParentWidget!.Alpha) < 0.05f);
        await player.Arrange(() =>
        {
            var camera = Camera.Main!;
            camera.Node.Require<CameraBrain>().Enabled = false;
            (camera.Node.Position, camera.Node.Rotation) = (from, Quaternion.LookRotation(at - from));
        });
        await player.Wait(0.5f);
        await player.Picture($"{place}-from-afar");
    }

    static readonly (string Scene, string Button)[] Stops = [("PortVerod", "Port Verod"), ("Rurezo", "Rurezo")];

    /// <summary>The way a player gets there: the map from the island, by the port town for the outer island's
    /// charm, and the start menu for the arena.</summary>
    static async Task<Playtester> TravelTo(string place)
    {
        if (place == "TheArena")
        {
            var visitor = await StartMenu.StartMenuSteps.Returning();
            await StartMenu.StartMenuSteps.AtStartMenu(visitor);
            await visitor.Sees("Play and earn", within: 3);
            await visitor.Click("Continue");
            await visitor.Click("The Arena");
            await TravelSteps.ArrivedIn(visitor, place);
            // The arena greets with the start of its event; the pictures here are of the place, so it is put aside.
            await visitor.Until(() => Game.Activities.InGameEventAttemptStartMenu.Instance.Exists(), within: 15);
            await visitor.Arrange(Game.Activities.InGameEventAttemptStartMenu.Hide);
            return visitor;
        }

        var player = await TravelSteps.OnOwnIsland(holdingCharm: place == "Rurezo");
        foreach (var (stop, button) in Stops)
        {
            await player.Click("Map");
            await player.Click(button);
            await player.Until(() => SceneDirector.GetLoaded(stop) != null, within: 20);
            await TravelSteps.ArrivedIn(player, stop);
            if (stop == place)
                break;
        }
        return player;
    }
}
