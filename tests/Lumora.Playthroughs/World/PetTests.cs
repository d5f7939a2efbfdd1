/*
 * One long playthrough takes a pup and then a parrot through their use from the hotbar: call,
 * follow, pet and dismiss for the pup, call and follow for the parrot. The steps build on one
 * another, since one pet must be gone before the wait for the next can mean anything. Action gives
 * the game's record of the pet that is out, Petting gives the script on that pet, and PutOnHotbar
 * ties the two items to the number keys.
 */
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.StartMenu;
using Lumora.Playthroughs.Together;

namespace Lumora.Playthroughs.World;

/// <summary>Pets on the player's own island: called out by their item, petted, and sent away again.</summary>
[Chapter("world")]
public class PetTests
{
    const string Pup = "c3d7a0f2-4b8e-4e51-9a2c-7f1e5d3b9a01";
    const string Parrot = "c3d7a0f2-4b8e-4e51-9a2c-7f1e5d3b9a02";
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    [Fact]
    public async Task A_pup_comes_when_called_is_petted_and_goes_when_dismissed_and_then_a_parrot_comes()
    {
        await using var player = await Play.From(() => Lumora.Content.GameContent.Start(), account: server =>
        {
            server.PrepareAccount("petkeeper", name: "Marisol", items: [(Pup, 1), (Parrot, 1)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "petkeeper";
        });
        await StartMenuSteps.AtStartMenu(player);
        await player.Click("Continue");
        await player.Click("Play");
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        await AvatarRig.AfterTheWelcome(player);
        // The inventory may arrive after the island does. PutOnHotbar throws if a stack is
        // missing, so the test waits for the items first.
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Parrot) > 0, within: 10);
        var height = await player.Read(() => Steering.Character.Position.Y);
        // Checks that the player stands at ground height, neither sunk nor dropped from above,
        // before distances are measured.
        Assert.InRange(height, 2.01f, 2.49f);

        // The pup's item calls it out two and a half steps away, facing its player.
        await player.Arrange(() => PutOnHotbar((0, Pup), (1, Parrot)));
        await player.Press(Key.Digit1);
        await player.Press(Key.F);
        await player.Until(() => Action().Pet != null, within: 2);
        var called = await player.Read(() => Vector3.Distance(Action().Pet!.Position.Level, Steering.Character.Position.Level));
        // Compared after rounding to one decimal: 2.46 passes as 2.5, while 2.56 becomes 2.6 and
        // fails.
        Assert.Equal(2.5f, called, 1);
        await player.DoesNotSee("Welcome", within: 10);
        await player.Wait(1);
        var (pup, owner) = await player.Read(() => (Action().Pet!.Position, Steering.Character.Position));
        // The cross product gives a level direction at right angles to the line between pup and
        // player, so the camera sees both from the side, 3.5 units from their midpoint.
        await OuterIslandSteps.LookAt(player, (pup + owner) / 2 + Vector3.Cross((owner - pup).Level.Normalized, Vector3.UnitY) * 3.5f + Vector3.UnitY * 2,
            (pup + owner) / 2 + Vector3.UnitY * 0.4f);
        await player.Wait(0.3f);
        await player.Picture("the-pup-comes-when-called");
        await OuterIslandSteps.LookBack(player);

        // It follows when its player walks off, once it has idled and played a while.
        var start = await player.Position();
        // The player ends at least 3.2 units from the start, which gives the pup ground to make
        // up.
        await player.WalkTo(start + new Vector3(4, 0, 0), within: 0.8f);
        await player.Until(() => Vector3.Distance(Action().Pet!.Position, Steering.Character.Position) < 2.5f, within: 10);
        // A second reading, taken a moment later while either may have moved, hence the looser
        // limit of 3.
        Assert.InRange(await player.Read(() => Vector3.Distance(Action().Pet!.Position, Steering.Character.Position)), 0, 3);

        // Petting it shows hearts over it and holds the player still until the key is pressed again.
        var pet = await player.Read(() => Action().Pet!.Position);
        await player.WalkTo(pet, within: 1.1f);
        // Petting is started by calling the script with the local player's controller, not by a
        // key press; the E key below ends it.
        await player.Arrange(() => SceneDirector.Find<InteractablePetScript>()!.Interact(Lumora.Game.Players.PhotonFusionManager
            .Instance!.NetworkPlayer!.Node.Get<Lumora.Game.Players.PlayerSimpleKCC>()));
        await player.Until(() => Petting() is { IsPetting: true } script && script.heartEffect!.Active, within: 2);
        await player.Wait(0.8f);
        await player.Picture("petting-the-pup");
        await player.Wait(0.5f);
        await player.Press(Key.E);
        // The pattern also requires the script to exist, so a pet that vanished would not count as
        // petting that ended.
        await player.Until(() => Petting() is { IsPetting: false } script && !script.heartEffect!.Active, within: 3);

        // A second use asks whether to send it away; saying yes sends it back.
        await player.Press(Key.F);
        await player.Sees("Do you want to dismiss the pet", within: 3);
        await player.Picture("asked-to-dismiss-the-pet");
        await player.Click("Yes");
        // The wait for the parrot below checks for any pet at all, so the pup has to be gone
        // first.
        await player.Until(() => Action().Pet == null, within: 2);

        // The parrot flies after its player.
        await player.Press(Key.Digit2);
        await player.Press(Key.F);
        await player.Until(() => Action().Pet != null, within: 2);
        await player.WalkTo(start, within: 0.8f);
        await player.Wait(2);
        await player.Picture("the-parrot-follows");
    }

    static ActionPet Action() => Lumora.Game.GameCore.GameManager.Instance!.actionPet!;

    /// <summary>
    /// Null while no pet is out, which makes the patterns above fail to match instead of throwing.
    /// </summary>
    static InteractablePetScript? Petting() => Action().Pet?.Get<InteractablePetScript>();

    /// <summary>
    /// Slots count from zero, so slot 0 answers to the 1 key and slot 1 to the 2 key.
    /// </summary>
    static void PutOnHotbar(params (int Slot, string Asset)[] stacks)
    {
        var inventory = InventoryManager.Instance!;
        foreach (var (slot, asset) in stacks)
            inventory.SetHotbarItemToIndex(slot, inventory.FilterPlayerInventory().First(stack => stack.assetId == asset));
        // Runs once after the slots are filled, so the hotbar menu is set up from the finished
        // assignment.
        Lumora.Game.UI.GameUIMenu.Instance!.SetupHotbar();
    }
}
