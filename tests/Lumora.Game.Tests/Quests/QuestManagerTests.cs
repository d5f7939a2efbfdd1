/*
 * Runs QuestManager against canned server answers, from loading progress to paying out a finished
 * line. The constructor registers the reward item, sets the current scene by hand and spawns a
 * catalogue with one quest line before the manager itself. Each test then sets the quests/fetch
 * answer, calls Initialize on the loop and lets the requests settle. After that it raises an
 * event, presses the menu's button or starts a line, and compares the active progress, the request
 * counts and the events heard.
 */
using Lumora.Engine.Assets;
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Protocol;
using static Lumora.Game.Quests.Conversation;

namespace Lumora.Game.Tests.Quests;

/// <summary>The quest manager against a backend whose answers each test sets: checks, the menu and moving on.</summary>
public sealed class QuestManagerTests : DialogueTest
{
    /// <summary>
    /// Record writes these ids into the server's replies and the assets below carry the same ones,
    /// which is how a progress record finds its line, quest and task.
    /// </summary>
    const string LineId = "0a000000-0000-0000-0000-000000000001";
    const string QuestId = "0a000000-0000-0000-0000-000000000002";
    const string Walk = "0a000000-0000-0000-0000-000000000003";
    const string Talk = "0a000000-0000-0000-0000-000000000004";
    const string Shell = "0a000000-0000-0000-0000-000000000005";

    static readonly Item ShellItem = new() { GUID = Shell, Title = "Shell" };

    /// <summary>
    /// One quest of two tasks: Walk comes first, then Talk, and finishing Talk pays two shells. The
    /// task order matters to the claim test, which expects the Walk row ticked before the Talk row.
    /// The instance is static and shared by the tests, so a test must not change it.
    /// </summary>
    static readonly QuestLineAsset Line = new()
    {
        GUID = LineId,
        DisplayName = "Shore Walk",
        Quests =
        [
            new QuestAsset
            {
                GUID = QuestId,
                TaskAssets =
                [
                    new QuestTaskAsset { GUID = Walk, Title = "Walk", DataPoint = DataPoint.PlayerMoved },
                    new QuestTaskAsset([new Conversation([new Sentence("Dodiz", "Hello.")]) { GUID = Guid.NewGuid().ToString() }])
                    {
                        GUID = Talk, Title = "Talk", DataPoint = DataPoint.TalkToNPC,
                    },
                ],
                Rewards = [new SerializableItemInfo { targetAsset = ShellItem, amount = 2 }],
            },
        ],
    };

    readonly QuestManager _quests;

    public QuestManagerTests() : base(MenuTemplate.Of<TaskCompleteMenu>())
    {
        // The address must equal the one in the catalogue's ItemSyncData entry below, which ties
        // the shell's GUID to it.
        AssetLibrary.Current.Register("Items/Shell", () => ShellItem);
        Spawn(new Node("Scenes").With(new SceneLoaderManager { dontLoadFirstScene = true }));
        // No scene is loaded here, so the current one is set by hand and marked as a gameplay
        // scene.
        SceneLoaderManager.Instance!.currentGameScene = new(SceneLoaderManager.GameScene.PlayerIsland, "PlayerIsland",
            isGameplayScene: true);
        Spawn(new Node("Catalogue").With(new MasterCatalogManager
        {
            MasterCatalog = new CatalogAsset
            {
                AvailableQuestLines = [Line],
                FTUEQuestLine = Line,
                AddressablePaths = [new ItemSyncData(Shell, "Items/Shell")],
            },
        }));
        _quests = Spawn(new Node("Quests").With(new QuestManager())).Require<QuestManager>();
        // With nothing on offer and nothing completed, a line becomes active only through what a
        // test puts in the fetch or start answer.
        Server.Answer("quests/find", Generic(true, data: """{"data":[]}"""));
        Server.Answer("quests/fetchCompleted", Generic(true, data: """{"CompletedQuests":[]}"""));
        Step();
    }

    /// <summary>
    /// Record(Walk, 1, complete: true) ends in "Amount":1,"TaskComplete":true. The flag is spelled
    /// out because C# would print a bool as True, which is not valid JSON.
    /// </summary>
    static string Record(string task, int amount = 0, bool complete = false) =>
        $$"""{"QuestLineId":"{{LineId}}","QuestId":"{{QuestId}}","QuestTaskId":"{{task}}","Amount":{{amount}},"TaskComplete":{{(complete ? "true" : "false")}}}""";

    /// <summary>
    /// Without arguments the data is "[]", a player with no active quest; several records are
    /// joined by commas into one array.
    /// </summary>
    void Fetching(params string[] records) => Server.Answer("quests/fetch", Generic(true, data: $"[{string.Join(",", records)}]"));

    int Calls(string path) => Server.Requests.Count(request => request.Path == path);

    [Fact]
    public void A_second_initialize_forgets_the_first_players_lines_and_keeps_one_set_of_listeners()
    {
        Fetching(Record(Walk));
        Loop.Invoke(_quests.Initialize);
        Settle(20);
        // Taken once the first Initialize has settled, so this is the total with one full set of
        // listeners in place.
        var listeners = EventManager.TotalListenerCount;

        Loop.Invoke(_quests.Initialize);
        Settle(20);

        // The second fetch returns the same Walk record, so a list that was not emptied first
        // would hold two entries here.
        Assert.Single(_quests.ActiveQuestProgress);
        Assert.Equal(listeners, EventManager.TotalListenerCount);
        Assert.True(_quests.FTUEQuestLineActive);
        Assert.True(_quests.IsQuestTaskInProgress(Walk));
    }

    [Fact]
    public void A_check_whose_task_was_acknowledged_meanwhile_neither_queues_it_again_nor_shows_the_menu_twice()
    {
        Fetching(Record(Walk));
        Loop.Invoke(_quests.Initialize);
        Settle(20);
        Server.Answer("quests/check", Generic(true, data: Record(Walk, 1, complete: true)));
        var updated = Hear(Events.QuestProgressUpdated);

        Loop.Invoke(() => EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.PlayerMoved));
        Settle(2);
        // One progress event shows that the check's reply has arrived, while the finished task has
        // not yet led to a menu.
        Assert.Single(updated);
        // The player acknowledges the task before the check's second is up, as after a restart's own queueing.
        Server.Answer("quests/continue", Generic(true, data: Record(Talk)));
        // From here on checks report Talk as unfinished. A queued task or an open menu found below
        // could therefore come only from the earlier Walk check.
        Server.Answer("quests/check", Generic(true, data: Record(Talk)));
        Loop.Invoke(() => EventManager.TriggerEvent(Events.TaskCompleteAcknowledged, _quests.ActiveQuestProgress[0]));
        // The wait must outlast the check still pending from the datapoint event, or the
        // assertions would pass before it had its chance to queue Walk again.
        Settle(130);

        Assert.Equal(1, Calls("quests/continue"));
        Assert.True(_quests.TaskCompletionQueueEmpty);
        Assert.False(TaskCompleteMenu.Instance.Exists());
        Assert.Equal(Talk, _quests.ActiveQuestProgress.Single().QuestTaskId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Claim_ticks_the_task_unlocks_the_rewards_and_announces_them_only_once_the_backend_moved_on(bool accepted)
    {
        // Talk is already finished when the progress is loaded, so the menu opens without a
        // datapoint event.
        Fetching(Record(Talk, 1, complete: true));
        Loop.Invoke(_quests.Initialize);
        Settle(20);
        Run(1.6f);
        var menu = TaskCompleteMenu.Instance!;
        Assert.Equal("Claim", menu.Node.GetAllInChildren<TextButton>().Single().Label.VisibleText);
        // Walk precedes the finished Talk and is ticked from the start. Talk's own tick is shown
        // later: still missing after 1.6 seconds, there after 2.2.
        Assert.Equal([true, false], menu.TaskRows.Select(row => row.IsTicked));
        Assert.True(Assert.Single(menu.RewardSlots).IsLocked);
        Run(0.6f);
        Assert.Equal([true, true], menu.TaskRows.Select(row => row.IsTicked));
        Run(2);
        Assert.False(menu.RewardSlots[0].IsLocked);

        // Success without a data record means there is no next task. The refused case sends a
        // message only, and the task must stay claimable.
        Server.Answer("quests/continue", accepted ? Generic(true, "Quest line finished") : Generic(false, "That task is not done yet."));
        // The balance arrives as a string of digits in the smallest unit, which GetDecimalZelli
        // scales to 25. The same answer waits in the refused case, where the balance must stay 0.
        Server.Answer("user/getPersonal", Envelope("""{"id":"p1","zelli":"25000000000000000000"}"""));
        Fetching(accepted ? [] : [Record(Talk, 1, complete: true)]);
        var heard = Hear(Events.ItemReceived, Events.QuestProgressUpdated);
        var claim = menu.Node.GetAllInChildren<TextButton>().Single();
        // Both presses happen in one turn of the loop, before a reply can be handled, so the
        // second must be ignored while the first is under way.
        Loop.Invoke(() =>
        {
            claim.Clicked.Raise();
            claim.Clicked.Raise();
        });
        Settle(20);

        Assert.Equal(1, Calls("quests/continue"));
        // A payout may be Zelli, which the balance on the player record carries.
        Assert.Equal(accepted ? 25 : 0, Manager.Player!.GetDecimalZelli());
        var announced = heard.Where(entry => entry.Id == Events.ItemReceived).Select(entry => (ItemReceivedData)entry.Payload!);
        Assert.Equal(accepted ? [new ItemReceivedData(Shell, 2)] : [], announced);
        Assert.Equal(accepted ? 0 : 1, _quests.ActiveQuestProgress.Count);
        // Progress is announced after a refusal too, not just after a payout.
        Assert.Contains(heard, entry => entry.Id == Events.QuestProgressUpdated);
    }

    [Fact]
    public void Two_starts_of_one_line_add_it_once_and_the_start_is_announced_to_everyone_who_follows_progress()
    {
        Fetching();
        Loop.Invoke(_quests.Initialize);
        Settle(20);
        Server.Answer("quests/start", Generic(true, data: Record(Walk)));
        var heard = Hear(Events.QuestActivated, Events.QuestProgressUpdated);

        Task? first = null, second = null;
        // Both starts are made in one turn, so the second call comes while the first is still
        // waiting for quests/start.
        Loop.Invoke(() => (first, second) = (_quests.TryInitializeQuest(Line), _quests.TryInitializeQuest(Line)));
        Settle(20);

        // The second caller must get a finished task as well, though its call sent no request.
        Assert.True(first!.IsCompleted && second!.IsCompleted);
        Assert.Single(_quests.ActiveQuestProgress);
        Assert.Equal(1, Calls("quests/start"));
        // Comparing the whole sequence checks the order and also that neither event is raised
        // twice.
        Assert.Equal([Events.QuestActivated, Events.QuestProgressUpdated], heard.Select(entry => entry.Id));
    }
}
