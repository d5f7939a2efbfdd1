/*
 * Plays one emote and one dance across two running clients, checking in turn what Marisol's own
 * screen does and what her visitor Tomas sees. The single test walks both through the start menu,
 * brings Tomas to her island, then picks emotes from the wheel and ends on the menu that saves the
 * wheel. Expressions passed to Read and Until look at the state of the client they are called on,
 * so the same helpers serve both players.
 */
using Lumora.Engine.Animation;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.Together;
using Lumora.Protocol;

namespace Lumora.Playthroughs.Social;

[Chapter("social")]
public class EmoteTests
{
    [Fact]
    public async Task A_wave_picked_from_the_wheel_is_seen_by_a_visitor_and_ends_when_the_player_walks()
    {
        await using var marisol = await MeetingTests.Islander("marisol", "Marisol");
        await using var tomas = await MeetingTests.Islander("tomas", "Tomas", beside: marisol);
        foreach (var player in new[] { marisol, tomas })
        {
            await player.Sees("Play and earn", within: 30);
            await player.Click("Continue");
            await player.Click("Play");
            await player.Sees(WorldLoaderController.OwnIslandText, within: 20);
            await TravelSteps.ArrivedIn(player, "PlayerIsland");
        }
        await AvatarRig.AfterTheWelcome(marisol);

        await MeetingTests.Visit(marisol, "Marisol", tomas, "Tomas");
        await marisol.Wait(1);
        await Together.IslandSteps.TurnCameraTo(marisol, 180);
        await Together.IslandSteps.TurnCameraTo(tomas, 180);
        await tomas.Scroll(20);
        await tomas.Wait(1);
        // Filled by the listener on Marisol's client. It has to be registered before the wave, or
        // the datapoint looked for further down could pass unheard.
        var reported = new List<object?>();
        await marisol.Arrange(() => EventManager.StartListening(Events.DatapointUpdated, reported.Add));

        // With nothing saved the wheel holds the first eight emotes, slot by slot.
        await marisol.Click("Emote Wheel");
        await marisol.Wait(0.3f);
        Assert.Equal(["Wave", "Shimmy", "Hooray", "Backflip", "Kiss", "Shrug", "Hero", "Dab"], await marisol.Read(() =>
            GameUIMenu.Instance!.emoteWheelScript.Slots.Select(slot => slot.Require<EmoteScript>().emote!.EmoteName).ToArray()));
        await marisol.PointAt("Wave");
        await marisol.Wait(0.2f);
        await marisol.Picture("the-emote-wheel");
        await marisol.Click("Wave");
        await marisol.Wait(0.4f);
        // Picking an emote also closes the wheel, without a second click.
        Assert.False(await marisol.Read(() => GameUIMenu.Instance!.emoteWheelVisualParent.IsActiveInHierarchy));
        Assert.Equal("Emote_Wave", await marisol.Read(() => Body(AvatarRig.Avatar).GetState().Name));

        // The wave has to travel to the other client, so this polls for up to two seconds where
        // Marisol's own state is read directly.
        await tomas.Until(() => Body(Marisol()).GetState().Name == "Emote_Wave", within: 2);
        await tomas.Wait(0.4f);
        await tomas.Picture("a-wave-seen-by-a-visitor");
        await marisol.Until(() => reported.Contains(DataPoint.EmotedInVerod), within: 3);

        // Dances go on until the player moves, and a step ends them on both screens.
        await marisol.Click("Emote Wheel");
        await marisol.Click("Shimmy");
        // The state's name does not follow from the emote's: Wave plays Emote_Wave, but Shimmy
        // plays Emote_Dance1.
        await tomas.Until(() => Body(Marisol()).GetState().Name == "Emote_Dance1", within: 2);
        await marisol.Wait(2);
        Assert.Equal("Emote_Dance1", await marisol.Read(() => Body(AvatarRig.Avatar).GetState().Name));
        await marisol.Hold(0.6f, Key.W);
        // Any state outside the Emote_ prefix will do, so it does not matter whether the avatar is
        // still walking or already standing.
        await marisol.Until(() => !Body(AvatarRig.Avatar).GetState().Name.StartsWith("Emote_"), within: 1);
        await tomas.Until(() => !Body(Marisol()).GetState().Name.StartsWith("Emote_"), within: 2);

        // The emote menu of the settings lists the catalogue beside the wheel and saves the wheel as it shows it.
        await marisol.Press(Key.Escape);
        await marisol.Click("Emotes");
        await marisol.Sees("Your wheel");
        await marisol.Wait(0.4f);
        await marisol.Picture("the-emote-menu");
        await marisol.Click("Done");
        // The fallback is an empty list, so the eight names can only come from a wheel that was
        // really saved.
        Assert.Equal(["Wave", "Shimmy", "Hooray", "Backflip", "Kiss", "Shrug", "Hero", "Dab"], await marisol.Read(() =>
            SaveManager.Instance!.LoadData(SaveManager.Keys.EmoteWheel, new List<string>()).ToArray()));
        await marisol.Until(() => !EmoteMenu.Instance.Exists());
    }

    /// <summary>
    /// Looks in the client that evaluates it, and throws unless exactly one avatar there bears the
    /// name.
    /// </summary>
    static PlayerAvatar Marisol() => SceneDirector.FindAll<PlayerAvatar>().Single(avatar => avatar.UserName == "Marisol");

    static Animator Body(PlayerAvatar avatar) => avatar.Node.GetInChildren<Animator>()!;
}
