using Lumora.Engine.Cameras;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Quests;

/// <summary>
/// The port town as a visitor finds it: townsfolk who chat, a vendor who sells, a desk that opens, the marks over
/// heads, and the compass that points back to the quay.
/// </summary>
[Chapter("quests")]
public class TownsfolkTests
{
    const string Compass = "be7721fd-7e5f-bbf7-1174-96a094df6715";
    const string TomatoSeeds = "9d9761f9-9a0e-759e-dec2-1f91a9d08e8f";

    [Fact]
    public async Task Townsfolk_chat_a_vendor_sells_for_zelli_and_a_desk_opens_after_a_yes()
    {
        await using var player = await InPortVerod("tomas");
        await player.Arrange(() =>
        {
            var camera = Camera.Main!;
            camera.Node.Require<CameraBrain>().Enabled = false;
            (camera.Node.Position, camera.Node.Rotation) = (new(-15, 11, -3), Quaternion.LookRotation(new Vector3(15, -9.5f, 21)));
        });
        await player.Wait(0.5f);
        await player.Picture("port-town-square");
        await player.Arrange(() => Camera.Main!.Node.Require<CameraBrain>().Enabled = true);

        // Small talk: Jolly says one of two things, leaves on "Ok", and nothing else opens.
        await Islands.TravelSteps.UntilToastsAreGone(player);
        await TalkTo(player, "Jolly");
        await player.Sees("Jolly");
        await player.Until(() => Playing()?.NPCType == NPCType.Jolly, within: 1);
        await player.Wait(2.5f);
        await player.Picture("small-talk");
        await ReadAll(player);
        Assert.False(await player.Read(() => TraderMenu.Instance.Exists()));
        // Turned aside, the talk key reaches no one: the hint names whom to face, and goes once they are faced.
        var jolly = await player.Read(() => Npc(NPCType.Jolly).Node.Position);
        var here = await player.Position();
        var away = (here - jolly).Level.Normalized;
        await Activities.FightSteps.Face(player, here + new Vector3(away.Z, 0, -away.X));
        await player.Sees("Turn to face Jolly to talk", within: 3);
        await player.Picture("an-islander-beside-says-to-face-them");
        await Activities.FightSteps.Face(player, jolly);
        await player.DoesNotSee("Turn to face Jolly", within: 3);

        // A vendor asks first; "Yes" opens her shelf, and one pack of seeds costs four Zelli.
        await TalkTo(player, "Tova");
        await player.Until(() => Playing()?.NPCType == NPCType.Trader, within: 1);
        await Answer(player, "Yes");
        await player.Until(() => TraderMenu.Instance.Exists() && TraderMenu.Instance!.Offers.Count > 0, within: 5);
        await player.Sees("Tomato Seeds");
        await player.Sees("New stock in:");
        await player.Wait(0.5f);
        await player.Picture("vendor-shelf");
        await player.Click("Tomato Seeds");
        await player.Sees("Confirm Purchase");
        await player.Click("Purchase");
        await player.Until(() => Held(TomatoSeeds) == 3 && Zellis() == 96, within: 5);
        await player.Until(() => TraderMenu.Instance!.Offers.Any(offer => offer.assetId == TomatoSeeds && offer.stackAmount == 9),
            within: 5);
        await player.Press(Key.Escape);
        await player.Until(() => !TraderMenu.Instance.Exists(), within: 2);

        // The auctioneer's desk opens on "Yes" too, and closes back to the town.
        await TalkTo(player, "Larry");
        await Answer(player, "Yes");
        await player.Sees("Auction House", within: 2);
        await player.Wait(0.4f);
        await player.Picture("auction-desk");
        await player.Click("Close");
        await player.Until(() => !AuctionHouseMenu.Instance.Exists(), within: 2);
    }

    [Fact]
    public async Task Marks_float_over_heads_and_the_compass_points_back_to_the_quay()
    {
        await using var player = await InPortVerod("ines", (Compass, 1));

        // Until the town's quest lines are written, the marks are raised as the refresh would raise them, with the
        // refresh held meanwhile.
        await player.WalkTo("Holly", within: 1.6f);
        await player.Arrange(() =>
        {
            NPCManager.Instance!.Enabled = false;
            Npc(NPCType.Dodiz).SetQuestAvailability(true);
            Npc(NPCType.Jolly).SetQuestReturnability(true);
            var camera = Camera.Main!;
            camera.Node.Require<CameraBrain>().Enabled = false;
            (camera.Node.Position, camera.Node.Rotation) = (new(2.4f, 5.2f, 4.6f), Quaternion.LookRotation(new Vector3(-2.6f, -3.4f, 8.2f)));
        });
        await player.Wait(0.3f);
        Assert.True(await player.Read(() => Marked(NPCType.Dodiz, QuestIndicatorController.AvailablePath)));
        Assert.True(await player.Read(() => Marked(NPCType.Jolly, QuestIndicatorController.ReturnPath)));
        Assert.False(await player.Read(() => Marked(NPCType.Trader, QuestIndicatorController.AvailablePath)));
        await player.Picture("quest-marks");
        await player.Arrange(() => (Camera.Main!.Node.Require<CameraBrain>().Enabled, NPCManager.Instance!.Enabled) = (true, true));

        // From the top of the square towards the quay, so that the camera looks the way the compass points.
        await player.WalkTo(new Vector3(0.5f, 1.1f, 27), within: 0.8f);
        await player.WalkTo(new Vector3(0.5f, 1.1f, 22.5f), within: 0.6f);
        await player.Press(Key.I);
        await player.Click("Got it");
        await player.Click("Tools");
        await player.Click("Brass Compass");
        await player.Click(await player.Read(() =>
            InventoryMenu.Instance!.Node.GetInChildren<HotbarHandler>()!.Slots[1].addButton.ScreenCenter));
        await player.Press(Key.Escape);
        await player.Until(() => !InventoryMenu.Instance.Exists() || !InventoryMenu.Instance!.Node.Active, within: 2);

        await player.Press(Key.Digit2);
        await player.Until(() => Pointer() is { Active: true }, within: 2);
        await player.Wait(0.5f);
        var (avatar, pointer, spawn) = await player.Read(() => (Steering.Character.Position, Pointer()!.Position,
            Game.World.LevelSettings.Instance!.playerDefaultSpawnPoint!.Node.Position));
        // Ahead of the avatar, towards the landing, never past it.
        Assert.True(Vector3.Distance(pointer.Level, spawn.Level) < Vector3.Distance(avatar.Level, spawn.Level));
        Assert.True(Vector3.Dot((spawn - avatar).Level, (pointer - avatar).Level) > 0);
        await player.Picture("compass-pointing-home");

        await player.Press(Key.Digit1);
        await player.Until(() => Pointer() == null, within: 2);
    }

    [Fact]
    public async Task Walked_right_up_to_an_islander_the_player_steps_back_to_talk_clear_of_their_mark()
    {
        await using var player = await InPortVerod("pia");
        await player.Arrange(() =>
        {
            NPCManager.Instance!.Enabled = false;
            Npc(NPCType.Jolly).SetQuestReturnability(true);
        });
        await Islands.TravelSteps.UntilToastsAreGone(player);
        await player.WalkTo("Jolly", within: 0.75f);
        await player.Press(Key.E);
        await player.Until(() => NpcDialogMenu.ConversationRunning, within: 2);
        // Long enough for the line to be written out whole.
        await player.Wait(2.5f);
        var (here, jolly) = await player.Read(() => (Steering.Character.Position, Npc(NPCType.Jolly).Node.Position));
        Assert.InRange((here - jolly).Level.Length(), 1.3f, 1.4f);
        // The mark over the islander stands clear above the player's name (the screen counts up from its foot).
        var (mark, name) = await player.Read(() => (
            Camera.Main!.WorldToScreen(Npc(NPCType.Jolly).Node.Find(QuestIndicatorController.ReturnPath)!.Position),
            Camera.Main!.WorldToScreen(Steering.Character.Require<PlayerAvatar>().playerTag!.Node.Position)));
        Assert.True(mark.Y > name.Y + 30, $"The mark at {mark} is over the name at {name}.");
        await player.Picture("standing-apart-to-talk");
        await player.Arrange(() => NPCManager.Instance!.Enabled = true);
    }

    static Conversation? Playing() => NpcDialogMenu.Instance.IfAlive()?.Playing;

    static Node? Pointer() => ActionCompass.Current?.CompassObject?.GetInChildren<CompassController>()?.compassPointer
        is { Active: true } pointer ? pointer : null;

    static decimal Zellis() => Game.Players.PlayerManager.Instance!.Player!.GetDecimalZelli();
}
