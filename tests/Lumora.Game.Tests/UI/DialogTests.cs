using Lumora.Engine.Input;
using Lumora.Engine.Text;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

public class DialogTests : MenuTest
{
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

    Engine.Hosting.Host Host => Loop.Host;

    static float DialogPanelTop() =>
        Shown().Count > 0 ? GenericDialogMenu.Instance!.Node.GetInChildren<Panel>()!.Padding.Top : 0;
}
