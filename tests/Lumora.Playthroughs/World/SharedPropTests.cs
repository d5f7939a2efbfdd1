/*
 * Runs two players at once and checks that what one does in the port reaches the other: torches
 * lit and put out, and the DJ counter rising to 1 and falling back to 0. Islander starts a player
 * on a prepared account, Home clicks through the menus to the player island, and PortSteps then
 * brings that player to the port. Marisol goes to the port first and Tomas only after she has lit
 * a torch, so the order of these steps is what tests a late arrival. State that has to cross
 * between players is polled with Until, because it arrives with a delay.
 */
using Lumora.Content.Scenes;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.World;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.World;

/// <summary>What players in the port share: the party torches' flames and the DJ table's music.</summary>
[Chapter("world")]
public class SharedPropTests
{
    [Fact]
    public async Task A_torch_lit_by_one_player_burns_for_one_who_comes_later_and_both_hear_the_DJ_table()
    {
        await using var marisol = await Islander("marisol", "Marisol");
        await using var tomas = await Islander("tomas", "Tomas", beside: marisol);
        await Home(marisol);
        await Home(tomas);
        await PortSteps.InThePort(marisol);
        // The networked half may be attached only after the scene is up, and a later step calls
        // Interact on it directly, so the test waits for it here.
        await marisol.Until(() => Torch(PortVerodProps.WestTorch)._networkedTorch != null, within: 5);

        await PortSteps.Approach(marisol, PortVerodProps.WestTorch);
        await marisol.Press(Key.E);
        await marisol.Until(() => Torch(PortVerodProps.WestTorch).IsBurning, within: 3);
        // The east torch is the control: it must stay dark, which shows that the press lit one
        // torch and not both.
        Assert.False(await marisol.Read(() => Torch(PortVerodProps.EastTorch).IsBurning));

        // Tomas comes to the port after the torch was lit, and finds it burning.
        await PortSteps.InThePort(tomas);
        // Two avatars on his side mean he shares the room with Marisol, so the torch check that
        // follows reads shared state and not a port of his own.
        await tomas.Until(() => SceneDirector.FindAll<PlayerAvatar>().Count == 2, within: 20);
        await tomas.Until(() => Torch(PortVerodProps.WestTorch).IsBurning, within: 5);
        Assert.False(await tomas.Read(() => Torch(PortVerodProps.EastTorch).IsBurning));
        // Exactly one networked torch may stand for the west torch, so his arrival must not have
        // added a second. One with no scene torch attached yet counts as no match.
        Assert.Equal(1, await tomas.Read(() => SceneDirector.FindAll<NetworkedInteractableTorch>()
            .Count(shared => shared.torch?.RoomName.EndsWith(PortVerodProps.WestTorch) == true)));

        // Interact works as a toggle: the torch is burning, so this call puts it out, and the same
        // action further down lights it again for the picture.
        await marisol.Arrange(() => Torch(PortVerodProps.WestTorch)._networkedTorch!.Interact());
        await tomas.Until(() => !Torch(PortVerodProps.WestTorch).IsBurning, within: 5);

        // Tomas lights the other, taking it over from Marisol, who sees it catch. (The driver steers the first
        // avatar tagged as the player, which in a room of two may be the other's, so Tomas uses it from where he is.)
        await tomas.Arrange(() => Torch(PortVerodProps.EastTorch).Interact(null));
        await tomas.Until(() => Torch(PortVerodProps.EastTorch).IsBurning, within: 5);
        await marisol.Until(() => Torch(PortVerodProps.EastTorch).IsBurning, within: 5);
        await marisol.Arrange(() => Torch(PortVerodProps.WestTorch).Interact(null));
        await tomas.Until(() => Torch(PortVerodProps.WestTorch).IsBurning, within: 5);
        await tomas.DoesNotSee("Port Verod", within: 10);
        await LookAt(tomas, new Vector3(21.5f, 1.8f, 3), from: new Vector3(21.5f, 4.5f, -5.5f));
        await tomas.Wait(0.5f);
        await tomas.Picture("torches-lit-for-everyone");

        // Marisol plays the DJ table, and Tomas hears it start and stop.
        await PortSteps.Approach(marisol, "DJ Table", within: 2.2f);
        await marisol.Press(Key.E);
        await tomas.Until(() => AudioManager.Instance!.DjCounter == 1, within: 5);
        Assert.Equal(1u, await marisol.Read(() => AudioManager.Instance!.DjCounter));
        await tomas.Wait(1.5f);
        await tomas.Picture("marisol-at-the-dj-table");
        await marisol.Wait(1.2f);
        await marisol.Press(Key.E);
        await tomas.Until(() => AudioManager.Instance!.DjCounter == 0, within: 5);
        // Marisol has to be released as well as the counter cleared before the table is checked
        // for being open to use again.
        await marisol.Until(() => !PortSteps.IsInteracting && AudioManager.Instance!.DjCounter == 0, within: 3);
        Assert.True(await marisol.Read(() => SceneDirector.Find<InteractableAnimated>()!.AllowInteraction));
    }

    /// <summary>
    /// The callback stores the name and achievements on the server and returns the device to sign
    /// in with, so the account is ready before the player uses it.
    /// </summary>
    static Task<Playtester> Islander(string device, string name, Playtester? beside = null) =>
        Play.From(() => Content.GameContent.Start(), beside: beside, account: server =>
        {
            server.PrepareAccount(device, name: name,
                achievements: ["QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e", "IntroCutSceneCompleted"]);
            return device;
        });

    static async Task Home(Playtester player)
    {
        await player.Sees("Play and earn", within: 30);
        await player.Click("Continue");
        // Existing is not enough: the start menu must also be the top one, or the click on Play
        // could come while another menu covers it.
        await player.Until(() => Game.UI.StartMenu.Instance.Exists() &&
            Game.UI.UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!), within: 30);
        await player.Wait(1.2f);
        await player.Click("Play");
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
    }

    static Task LookAt(Playtester player, Vector3 at, Vector3 from) => player.Arrange(() =>
    {
        var camera = Lumora.Engine.Graphics.Camera.Main!;
        // The brain would go on steering the camera and undo the placement below. Nothing here
        // turns it back on, so Tomas's later picture of the DJ table is taken from this same spot.
        camera.Node.Require<Lumora.Engine.Cameras.CameraBrain>().Enabled = false;
        (camera.Node.Position, camera.Node.Rotation) = (from, Quaternion.LookRotation(at - from));
    });

    /// <summary>
    /// Single throws unless exactly one torch bears the name, so call this only once the port has
    /// loaded for that player.
    /// </summary>
    static InteractableTorch Torch(string name) =>
        SceneDirector.FindAll<InteractableTorch>().Single(torch => torch.Node.Name == name);
}
