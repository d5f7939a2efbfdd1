/*
 * Checks the generic dialog, the update screen, the info sign and the full-screen message by
 * showing them on a running interface and reading back the words on screen. The base constructor
 * builds the interface from the templates a class passes plus the generic dialog's, so a test can
 * show a dialog straight away. A test then steps the loop so that what was shown comes up, clicks
 * or presses a key, and compares the visible text, the menu stack and what its callbacks or
 * listeners recorded.
 */
using Lumora.Engine.Input;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

public class DialogTests : MenuTest
{
    /// <summary>
    /// Callbacks add a word here, so a test sees which of them ran, how often and in what order.
    /// </summary>
    readonly List<string> _heard = [];

    public DialogTests() : base(MenuTemplate.Of<UpdateGameMenu>()) { }

    [Fact]
    public void A_text_alone_gets_one_Ok_button_and_no_header()
    {
        GenericDialogMenu.Show(
            "Hey there! The game is currently under scheduled maintenance. Please try again later.");
        Step();

        Assert.Equal(
            ["Hey there! The game is currently under scheduled maintenance. Please try again later.", "Ok"], Shown());
        Click(Button("Ok"));
        Step();
        Assert.Null(GenericDialogMenu.Instance);
    }

    [Fact]
    public void Accepting_closes_the_dialog_before_its_callback_which_may_open_another()
    {
        GenericDialogMenu.Show("Leave the island?", () =>
        {
            _heard.Add("left");
            GenericDialogMenu.Show("You left.", "Fine", "Bye");
        });
        Step();
        Assert.Equal(["Leave the island?", "No", "Yes"], Shown());

        // Click steps once more after the release, so by its return the first dialog has closed
        // and the one from the callback is up. With the order reversed, the close could hit the
        // dialog just opened; a stack of 1 shows that the second alone is left.
        Click(Button("Yes"));
        Assert.Equal(["left"], _heard);
        Assert.Equal(["Bye", "You left.", "Fine"], Shown());
        Assert.Equal(1, Manager.GetMenuStackSize());
    }

    [Fact]
    public void Cancel_closes_and_then_runs_its_own_callback_and_the_labels_fall_back()
    {
        GenericDialogMenu.Show("Sell it?", () => _heard.Add("sold"), () => _heard.Add("kept"), null, "", "");
        Step();
        Assert.Equal(["Sell it?", "No", "Yes"], Shown());

        Click(Button("No"));
        Assert.Equal(["kept"], _heard);
        Assert.Equal(0, Manager.GetMenuStackSize());
    }

    [Fact]
    public void Back_closes_the_dialog_and_runs_no_callback()
    {
        GenericDialogMenu.Show("Sell it?", () => _heard.Add("sold"));
        Step();
        Press(Key.Escape);

        Assert.Empty(_heard);
        Assert.Equal(0, Manager.GetMenuStackSize());
    }

    [Fact]
    public void A_header_brings_its_ribbon_and_the_room_for_it()
    {
        GenericDialogMenu.Show("Your session has expired.", "Ok", "Signed out", () => _heard.Add("restart"));
        Step();
        // Read before the second Show, because DialogPanelTop looks at the current dialog and the
        // next one takes this one's place.
        var withHeader = DialogPanelTop();
        Assert.Equal(["Signed out", "Your session has expired.", "Ok"], Shown());

        GenericDialogMenu.Show("Your session has expired.");
        Step();
        Assert.True(DialogPanelTop() < withHeader);
        Assert.Equal(["Your session has expired.", "Ok"], Shown());
    }

    [Fact]
    public void Markup_from_outside_shows_as_it_is_written()
    {
        var name = "<color=#FF0000>Mallory</color>";
        GenericDialogMenu.Show(Markup.Of($"<b>{name}</b> wants to trade."));
        Step();

        // The bold tag written in the template is taken as markup and vanishes, while the colour
        // tags that arrive inside the inserted value stay as plain characters.
        Assert.Contains("<color=#FF0000>Mallory</color> wants to trade.", Shown());
    }

    [Fact]
    public void The_update_screen_draws_above_the_loading_screens_and_back_quits()
    {
        UpdateGameMenu.Show();
        Step();
        Assert.Contains("Time to update", Shown());
        Assert.True(UpdateGameMenu.Instance!.Canvas!.SortingOrder > UiOrder.Loading);

        Press(Key.Escape);
        Assert.True(Host.QuitRequested);
    }

    [Fact]
    public void A_dialog_and_its_backdrop_cover_a_toast_already_on_screen()
    {
        Manager.QueueToast(new Toast { Message = "Reef Fishing Derby (6d 11h)", Duration = 5 });
        // Two of the toast's five seconds go by, so it is up when the dialog opens and still has
        // time left while the two are compared.
        Run(2);
        Assert.Contains("Reef Fishing Derby (6d 11h)", Shown());

        GenericDialogMenu.Show("Lost connection to the server.", "Main Menu", "Disconnected");
        Step();
        // Drawn back to front: the toast first, under the dialog's backdrop.
        Assert.Equal(["Reef Fishing Derby (6d 11h)", "Disconnected", "Lost connection to the server.", "Main Menu"], Shown());
        Assert.True(GenericDialogMenu.Instance!.Canvas!.SortingOrder > Toasts.Node.Get<Canvas>()!.SortingOrder);
    }

    Engine.Hosting.Host Host => Loop.Host;

    /// <summary>
    /// Gives 0 when no words are on show, so the dialog instance is not touched then; otherwise the
    /// top padding of the first panel under the dialog, which is larger when a ribbon needs room.
    /// </summary>
    static float DialogPanelTop() =>
        Shown().Count > 0 ? GenericDialogMenu.Instance!.Node.GetInChildren<Panel>()!.Padding.Top : 0;
}

public class InfoSignTests : MenuTest
{
    readonly List<object?> _stops = [];

    public InfoSignTests() : base(MenuTemplate.Of<InfoSignMenu>())
    {
        Spawn(new Node("Save").With(new SaveManager()));
        EventManager.StartListening(Events.StopInteracting, _stops.Add);
    }

    [Fact]
    public void Leaving_the_community_sign_ends_the_interaction_and_remembers_it_was_seen()
    {
        InfoSignMenu.ShowTwitterInfo();
        Step();
        Assert.Contains("Visit the community", Shown());

        Press(Engine.Input.Key.Escape);
        // Escape ends the interaction and saves the flag, yet the sign stays until Close is
        // clicked. The fallback given to LoadData is false, so true can only come from a saved
        // value.
        Assert.Single(_stops);
        Assert.True(SaveManager.Instance!.LoadData(SaveManager.Keys.TwitterPageOpened, false));
        Assert.True(InfoSignMenu.Instance.Exists());

        Click(Button("Close"));
        Step();
        Assert.Null(InfoSignMenu.Instance);
    }

    [Fact]
    public void A_sign_shows_its_text_without_the_community_button()
    {
        InfoSignMenu.Show(new InfoSignDataAsset { Text = "Mind the tide." });
        Step();

        Assert.Equal(["Notice", "Mind the tide.", "Close"], Shown());
    }

    [Fact]
    public void A_message_shown_again_as_the_last_fades_out_stays_and_its_close_button_waits_its_own_time()
    {
        const string Sign = "Please sign the message to connect your wallet";
        var message = FullScreenMessage.Instance!;
        message.ShowMessage(Sign);
        Run(9);
        // The second showing starts 9.2 s after the first, during the fade. Five seconds on, 14.2
        // s after the first, Close is still missing; 10.5 s into the second showing it is there. A
        // wait counted from the first showing would already have brought it up at the earlier
        // check.
        message.CloseMessage();
        Run(0.2f);
        message.ShowMessage(Sign);
        Run(5);

        Assert.Equal([Sign], Shown());
        Run(5.5f);
        Assert.Equal([Sign, "Close"], Shown());
    }
}

public class SessionExpiryTests : MenuTest
{
    public SessionExpiryTests() : base(MenuTemplate.Of<StartMenuStandIn>()) { }

    [Fact]
    public void A_dialog_shown_once_the_start_menu_is_up_stays_over_it()
    {
        // The stack is emptied first, then the start menu and the dialog open with no frame
        // between them, so the order of these calls alone decides which lies on top.
        Manager.CloseAllMenus();
        StartMenuStandIn.Show();
        GenericDialogMenu.Show("Your session has expired.");
        Step();

        Assert.True(Manager.IsMenuOnTop(GenericDialogMenu.Instance!));
        Assert.True(StartMenuStandIn.Instance!.Node.Active);
        Assert.True(GenericDialogMenu.Instance!.Canvas!.SortingOrder > StartMenuStandIn.Instance.Canvas!.SortingOrder);
        Assert.Contains("Your session has expired.", Shown());
    }

    sealed class StartMenuStandIn : SimpleMenu<StartMenuStandIn>;
}
