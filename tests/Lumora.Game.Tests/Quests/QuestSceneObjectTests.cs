/*
 * Tests the components that show, hide or run something as quest tasks start and finish, with real
 * managers and no server answers. A running task is imitated by adding a QuestProgress to the
 * manager's list and then raising QuestProgressUpdated by hand. Finished tasks come from
 * ToggleDebug, after which the tests find tasks done without any recorded progress. What must
 * happen only once is checked through SaveManager, whose stored values the components consult
 * again later.
 */
using Lumora.Game.Quests;
using Lumora.Game.Tests.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Quests;

/// <summary>Scene objects that follow the quests: shown while a task runs, once it is done, until an event, once a run.</summary>
public class QuestSceneObjectTests : MenuTest
{
    /// <summary>
    /// Inside this class the name means this string and not the framework's Task type.
    /// </summary>
    const string Task = "task-sail";

    /// <summary>
    /// The same instances are spawned below, so a test can change progress or read saved values
    /// directly.
    /// </summary>
    readonly QuestManager _quests = new();
    readonly SaveManager _saves = new();

    public QuestSceneObjectTests() : base(MenuTemplate.Of<InfoSignMenu>())
    {
        Spawn(new Node("Managers").With(new EventManager(), _saves, _quests, new SceneLoaderManager()));
        Step();
    }

    [Fact]
    public void Objects_of_a_task_show_while_it_runs_and_the_hiding_event_counts_only_at_its_first_raise()
    {
        var early = Spawn(new Node("Early"));
        // The component sits on a node of its own, so hiding the node it controls leaves the
        // component's node active.
        Spawn(new Node("Early Holder").With(OnQuest(early)));
        Step();
        // A new node starts active, so it is the component that has hidden it, for want of a
        // running task.
        Assert.False(early.Active);
        // Raised before the task runs, the event uses up the early one's only reaction.
        EventManager.TriggerEvent(Events.InventoryItemMoved);

        var late = Spawn(new Node("Late"));
        Spawn(new Node("Late Holder").With(OnQuest(late)));
        // The event has to be raised after the entry is added, since the components look at the
        // progress when they hear it.
        _quests.ActiveQuestProgress.Add(new QuestProgress { QuestTaskId = Task });
        EventManager.TriggerEvent(Events.QuestProgressUpdated);
        Assert.True(early.Active && late.Active);

        EventManager.TriggerEvent(Events.InventoryItemMoved);
        // A further progress update must neither bring the late object back nor hide the early
        // one, although the task is still running for both.
        EventManager.TriggerEvent(Events.QuestProgressUpdated);
        Assert.True(early.Active);
        Assert.False(late.Active);
    }

    [Fact]
    public void Callbacks_run_once_a_session_and_a_one_shot_object_stays_hidden_after_its_event()
    {
        var runs = 0;
        Spawn(new Node("Actions").With(new ExecuteOnQuestActive
        {
            questAndActions = [new() { questTaskGuid = Task, onQuestActivated = () => runs++ }],
        }));
        _quests.ActiveQuestProgress.Add(new QuestProgress { QuestTaskId = Task });
        EventManager.TriggerEvent(Events.QuestProgressUpdated);
        EventManager.TriggerEvent(Events.QuestProgressUpdated);
        // Leaves time for a delayed callback, so that a second run would be counted before the
        // assertion.
        Run(1.2f);
        Assert.Equal(1, runs);

        var (first, second) = (Spawn(new Node("First")), Spawn(new Node("Second")));
        // Both components listen for the same event and so share one saved key; the first to react
        // must not keep the second from hiding its object.
        Spawn(new Node("One Shots").With(
            new OneShotGameobjectEnabler { visualParent = first, triggerEvent = Events.PlayerJumped },
            new OneShotGameobjectEnabler { visualParent = second, triggerEvent = Events.PlayerJumped }));
        Step();
        Assert.True(first.Active && second.Active);
        EventManager.TriggerEvent(Events.PlayerJumped);
        Assert.False(first.Active || second.Active);
        // The last argument is the fallback for a missing entry. As it is true, a false can only
        // be a value that was really saved.
        Assert.False(_saves.LoadData(SaveManager.Keys.OneshotGameObjectEnabler, nameof(Events.PlayerJumped), true));

        // The event is not raised again for this object, so only the saved value can hide it.
        var again = Spawn(new Node("Again"));
        Spawn(new Node("Later").With(new OneShotGameobjectEnabler { visualParent = again, triggerEvent = Events.PlayerJumped }));
        Step();
        Assert.False(again.Active);
    }

    [Fact]
    public void A_done_task_shows_its_objects_and_opens_its_menu_once_while_no_other_menu_is_open()
    {
        // Makes the tasks count as done, so no progress entry is needed in this test.
        _quests.ToggleDebug();
        var flags = Spawn(new Node("Flags"));
        Spawn(new Node("Done").With(new GameObjectByQuestDoneEnabler
        {
            questAndGameObjectsToEnable = [new() { questTaskGuid = Task, gameObjectsToEnable = [flags] }],
        }));
        Step(3);
        Assert.True(flags.Active);

        SceneLoaderManager.Instance!.currentGameScene = new(SceneLoaderManager.GameScene.PortVerod, "PortVerod", true);
        // Both pairs name the same menu but different tasks, so each is due one showing of its
        // own.
        Spawn(new Node("Menus").With(new ShowMenuOnQuestDone
        {
            questIdMenuPairsToShow = [new(Task, nameof(InfoSignMenu)), new("task-two", nameof(InfoSignMenu))],
            checkInterval = 1,
        }));
        // Just over one check interval. Both tasks are done, yet the second pair has to wait until
        // the first menu is hidden.
        Run(1.2f);
        Assert.True(InfoSignMenu.Instance.Exists());
        InfoSignMenu.Hide();
        Run(1.2f);
        Assert.True(InfoSignMenu.Instance.Exists());
        InfoSignMenu.Hide();
        // Long enough for two more checks, neither of which may open a menu now that both pairs
        // have been shown.
        Run(2.5f);
        Assert.False(InfoSignMenu.Instance.Exists());
        // Each entry joins task and menu, as in "task-sail:InfoSignMenu". Keyed by menu alone, the
        // second task would never have had its showing.
        Assert.Equal([Task + ":InfoSignMenu", "task-two:InfoSignMenu"],
            _saves.LoadData(SaveManager.Keys.DisplayedMenuDatax, new List<string>()));
    }

    [Fact]
    public void A_quest_already_completed_swaps_its_objects_at_the_start()
    {
        _quests.ToggleDebug();
        var quest = new QuestAsset
        {
            TaskAssets = [new QuestTaskAsset { GUID = "task-one" }, new QuestTaskAsset { GUID = Task }],
        };
        // Each node starts in the state opposite to the one expected, so an idle component would
        // fail both assertions.
        var (before, after) = (Spawn(new Node("Empty Quay")), Spawn(new Node("Rope") { Active = false }));
        Spawn(new Node("Toggle").With(new ToggleGameObjectWhenQuestComplete
        {
            quest = quest,
            gameObjectsToDisable = [before],
            gameObjectsToEnable = [after],
        }));
        // No event is raised here: the component must notice the completed quest by itself within
        // its first steps.
        Step(3);

        Assert.False(before.Active);
        Assert.True(after.Active);
    }

    static EnableGameObjectsOnQuest OnQuest(Node node) => new()
    {
        questAndGameObjectsToEnable = new() { questTaskGuid = Task, gameObjectsToEnable = [node] },
        eventToHide = Events.InventoryItemMoved,
    };
}
