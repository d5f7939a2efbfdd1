/*
 * Tests the account menu on top of a real session started against canned replies. The constructor
 * sets the replies, starts the session and only then builds the UI with the menu and the dialog it
 * may need. Each test shows the menu, lets the requests finish with Settle and reads the labels,
 * buttons and fields from the menu's node tree. The reply to "user/getPersonal" is left out of the
 * constructor, so a test chooses whether loading succeeds.
 */
using Lumora.Engine.UI;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

public class AccountMenuTests : BackendTest
{
    /// <summary>
    /// Used both for the player inside the session reply and as the whole body of
    /// "user/getPersonal", so the two agree.
    /// </summary>
    const string Record = """{"id":"p1","name":"Ana","activeIsland":"isle-1"}""";

    public AccountMenuTests()
    {
        Server.Answer("user/initialize", Generic(true, data: $$"""{"sessionToken":"tok-1","player":{{Record}}}"""));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("""{"id":"isle-1","islandIndex":7}"""));
        Await(Manager.StartSession);
        Loop.Invoke(() =>
        {
            Spawn(UIManager.Create([MenuTemplate.Of<AccountMenu>(), MenuTemplate.Of<GenericDialogMenu>()]));
            UIManager.Instance!.Initialize();
        });
        Step();
    }

    static IEnumerable<string> Texts() => AccountMenu.Instance!.Node.GetAllInChildren<Label>().Select(label => label.Text.PlainText);

    /// <summary>
    /// Searches the tree afresh on each call, so it also works if the menu has rebuilt its rows.
    /// Single makes it throw when no button or more than one carries the text.
    /// </summary>
    static Button ButtonOf(string text) => AccountMenu.Instance!.Node.GetAllInChildren<Button>()
        .Single(button => button.GetAllInChildren<Label>().Any(label => label.Text.PlainText == text));

    [Fact]
    public void The_summary_reads_loading_while_the_reload_is_unanswered_and_the_name_field_is_given_back_after()
    {
        // No reply is set for the player's record, so the first frame shows the loading text and
        // the load then fails.
        Loop.Invoke(AccountMenu.Show);
        Step();
        Assert.Contains("Loading...", Texts());
        Assert.Contains(AccountMenu.Instance!.Node.GetAllInChildren<TextField>(), field => field.Text == "Loading..." && !field.Interactable);

        Settle();
        Assert.Contains(TakeErrors(), error => error.Contains("Loading the account failed."));
        // The fields must be usable again even though loading failed, or the player would be stuck
        // with a locked form.
        Assert.True(AccountMenu.Instance!.Node.GetAllInChildren<TextField>().All(field => field.Interactable));
    }

    [Fact]
    public void The_summary_shows_the_player_and_the_island_by_its_number()
    {
        Server.Answer("user/getPersonal", Envelope(Record));
        Loop.Invoke(AccountMenu.Show);
        Settle();
        var summary = Screen(Texts());
        Assert.Contains("User ID p1", summary);
        // The record names the island "isle-1"; the 7 comes from islandIndex in the separate
        // "world/island" reply.
        Assert.Contains("Active Island 7", summary);
        Assert.Contains("NFTs Owned", summary);
    }

    [Fact]
    public void A_loot_claim_that_gets_no_answer_gives_the_button_back_and_toasts_the_failure()
    {
        Server.Answer("user/getPersonal", Envelope(Record));
        Loop.Invoke(AccountMenu.Show);
        Settle();

        Loop.Invoke(() => ButtonOf("Claim").Clicked.Raise());
        Step();
        Assert.False(ButtonOf("Claim").Interactable);
        Settle();

        Assert.True(ButtonOf("Claim").Interactable);
        // The unanswered claim logs errors, which are expected here and taken so that they don't
        // count against the test.
        TakeErrors();
        // Gives the toast time to come up before its labels are read.
        Run(1.5f);
        var toasts = Screen(UIManager.Instance!.ToastHandler!.Node.GetAllInChildren<Label>().Select(label => label.Text.PlainText));
        Assert.Contains("Failed to claim loot, make sure the code is correct.", toasts);
    }

    [Fact]
    public void Only_a_player_with_a_linked_login_is_offered_to_sign_out()
    {
        Server.Answer("user/getPersonal", Envelope(Record));
        Loop.Invoke(AccountMenu.Show);
        Settle();
        Assert.DoesNotContain("Sign out", Visible());

        Server.Answer("user/getLinkedAccounts", Generic(true,
            data: """[{"id":"a1","userId":"p1","provider":"WALLET","walletAddress":"0xAbC"}]"""));
        // The login status has to be fetched before the event is raised, since the menu redraws
        // from what the manager holds at that moment.
        Await(Manager.UpdateLoginStatus);
        Loop.Invoke(() => EventManager.TriggerEvent(Events.PlayerStatusChanged));
        Settle();
        Assert.Contains("Sign out", Visible());
    }

    /// <summary>
    /// Unlike Texts, leaves out labels that are hidden themselves or through a parent, which
    /// matters for a button that exists but is not offered.
    /// </summary>
    static IEnumerable<string> Visible() => AccountMenu.Instance!.Node.GetAllInChildren<Label>()
        .Where(label => label.IsActiveInHierarchy).Select(label => label.Text.PlainText);

    /// <summary>Steps until the requests in flight have come back or given up, and a few frames after.</summary>
    void Settle()
    {
        // A reply can set off another request, so one wait is not enough; five rounds follow such
        // chains. Each round waits at most 10 seconds and then steps on regardless.
        for (var round = 0; round < 5; round++)
        {
            SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10));
            Step(5);
        }
    }

    /// <summary>
    /// Joins the labels with spaces and folds runs of whitespace into one, so a caption and its
    /// value in separate labels match as "User ID p1".
    /// </summary>
    static string Screen(IEnumerable<string> texts) => System.Text.RegularExpressions.Regex.Replace(string.Join(" ", texts), @"\s+", " ");
}
