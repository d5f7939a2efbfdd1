using Lumora.Engine.Hosting;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.World;

/// <summary>An evening round the port: each prop answers the E key as it should, and travelling mid-use frees all.</summary>
[Chapter("world")]
public class PortTourTests
{
    [Fact]
    public async Task After_dark_the_lamp_brazier_bell_bottle_and_crate_of_the_waterfront_answer_the_E_key()
    {
        await using var player = await InThePortAtDusk();

        await PortSteps.Approach(player, "Harbour Bell");
        await player.Press(Key.E);
        await player.Sees("Ring the harbour bell to call everyone down to the beach?");
        await player.Picture("the-harbour-bell-asks");
        await player.Click("Yes");
        await player.Until(() => !PortSteps.IsInteracting, within: 2);

        await PortSteps.Approach(player, "Beach Lamp");
        await player.Press(Key.E);
        await player.Until(() => Find<InteractableLamp>("Beach Lamp").IsLit, within: 2);
        await player.Wait(1);
        // The follow camera looks down past the lantern at the post's head; this one has the lit lantern in view.
        var lamp = await player.Read(() => Find<InteractableLamp>("Beach Lamp").Node.Position);
        await OuterIslandSteps.LookClearlyAt(player, lamp + Vector3.UnitY * 1.4f,
            preferred: Quaternion.Euler(0, 90, 0) * (await player.Position() - lamp), distance: 6, height: 0.8f);
        await player.Wait(0.3f);
        await player.Picture("a-street-lamp-switched-on");
        await OuterIslandSteps.LookBack(player);

        await PortSteps.Approach(player, "Brazier");
        await player.Press(Key.E);
        await player.Until(() => Find<InteractableLightSource>("Brazier").lightEffect!.IsOn == false, within: 2);
        await player.Wait(1.2f);
        // The press that ends the use comes first, as at a bench; the next one lights it again.
        if (await player.Read(() => PortSteps.IsInteracting))
        {
            await player.Press(Key.E);
            await player.Until(() => !PortSteps.IsInteracting, within: 2);
            await player.Wait(1);
        }
        await player.Press(Key.E);
        await player.Until(() => Find<InteractableLightSource>("Brazier").lightEffect!.IsOn, within: 2);
        await player.Wait(1.2f);
        await player.Picture("the-brazier-flickering-again");

        await PortSteps.Approach(player, "Message in a Bottle");
        await player.Press(Key.E);
        await player.Sees("best sunsets are from the hammock");
        // The follow camera stands behind the player under the palms; this one finds the bottle clear of their fronds,
        // close and high over the player and the bottle together, at the middle between them: looking at the bottle
        // alone from afar, it left the bottle small and the player at the frame's edge. Nearer still, the player's head
        // stood under the note's words at the top.
        var bottle = await player.Read(() => Steering.Nearest("Message in a Bottle"));
        var reader = await player.Position();
        await OuterIslandSteps.LookClearlyAt(player, Vector3.Lerp(bottle, reader with { Y = bottle.Y }, 0.5f)
            + Vector3.UnitY * 0.5f, preferred: reader - bottle, distance: 3.0f, height: 1.6f, frame: 2.5f);
        await player.Wait(0.5f);
        await player.Picture("a-message-in-a-bottle");
        await OuterIslandSteps.LookBack(player);

        await player.WalkTo(new Vector3(8, 1.1f, 6.5f), within: 1);
        await PortSteps.Approach(player, "Supply Crate");
        await player.Press(Key.E);
        await player.Until(() => SceneDirector.FindAll<Game.Building.VendedItemScript>().Count == 3, within: 2);
        var crate = await player.Read(() => SceneDirector.FindAll<InteractableItemDispenser>(includeInactive: true)
            .Single(found => found.Node.Name == "Supply Crate").Node.Position);
        var facing = await player.Position() - crate;
        // From beside the player and high, above the palms' trunks and the stall's awning: from over her shoulder she
        // stood between the view and the fruit that the crate left.
        await OuterIslandSteps.LookClearlyAt(player, crate, preferred: Quaternion.Euler(0, 70, 0) * facing, distance: 4.6f,
            height: 3.4f, frame: 2.5f);
        await player.Wait(0.3f);
        await player.Picture("the-supply-crate-bursts");
        await OuterIslandSteps.LookBack(player);
        Assert.False(await player.Read(() => SceneDirector.FindAll<InteractableItemDispenser>(includeInactive: true)
            .Single(crate => crate.Node.Name == "Supply Crate").Node.Active));
    }

    [Fact]
    public async Task On_the_square_and_the_green_the_signs_the_chimes_the_door_and_the_double_bench_answer()
    {
        await using var player = await PortSteps.InThePort();
        await player.DoesNotSee("Port Verod", within: 10);

        // Beside the landing a fingerpost names the way to each of the port's places, in the middle of the first view
        // off the boat: at the view's edge it stood under the buttons down the screen's side.
        var post = await player.Read(() => Steering.Nearest("Fingerpost"));
        var across = await player.Read(() => SceneDirector.FindAll<WorldText>()
            .Where(text => Vector3.Distance(text.Node.Position, post) < 3.5f)
            .Select(text => Camera.Main!.WorldToScreen(text.Node.Position).X / Host.Current.ScreenSize.X).ToList());
        Assert.NotEmpty(across);
        Assert.All(across, share => Assert.InRange(share, 0.15f, 0.85f));
        await OuterIslandSteps.LookAt(player, post + new Vector3(-1.2f, 2.6f, -4.2f), post + new Vector3(0, 2.2f, 0));
        await player.Wait(2f);
        await player.Picture("the-fingerpost-at-the-landing");
        if (Tour.IsOn)
            await EveryNameFacingTheCameraReads(player, post);
        await player.Arrange(() => Camera.Main!.Node.Require<Engine.Cameras.CameraBrain>().Enabled = true);

        await PortSteps.Approach(player, "Notice Board");
        await player.Press(Key.E);
        await player.Sees("Dance night on the east beach!");
        await player.Picture("the-notice-board");
        await player.Press(Key.Escape);
        await player.Until(() => !InfoSignMenu.Instance.Exists() || !InfoSignMenu.Instance!.Node.Active, within: 3);

        await PortSteps.Approach(player, "Double Bench", within: 2);
        await player.Press(Key.E);
        await player.Until(() => PortSteps.IsInteracting, within: 2);
        await player.Wait(1.2f);
        // The taken seat and its neighbour are both closed while someone sits.
        Assert.Equal(2, await player.Read(() => SceneDirector.FindAll<InteractableBenchScript>()
            .Count(seat => seat.Node.Parent?.Name == "Double Bench" && !seat.AllowInteraction)));
        await player.Picture("on-the-double-bench");
        await player.Press(Key.E);
        await player.Until(() => !PortSteps.IsInteracting, within: 3);

        await PortSteps.Approach(player, "Wind Chime");
        await player.Press(Key.E);
        await player.Wait(0.3f);
        await player.Picture("the-wind-chime-rings");

        await player.WalkTo(new Vector3(-3, 1.5f, 31), within: 1);
        await PortSteps.Approach(player, "Signpost");
        await player.Press(Key.E);
        await player.Sees("Do you want to go to the Ancient Ruins?");
        await player.Picture("the-signpost-to-the-ruins");
        await player.Click("No");
        Assert.Equal("PortVerod", await player.Read(() => SceneDirector.Active.Name));

        await player.WalkTo(new Vector3(-16.5f, 2, 30), within: 1);
        await PortSteps.Approach(player, "Garden Door");
        await player.Press(Key.E);
        await player.Until(() => SceneDirector.Find<InteractableDoorScript>()!.IsOpen, within: 2);
        await player.Wait(1.2f);
        await player.Picture("the-garden-door-swung-open");
    }

    [Fact]
    public async Task Travelling_home_while_playing_the_DJ_table_leaves_no_music_playing_and_no_control_locked()
    {
        await using var player = await PortSteps.InThePort();

        await PortSteps.Approach(player, "DJ Table", within: 2.2f);
        await player.Press(Key.E);
        await player.Until(() => AudioManager.Instance!.DjCounter == 1 && PortSteps.IsInteracting, within: 3);
        await player.Wait(1);
        await player.Picture("playing-the-dj-table");
        await GoHome(player);
        Assert.Equal(0u, await player.Read(() => AudioManager.Instance!.DjCounter));
        await CanWalk(player);
    }

    [Fact]
    public async Task Travelling_home_while_lying_in_the_hammock_leaves_the_player_free_to_walk()
    {
        await using var player = await PortSteps.InThePort();
        await PortSteps.Approach(player, "Hammock", within: 2);
        await player.Press(Key.E);
        await player.Until(() => PortSteps.IsInteracting, within: 2);
        await player.Wait(0.8f);
        await GoHome(player);
        await CanWalk(player);
    }

    static async Task GoHome(Playtester player)
    {
        var home = await player.Read(() => Game.Players.PlayerManager.Instance!.Player!.ActiveIsland);
        await player.Arrange(() => WorldManager.Instance!.LoadWorld(home, -1)
            .Forget("Going home"));
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        await player.Until(() => SceneDirector.FindByTag("Player") != null, within: 20);
        await player.Wait(2);
    }

    static async Task CanWalk(Playtester player)
    {
        Assert.False(await player.Read(() => PortSteps.IsInteracting));
        var at = await player.Position();
        await player.Hold(0.8f, Key.W);
        Assert.True(Vector3.Distance(at, await player.Position()) > 0.5f);
    }

    static async Task<Playtester> InThePortAtDusk()
    {
        var player = await Play.From(() => Content.GameContent.Start(), account: server =>
        {
            server.PrepareAccount("marisol", name: "Marisol",
                achievements: ["QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e", "IntroCutSceneCompleted"]);
            return "marisol";
        }, startingAt: new(2030, 6, 3, 10, 8, 0, TimeSpan.Zero));
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        // Straight on to the port, before the island's room has brought the player's avatar: one self arrives there.
        await PortSteps.InThePort(player);
        await player.DoesNotSee("Port Verod", within: 10);
        Assert.Equal(1, await player.Read(() => SceneDirector.FindAll<Game.Players.PlayerAvatar>().Count));
        return player;
    }

    // Only a real window draws what it captures. A name is lettered where its arm's face is turned to the camera.
    static async Task EveryNameFacingTheCameraReads(Playtester player, Vector3 post)
    {
        var (picture, names) = await player.Read(() =>
        {
            var camera = Camera.Main!;
            var facing = SceneDirector.FindAll<WorldText>()
                .Where(text => Vector3.Distance(text.Node.Position, post) < 3.5f
                    && Vector3.Dot(text.Node.Forward, (text.Node.Position - camera.Node.Position).Normalized) > 0.4f)
                .Select(text => (Name: text.Text.ToString(), At: camera.WorldToScreen(text.Node.Position)));
            return (Host.Current.CaptureScreen(), facing.ToList());
        });
        using (picture)
        {
            Assert.True(names.Count >= 4, $"Only {names.Count} of the fingerpost's names face the camera.");
            foreach (var (name, at) in names)
            {
                var lettered = 0;
                for (var x = -24; x <= 24; x++)
                {
                    for (var y = -5; y <= 5; y++)
                    {
                        var (column, row) = ((int)at.X + x, picture.Height - 1 - (int)at.Y + y);
                        if ((picture[column, row].Vector - Palette.DarkWood.Vector).Length() < 0.1f)
                            lettered++;
                    }
                }
                Assert.True(lettered > 20, $"\"{name}\" has no lettering on its face to the camera ({lettered} pixels).");
            }
        }
    }

    static T Find<T>(string name) where T : Interactable =>
        SceneDirector.FindAll<T>().First(found => found.Node.Name == name);
}
