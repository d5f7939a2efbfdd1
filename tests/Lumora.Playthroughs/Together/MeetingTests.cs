/*
 * Runs two clients against each other to check that players meet in one room, see each other's
 * avatars and outfits, and read each other's chat. One test enters a room directly through
 * EnterIsland12; the other goes through the menus and travels by island address with Visit.
 * Lambdas given to Read, Arrange or Until look at the client they are called on, so the same
 * helper, such as OtherAvatar, yields a different avatar for each player. Islander, Visit and
 * EnterIsland12 hold the shared steps, and a client has to reach the start menu before it enters a
 * room.
 */
using Lumora.Content;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;
using Lumora.Game.World;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.Together;

[Chapter("together")]
public class MeetingTests
{
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    [Fact]
    public async Task Two_players_who_enter_one_island_share_its_room_and_see_each_other()
    {
        await using var marisol = await Islander("marisol", "Marisol");
        await using var tomas = await Islander("tomas", "Tomas", beside: marisol);

        foreach (var player in new[] { marisol, tomas })
        {
            await player.Until(() => Lumora.Game.UI.StartMenu.Instance.Exists() &&
                Lumora.Game.UI.UIManager.Instance!.IsMenuOnTop(Lumora.Game.UI.StartMenu.Instance!), within: 30);
            await player.Sees(player == marisol ? "Marisol" : "Tomas");
            await player.Arrange(EnterIsland12);
        }

        // Both clients are inside before either is checked, since neither can count two avatars
        // alone. StartGame is given only "LVWorld-12", so the longer session name has to come out
        // the same on both. Of the two avatars, exactly one lacks input authority: the other
        // player's.
        foreach (var player in new[] { marisol, tomas })
        {
            await player.Until(() => SceneDirector.FindAll<PlayerAvatar>().Count == 2, within: 20);
            Assert.Equal("LVWorld-12-2030-06-03-13-00", await player.Read(() => PhotonFusionManager.Instance!.Runner!.SessionName));
            Assert.True(await player.Read(() => PhotonFusionManager.Instance!.Runner!.IsConnectedToServer));
            Assert.Equal(1, await player.Read(() => SceneDirector.FindAll<PlayerAvatar>().Count(avatar => !avatar.HasInputAuthority)));
        }

        // A client that writes another player's id into its own avatar cannot speak as that player.
        var marisolId = await marisol.Read(() => PlayerManager.Instance!.Player!.Id ?? "");
        var tomasId = await tomas.Read(() => PlayerManager.Instance!.Player!.Id ?? "");
        await marisol.Until(() => PlayerManager.Instance!.playersOnline.Count == 2);
        await tomas.Arrange(() => OwnAvatar().UserId = marisolId);
        // The forged line goes out only once Marisol's client holds two avatars under her id, her
        // own and Tomas's. Sent sooner, it could be turned away merely because the borrowed id had
        // not reached her yet.
        await marisol.Until(() => SceneDirector.FindAll<PlayerAvatar>().Count(avatar => avatar.UserId == marisolId) == 2,
            within: Playtester.RoomLag);
        await tomas.Arrange(() => OwnAvatar().Node.Require<NetworkPlayer>().RPC_SendMessage(marisolId, "forged"));
        await tomas.Wait(0.5f);
        await tomas.Arrange(() => OwnAvatar().UserId = tomasId);
        // Gives the restored id time to reach Marisol, so that "hello" is judged against Tomas's
        // own id.
        await tomas.Wait(0.5f);
        await tomas.Arrange(() => OwnAvatar().Node.Require<NetworkPlayer>().RPC_SendMessage(tomasId, "hello"));
        // The room carries his lines to her in the order he sent them, the forged one first, however late.
        await marisol.Until(() => ChatManager.Instance!.GetMessages().History.PlainText != "", within: Playtester.RoomLag);
        // Matching the whole history is what proves the refusal: had "forged" been accepted, it
        // would stand here ahead of "hello".
        Assert.Equal("[Tomas]: hello", await marisol.Read(() => ChatManager.Instance!.GetMessages().History.PlainText));
    }

    [Fact]
    public async Task A_visitor_by_the_address_meets_the_owner_in_their_outfits_and_is_seen_speaking()
    {
        await using var marisol = await Islander("marisol", "Marisol");
        await using var tomas = await Islander("tomas", "Tomas", beside: marisol);
        foreach (var player in new[] { marisol, tomas })
        {
            await player.Sees("Play and earn", within: 30);
            await player.Click("Continue");
            await player.Until(() => Lumora.Game.UI.StartMenu.Instance.Exists() &&
                Lumora.Game.UI.UIManager.Instance!.IsMenuOnTop(Lumora.Game.UI.StartMenu.Instance!));
            if (player == tomas)
            {
                // The wardrobe comes later, so the visitor's outfit is saved as it would save it.
                await tomas.Arrange(() => PlayerManager.Instance!.SaveOutfit(VisitorOutfit));
                // The outfit has to be on the player's record before Play is clicked, so that he
                // enters the island already wearing it.
                await tomas.Until(() => PlayerManager.Instance!.Player!.OutfitHash == VisitorOutfit);
            }
            await player.Click("Play");
            await player.Sees(WorldLoaderController.OwnIslandText, within: 20);
            await TravelSteps.ArrivedIn(player, "PlayerIsland");
        }
        await AvatarRig.AfterTheWelcome(marisol);

        await Visit(marisol, "Marisol", tomas, "Tomas");
        await marisol.Sees("Tomas");
        // Each outfit is read on the opposite client, as the pieces worn by the other avatar.
        // Tomas's is the constant saved above; Marisol's was not set here, so her own client
        // supplies the expected hash.
        Assert.Equal(OutfitHash.Split(VisitorOutfit), await marisol.Read(() => Other()));
        Assert.Equal(OutfitHash.Split(await marisol.Read(() => PlayerManager.Instance!.Player!.OutfitHash!)),
            await tomas.Read(() => Other()));
        await marisol.Wait(1);
        // From in front of the two, where their faces and outfits show: the follow camera behind the host saw only
        // their backs.
        var (middle, behind) = await marisol.Read(() => (
            Vector3.Lerp(OwnAvatar().Node.Position, OtherAvatar().Node.Position, 0.5f), Camera.Main!.Node.Position));
        // Subtracting the camera's position from the midpoint gives a direction that runs on past
        // the pair. With the camera at z = -5 and the midpoint at z = 0, it is +5, which puts the
        // preferred view on the far side.
        await World.OuterIslandSteps.LookClearlyAt(marisol, middle + Vector3.UnitY * 0.9f, preferred: middle - behind,
            distance: 4.5f, height: 0.8f);
        await marisol.Wait(0.3f);
        await marisol.Picture("a-visitor-on-the-island");

        await tomas.Click("Chat");
        await tomas.Click("Say something…");
        await tomas.Type("Aloha, Marisol!");
        await tomas.Press(Key.Enter);
        await marisol.Sees("[Tomas]: Aloha, Marisol!");
        // Read from Tomas's avatar on Marisol's client, so the line must have reached the bubble
        // over the speaker as well as her chat window.
        Assert.Equal("Aloha, Marisol!", await marisol.Read(() =>
            OtherAvatar().Node.GetInChildren<ChatBubble>()!.messageText.Text.PlainText));
        await marisol.Wait(0.3f);
        await marisol.Picture("the-visitor-speaks");
    }

    /// <summary>The visitor travels to the host's island by its address, and each then sees the other.</summary>
    internal static async Task Visit(Playtester host, string hostName, Playtester visitor, string visitorName)
    {
        var address = await host.Read(() => WorldLoaderController.Instance!.Island.IslandIndex.ToString());
        await visitor.Click("Map");
        await visitor.Click("Visit by Address");
        await visitor.Click("Island address");
        await visitor.Type(address);
        await visitor.Click("Travel");
        await visitor.Sees($"You have discovered {hostName}'s island", within: 20);
        await host.Until(() => SceneDirector.FindAll<PlayerAvatar>().Any(avatar => avatar.UserName == visitorName), within: 20);
        // Waiting on both sides matters because each client learns of the other on its own; the
        // names are awaited too, as callers go on to read the other avatar.
        await visitor.Until(() => SceneDirector.FindAll<PlayerAvatar>().Any(avatar => avatar.UserName == hostName));
    }

    const string VisitorOutfit = "Head4-Hair3-Face2-Torso3-Accessory3-Legs3-Feet2-Skin3-Eyebrow2-Eyes2-Mouth2";

    /// <summary>
    /// Single throws unless exactly one avatar is not the local player's, so call this only once
    /// the other player has arrived and while no third is present.
    /// </summary>
    static PlayerAvatar OtherAvatar() => SceneDirector.FindAll<PlayerAvatar>().Single(avatar => !avatar.IsLocalPlayer);

    static string[] Other() => [.. OtherAvatar().Node.GetInChildren<CharacterCustomizationManager>()!.WornPieceIds];

    /// <summary>
    /// Works only after this client has its network player; before that the lookup fails on null.
    /// </summary>
    static PlayerAvatar OwnAvatar() => PhotonFusionManager.Instance!.NetworkPlayer!.Node.Require<PlayerAvatar>();

    /// <summary>
    /// Prepares the account on the server and signs in with the same device name. Passing an
    /// earlier player as beside starts the new client alongside that one, which the meetings here
    /// rely on.
    /// </summary>
    internal static Task<Playtester> Islander(string device, string name, Playtester? beside = null) =>
        Play.From(() => GameContent.Start(), beside: beside, account: server =>
        {
            server.PrepareAccount(device, name: name, achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return device;
        });

    /// <summary>The island's own loading starts its room so; until that flow is built, the step is taken here.</summary>
    internal static void EnterIsland12()
    {
        // The template is put in place before the room starts, and only if none is set.
        // PlayerAvatar and NetworkPlayer sit on the same node because OwnAvatar and the chat calls
        // look for one beside the other.
        var rooms = PhotonFusionManager.Instance!;
        rooms.playerPrefabParent ??= new Template("Player", () => new Node("Player").With(
            new PlayerAvatar(), new NetworkPlayer(), new NetworkTransform(), new Node("PlayerCharacter")));
        // The start is not awaited, so this returns before the room is joined; callers must wait
        // for avatars to appear.
        rooms.StartGame("LVWorld-12").Forget();
    }
}
