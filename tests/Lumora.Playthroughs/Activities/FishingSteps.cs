using Lumora.Game.Activities.Fishing;
using Lumora.Game.Items;
using Lumora.Game.UI;
using Lumora.Playthroughs.World;

namespace Lumora.Playthroughs.Activities;

/// <summary>Steps of fishing: an angler in the port with the rod in hand, a cast, a bite and the reeling.</summary>
public static class FishingSteps
{
    public const string Bait = "585be3b6-7d85-4218-bca2-7ae0a92029e5";
    public const string BambooRod = "2b585c18-fb00-4a0e-9aff-bbbc2028f603";

    /// <summary>Walks out along the western jetty to its head, where the fishing spot is, and faces the spot.</summary>
    public static async Task ToTheFishingSpot(Playtester player)
    {
        await player.WalkTo(new Vector3(-6.4f, 0.62f, 2.6f), within: 0.6f);
        await player.WalkTo(new Vector3(-6f, 0.62f, -2.5f), within: 0.5f);
        await player.WalkTo(new Vector3(-5.6f, 0.62f, -4.9f), within: 0.5f);
        await PortSteps.Approach(player, "Fishing Spot", within: 1.8f);
    }

    /// <summary>A returning player in the port, with some bait or none, holding the bamboo rod in the first slot.</summary>
    public static async Task<Playtester> AnglerInThePort(int bait)
    {
        var player = await PortSteps.InThePort(items: bait > 0 ? [(Bait, bait)] : []);
        await player.DoesNotSee("Port Verod", within: 10);
        await TakeTheRod(player);
        return player;
    }

    /// <summary>Puts the bamboo rod in the first slot of the hotbar and picks it, as a player drags it there.</summary>
    public static async Task TakeTheRod(Playtester player)
    {
        await player.Arrange(() =>
        {
            var inventory = InventoryManager.Instance!;
            inventory.SetHotbarItemToIndex(0, inventory.FilterPlayerInventory().First(stack => stack.assetId == BambooRod));
            Game.UI.GameUIMenu.Instance!.SetupHotbar();
        });
        await player.Press(Key.Digit1);
        await player.Wait(0.5f);
    }

    /// <summary>
    /// Casts from where the player stands and waits for the bite. A fish more than two rarities above the rod snaps its
    /// line, as the game means a few casts in a hundred of the bamboo rod to end, and then it casts again, once or twice;
    /// a cast that ends in any other way fails the step with what the game said.
    /// </summary>
    public static async Task Hook(Playtester player)
    {
        const int Casts = 3;
        for (var cast = 1; ; cast++)
        {
            await player.Press(Key.F);
            await player.Until(() => Fight != null || !Rod.IsCastOut, within: 20);
            if (await player.Read(() => Fight != null))
                return;

            var said = await player.Read(() => UIManager.Instance!.ToastHandler!.Waiting.Prepend(UIManager.Instance.ToastHandler.Showing)
                .OfType<Toast>().Select(toast => toast.Message.PlainText).ToList());
            if (!said.Any(text => text.StartsWith(LineSnapped, StringComparison.Ordinal)))
                Assert.Fail($"The cast ended without a bite, and the game said: {(said.Count == 0 ? "nothing" : string.Join(" | ", said))}");
            Assert.True(cast < Casts, $"The line snapped on {Casts} casts running.");
            Console.WriteLine("The line snapped on a fish too rare for the rod; casting again.");
            await player.Wait(1);
        }
    }

    const string LineSnapped = "Your line just snapped!";

    /// <summary>Holds Space while the line is slack and lets go as it tightens, until the fight ends.</summary>
    public static async Task ReelIn(Playtester player, float within = 40)
    {
        await player.Until(() => Fight is { _isFightStarted: true }, within: 5);
        for (var time = 0f; time < within && await player.Read(() => Fight is { _isExiting: false }); time += 0.25f)
        {
            var tension = await player.Read(() => Fight?._currentTensionValue ?? 0);
            var fishPulls = await player.Read(() => Fight?._fishFightTurn ?? false);
            if (tension < (fishPulls ? 55 : 72))
                await player.Hold(0.25f, Key.Space);
            else
                await player.Wait(0.25f);
        }
    }

    public static FishingMenuOption1? Fight => FishingMenuOption1.Instance.IfAlive();

    public static ActionFishingRod Rod => ActionFishingRod.Current!;

    extension(ActionFishingRod rod)
    {
        public bool IsCastOut => rod._fishing;
    }
}
