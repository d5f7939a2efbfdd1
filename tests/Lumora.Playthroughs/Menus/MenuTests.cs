/*
 * Drives the game's menus in the cove and checks the words that come and go, with pictures for the
 * eye. InCoveWithInterface adds the managers and the interface to the scene and initializes them;
 * the tests then call the menus or UIManager directly through Arrange and answer with clicks and
 * keys. Several tests lean on timing: a short "within" demands that something happens at once, a
 * long one lets earlier messages run out.
 */
using Lumora.Content.Items;
using Lumora.Content.Menus;
using Lumora.Engine.Hosting;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Playthroughs.Menus;

/// <summary>The dialogs, notices, toasts and the item popup over the cove, opened directly until start-up opens them.</summary>
[Chapter("menus")]
public class MenuTests
{
    const string Maintenance =
        "Hey there! The game is currently under scheduled maintenance. Please try again later.";

    /// <summary>
    /// Builds on Play.InCove and hands the player to the caller, who must dispose it.
    /// </summary>
    static async Task<Playtester> InCoveWithInterface()
    {
        var player = await Play.InCove();
        await player.Arrange(() =>
        {
            var scene = SceneDirector.Active;
            // The order matters: managers and interface have to be in the scene before their
            // Instance is used, and PlayerManager is initialized before its Player is given an id.
            scene.Add(new Node("Managers").With(new PlayerManager(), ItemCatalog.Manager()));
            scene.Add(MenuContent.Interface());
            UIManager.Instance!.Initialize();
            PlayerManager.Instance!.Initialize();
            PlayerManager.Instance.Player!.Id = "islander";
            // The same id as the player's above; change the two together, so that the popup view
            // belongs to this player.
            SceneDirector.FindByTag("Player")!.Require<ItemReceivedView>().UserId = "islander";
        });
        await player.Wait(0.5f);
        return player;
    }

    [Fact]
    public async Task Dialogs_ask_and_tell_at_every_size()
    {
        await using var player = await InCoveWithInterface();
        foreach (var (width, height) in new[] { (1024, 576), (1920, 1080), (1280, 720) })
        {
            await player.Resize(width, height);
            // The first callback belongs to "Set sail", the second to "Stay". The test takes the
            // second, so the toast is the proof that the click ran its own callback and not only
            // closed the dialog.
            await player.Arrange(() => GenericDialogMenu.Show("Leave the cove and sail for the port town?",
                () => GenericDialogMenu.Show("Fair winds!"), () => UIManager.Instance!.QueueToast("You stay a while."),
                "Set sail", "Stay", "Set sail"));
            await player.Wait(0.5f);
            await player.Picture($"dialog-{width}x{height}");
            await player.Click("Stay");
            await player.DoesNotSee("Leave the cove and sail for the port town?");
            await player.Sees("You stay a while.");

            // Shown with a text alone, the dialog has no callbacks and is closed with "Ok".
            await player.Arrange(() => GenericDialogMenu.Show(Maintenance));
            await player.Sees(Maintenance);
            // The toast of the dialog before still grows in from nothing for a moment.
            await player.Wait(0.5f);
            await player.Picture($"maintenance-{width}x{height}");
            await player.Click("Ok");
            await player.DoesNotSee(Maintenance);
        }
    }

    [Fact]
    public async Task A_sign_tells_what_it_says_and_closes()
    {
        await using var player = await InCoveWithInterface();
        await player.Arrange(() => InfoSignMenu.Show(new InfoSignDataAsset
        {
            Text = "Cove Jetty. Boats leave for the port town at every tide.",
            Icon = Icons.Anchor,
        }));
        await player.Sees("Cove Jetty. Boats leave for the port town at every tide.");
        await player.Picture("info-sign");
        await player.Click("Close");
        // The opening words are enough, as a part of a text is matched too.
        await player.DoesNotSee("Cove Jetty.");
    }

    [Fact]
    public async Task Toasts_of_every_kind_take_their_turns_and_a_click_ends_one()
    {
        await using var player = await InCoveWithInterface();
        // All four are queued in one go, so they have to wait for one another and appear in this
        // order. They differ in icon, type, duration and press action to cover the kinds of toast.
        await player.Arrange(() =>
        {
            var manager = UIManager.Instance!;
            manager.QueueToast("Get the Zavezivivi to travel this far...");
            manager.QueueToast(new Toast
            {
                Message = "The Harvest Festival has begun! See what is on.",
                ToastIconType = ToastIconType.Calendar,
                Duration = 5,
                OnPressedAction = () => { },
            });
            manager.QueueToast(new Toast { Message = "A holiday gift waits in your bag.", ToastIconType = ToastIconType.Xmas });
            manager.QueueToast(new Toast
            {
                Message = "You just reached Fishing level 3",
                ToastType = ToastType.Fancy,
                ToastIconType = ToastIconType.VantorPowerQuest,
                Duration = 5,
            });
        });

        await player.Sees("Get the Zavezivivi to travel this far...");
        // Gives the toast time to finish growing in before its picture is taken.
        await player.Wait(0.7f);
        await player.Picture("toast-plain");
        await player.Click("Get the Zavezivivi to travel this far...");
        // The tenth of a second is the point: the toast must go because of the click, not because
        // its time ran out.
        await player.DoesNotSee("Get the Zavezivivi to travel this far...", within: 0.1f);

        // Listed in the order they were queued, each by a part of its message that is enough to
        // find it.
        foreach (var (words, name) in new[]
        {
            ("The Harvest Festival has begun!", "toast-event"),
            ("A holiday gift waits in your bag.", "toast-holiday"),
            ("You just reached Fishing level 3", "toast-level"),
        })
        {
            // Long enough to outlast the toast before. The festival one lasts 5 seconds, of which
            // about 0.7 have passed at its picture, so the holiday one may be more than 4 seconds
            // away.
            await player.Sees(words, within: 8);
            await player.Wait(0.7f);
            await player.Picture(name);
        }
    }

    [Fact]
    public async Task The_welcome_slides_through_and_is_gone_after_three_and_a_half_seconds()
    {
        await using var player = await InCoveWithInterface();
        await player.Arrange(() => UIManager.Instance!.ShowFullScreenNotification("Welcome", "This is your own island"));
        await player.Wait(1);
        await player.Sees("This is your own island");
        await player.Picture("welcome");
        // With the first second this makes 3.6, just past the three and a half that the welcome
        // may last. Lengthening either wait would let a welcome that stays too long go unnoticed.
        await player.Wait(2.6f);
        await player.DoesNotSee("Welcome", within: 0.1f);
    }

    [Fact]
    public async Task Gathered_items_pop_up_over_the_islander_one_at_a_time()
    {
        await using var player = await InCoveWithInterface();
        await player.Arrange(() => UIManager.Instance!.HandleCollectedItems(new CollectedItemList
        {
            items =
            [
                new CollectedItem { assetId = "e1a38721-f3ab-4197-84fe-b477568d8519", amount = 3 },
                new CollectedItem { assetId = "1e86408f-a527-4ba2-924b-c2344fedc724", amount = 2 },
            ],
        }));
        // The first item must pop up at once; its amount of 3 is what "+3" shows.
        await player.Sees("+3", within: 0.1f);
        await player.Wait(0.3f);
        await player.Picture("item-popup");
        // Both items arrived in the same list, so "+2" being absent while the first is up shows
        // that they are queued. It then has 4 seconds to take its turn.
        await player.DoesNotSee("+2", within: 0.5f);
        await player.Sees("+2", within: 4);
    }

    [Fact]
    public async Task The_update_screen_points_to_the_new_version_and_escape_quits()
    {
        await using var player = await InCoveWithInterface();
        await player.Arrange(UpdateGameMenu.Show);
        await player.Sees("Time to update");
        await player.Picture("update");

        await player.Press(Key.Escape);
        // Escape only raises a request to quit, which is why the game can still be asked about it
        // here.
        Assert.True(await player.Read(() => Host.Current.QuitRequested));
    }
}
