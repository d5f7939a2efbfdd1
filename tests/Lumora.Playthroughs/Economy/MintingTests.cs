/*
 * Follows one minting from the altar's menu through the ritual to the new axe in the bag. The
 * account starts with exactly what the ritual takes, so the counts afterwards show both the cost
 * and the result. The middle part is a chain of waits on the altar, the fading interface and the
 * mint's status, and each picture depends on the wait before it.
 */
using Lumora.Engine.UI;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.UI;
using Lumora.Playthroughs.World;
using static Lumora.Playthroughs.Economy.EconomySteps;

namespace Lumora.Playthroughs.Economy;

/// <summary>At the altar on the green, a Coral Idol and two tickets become a one-of-a-kind axe.</summary>
[Chapter("economy")]
public class MintingTests
{
    [Fact]
    public async Task An_idol_laid_on_the_altar_with_two_tickets_plays_the_ritual_and_comes_back_as_an_NFT_axe()
    {
        await using var player = await InThePort("minter", [(CoralIdol, 1), (MintingTicket, 2)]);

        await player.WalkTo("Orin", within: 3);
        await player.Wait(0.5f);
        await player.Picture("orin-and-his-altar-on-the-west-green");
        await PortSteps.Approach(player, "Minting Altar", within: 2.6f);
        await player.Press(Key.E);
        await player.Sees("Choose an item");
        await player.Picture("the-minting-menu");

        await player.Click("Item To Mint");
        await player.Sees("Coral Idol");
        await player.Picture("items-that-can-be-minted");
        await player.Click("Coral Idol");
        // Two tickets held out of two needed.
        await player.Sees("2/2");
        await player.Sees("Enchanted Coral Idol");
        await player.Wait(1);
        await player.Picture("an-idol-ready-to-mint");

        await player.Click("MINT");
        await player.Until(() => Altar().IsPlaying, within: 2);
        // The interface fades out for the ritual; below 0.05 it is as good as invisible in the
        // picture.
        await player.Until(() => ((Widget)GameUIMenu.Instance!.Node).Alpha < 0.05f, within: 2);
        await player.Wait(1.5f);
        await player.Picture("the-altar-lifts-the-idol");
        // Polled for up to eight seconds, as the mint finishes in its own time; only the returned
        // answer matters here, not the out value.
        await player.Until(() => MintManager.Instance!.CheckMintingStatus(out _), within: 8);
        await player.Wait(1.5f);
        await player.Picture("the-altar-seals-the-axe");

        await player.Sees("Congratulations!", within: 8);
        await player.Picture("congratulations");
        // The gong sounds for the room a little after the ritual ends.
        await player.Until(() => Altar().gongParticle!.Active, within: 6);
        await player.Click("Continue");
        // Waiting for the axe first lets the two single reads below find the inventory already
        // updated: one idol and two tickets down to none.
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Windrunner) == 1, within: 5);
        Assert.Equal(0u, await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(CoralIdol)));
        Assert.Equal(0u, await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(MintingTicket)));
        Assert.False(await player.Read(() => Altar().IsPlaying));

        // As the dialog says, the axe waits in the bag's NFT tab.
        await player.Press(Key.I);
        await player.Click("Got it");
        await player.Click("NFTs");
        await player.DoesNotSee("You hold no NFT items yet.");
        await player.Click("Windrunner Axe");
        await player.Wait(0.5f);
        await player.Picture("the-axe-in-the-nft-tab");
    }

    /// <summary>
    /// Looks the altar up anew on each call, and Single throws unless the scene holds exactly one.
    /// </summary>
    static InteractableMintBuilding Altar() => SceneDirector.FindAll<InteractableMintBuilding>().Single();
}
