/*
 * Checks how hints are offered, ordered, shown and retired. PointOutMenu holds the queue and the
 * current hint; PointOutEnabler feeds it when an event or a progress update arrives and the hint's
 * quest task is in progress. Tests hand hints to the overlay directly or raise the events, then
 * run the clock so that the overlay can pick one. The quest manager is kept in a field, because
 * adding progress to it is what makes a task count as running.
 */
using Lumora.Engine.UI;
using Lumora.Game.Quests;
using Lumora.Game.Tests.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Quests;

/// <summary>Hints as the overlay queues and shows them over the menus, and as a scene's enabler offers them.</summary>
public class PointOutTests : MenuTest
{
    const string Task = "task-sail";

    readonly QuestManager _quests = new();

    public PointOutTests() : base(MenuTemplate.Of<InfoSignMenu>())
    {
        Spawn(new Node("Managers").With(new EventManager(), new SaveManager(), _quests));
        Step();
    }

    /// <summary>
    /// Read anew at each use; the UI manager must already be up.
    /// </summary>
    static PointOutMenu Overlay => UIManager.Instance!.PointOutMenu!;

    [Fact]
    public void A_hint_queues_once_shows_while_its_menu_is_on_top_and_once_tapped_never_again()
    {
        var (button, menu) = OpenSign();
        var hint = Hint(button, () => InfoSignMenu.Instance);
        // The same hint is passed twice, and the queue must hold it once.
        Overlay.Show([hint, hint]);
        Assert.Single(Overlay.Queued);
        Run(1.6f);
        Assert.Same(hint, Overlay.Current);
        Assert.True(Overlay.IsVisible);
        Assert.Contains("Tap here", Shown());

        Click(button);
        Assert.True(hint.Triggered);
        Assert.Null(Overlay.Current);
        // Triggered outlives the showing: a hint that was tapped is turned away when offered
        // again.
        Overlay.Show(hint);
        Assert.Empty(Overlay.Queued);
        Assert.NotNull(menu);
    }

    [Fact]
    public void The_hint_of_the_menu_on_top_goes_first_and_one_whose_menu_is_gone_is_dropped()
    {
        // Has no target and no open menu, so it can take its turn but can never be drawn.
        var elsewhere = Hint(null, () => null);
        var (button, _) = OpenSign();
        var here = Hint(button, () => InfoSignMenu.Instance);
        // Offered second, "here" still goes first because its menu is on top.
        Overlay.Show([elsewhere, here]);
        Run(1.1f);
        Assert.Same(here, Overlay.Current);

        // The menu closes under its hint: the hint goes, and the one waiting comes in its turn though it never shows.
        InfoSignMenu.Hide();
        Step(2);
        Assert.Null(Overlay.Current);
        // Losing its menu is not a tap, so the hint is not marked and may be offered again.
        Assert.False(here.Triggered);
        Run(1.1f);
        Assert.Same(elsewhere, Overlay.Current);
        Run(1);
        // Being current is not the same as being visible: without a target the overlay stays
        // hidden.
        Assert.False(Overlay.IsVisible);
    }

    [Fact]
    public void Two_sets_on_one_event_each_fire_once_and_only_for_their_own_id()
    {
        var first = new PointOutData { TextToShow = "first" };
        var second = new PointOutData { TextToShow = "second" };
        var enabler = new PointOutEnabler
        {
            pointOuts =
            [
                new() { questTaskGuid = Task, eventToTriggerOn = Events.DodizInRangeToInteract, pointOutDatas = [first] },
                new() { questTaskGuid = Task, eventToTriggerOn = Events.DodizInRangeToInteract, pointOutDatas = [second] },
            ],
        };
        Spawn(new Node("Hints").With(enabler));
        Step();

        // The argument is right but the task is not in progress yet, so nothing is offered.
        EventManager.TriggerEvent(Events.DodizInRangeToInteract, Events.DodizInRangeToInteract);
        Assert.Empty(Overlay.Queued);
        _quests.ActiveQuestProgress.Add(new QuestProgress { QuestTaskId = Task });
        // Now the task runs but the argument names something else; both conditions have to hold.
        EventManager.TriggerEvent(Events.DodizInRangeToInteract, "something else");
        Assert.Empty(Overlay.Queued);
        EventManager.TriggerEvent(Events.DodizInRangeToInteract, Events.DodizInRangeToInteract);
        // Two sets sharing a task and an event do not displace each other, and they queue in the
        // order they are listed.
        Assert.Equal([first, second], Overlay.Queued);
    }

    [Fact]
    public void Plain_sets_are_offered_on_every_progress_update_while_their_task_is_in_progress()
    {
        var hint = new PointOutData { TextToShow = "plain" };
        // Names no event to trigger on, so the set depends on progress updates instead.
        Spawn(new Node("Hints").With(new PointOutEnabler { pointOuts = [new() { questTaskGuid = Task, pointOutDatas = [hint] }] }));
        Step();
        Assert.Empty(Overlay.Queued);

        _quests.ActiveQuestProgress.Add(new QuestProgress { QuestTaskId = Task });
        EventManager.TriggerEvent(Events.QuestProgressUpdated);
        // The second update offers the hint again while it is still waiting, and the queue keeps a
        // single entry.
        EventManager.TriggerEvent(Events.QuestProgressUpdated);
        Assert.Equal([hint], Overlay.Queued);
    }

    (Button Button, Menu? Menu) OpenSign()
    {
        InfoSignMenu.Show("A sign");
        Step();
        return (Button("Close"), InfoSignMenu.Instance);
    }

    /// <summary>
    /// Target and menu are passed as functions, so the overlay sees what is open when it asks and
    /// not what was open when the hint was made.
    /// </summary>
    static PointOutData Hint(Widget? target, Func<Menu?> menu) =>
        new() { TargetTransform = () => target, OpenedFromMenu = menu, TextToShow = "Tap here" };
}
