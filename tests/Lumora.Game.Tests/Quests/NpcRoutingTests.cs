/*
 * Follows a talk with an islander through NPCManager to its result: a desk's menu, small talk, a
 * quest conversation or a delivery. The constructor sets up five islanders with different things
 * to say and starts two listeners that write StopInteracting and data points into one list. Tests
 * start an interaction or delivery, answer the dialogue where there is one, and compare that list
 * with what routing should raise. The backend's scripted reply decides whether a delivery
 * succeeds.
 */
using Lumora.Game.Economy;
using Lumora.Game.LiveEvents;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Protocol;
using static Lumora.Game.Quests.Conversation;

namespace Lumora.Game.Tests.Quests;

/// <summary>What talking to an islander leads to: their desk, their small talk, or a delivery to the backend.</summary>
public sealed class NpcRoutingTests : DialogueTest
{
    readonly NPCManager _npcs;
    /// <summary>
    /// One list for events and callbacks, so their relative order is tested too.
    /// </summary>
    readonly List<string> _heard = [];

    public NpcRoutingTests() : base(MenuTemplate.Of<AuctionHouseMenu>(), MenuTemplate.Of<DeliveryMissionsMenu>())
    {
        // The set-ups differ on purpose. Larry has a desk and a line, Jolly just a line,
        // ZelliTrader a desk and a line that must not be played, and Wizard and Chip have no line.
        // Harry is left out for the case without a set-up.
        _npcs = Spawn(new Node("Townsfolk")).Add(new NPCManager
        {
            npcSetups =
            [
                new NpcSetup { NpcType = NPCType.Larry, DefaultConversations = [Talk(NPCType.Larry, "Shall we?")] },
                new NpcSetup { NpcType = NPCType.Jolly, DefaultConversations = [Talk(NPCType.Jolly, "Lovely day!")] },
                new NpcSetup { NpcType = NPCType.ZelliTrader, DefaultConversations = [Talk(NPCType.ZelliTrader, "Hm.")] },
                new NpcSetup { NpcType = NPCType.Wizard },
                new NpcSetup { NpcType = NPCType.Chip },
            ],
        });
        // The auction house reads the purse and the market as it opens.
        Server.Answer("user/getPersonal", Envelope("""{"id":"p1","zelli":"0"}"""));
        // No listings, so the auction house can open without any goods being prepared.
        Server.Answer("auctions/getListings", Generic(true, data: """{"Auctions":[]}"""));
        EventManager.StartListening(Events.StopInteracting, _ => _heard.Add("stop"));
        // Every dialogue that closes reports the talk itself once the backend has it, whichever button closed it;
        // that is the dialogue's own doing and arrives when it will, so only what routing raises is kept.
        EventManager.StartListening(Events.DatapointUpdated, point =>
        {
            if (point is not DataPoint.TalkToNPC)
                _heard.Add($"{point}");
        });
        Step();
    }

    static Conversation Talk(NPCType npc, string line) =>
        new([new Sentence(npc.ToString(), line)]) { GUID = "0a5e2c1b-9d4f-4e1a-8b7c-3f2d1e0c9b8a", NPCType = npc };

    static IEnumerable<string> Buttons() => NpcDialogMenu.Instance.IfAlive()?.Node.GetAllInChildren<TextButton>()
        .Where(button => button.IsActiveInHierarchy).Select(button => button.Label.VisibleText!) ?? [];

    /// <summary>
    /// Two seconds let these short lines finish typing, since a tap during typing would merely
    /// complete the text. Settling afterwards gives the dialogue time to close and its callbacks
    /// time to run.
    /// </summary>
    void Answer(string button)
    {
        Run(2);
        Button(button).Clicked.Raise();
        Settle(3);
    }

    [Theory]
    [InlineData("Yes", true, new string[0])]
    [InlineData("No", false, new[] { "stop" })]
    public void A_desk_keeper_asks_first_and_opens_the_desk_only_on_yes(string answer, bool opened, string[] heard)
    {
        _npcs.InteractWithNPC(NPCType.Larry);
        Run(2);
        // The refusing button comes first in the menu, so the order of this list matters.
        Assert.Equal(["No", "Yes"], Buttons());

        Answer(answer);

        // The menu's existence is the evidence: on "No" the auction house must not even have been
        // created.
        Assert.Equal(opened, AuctionHouseMenu.Instance.Exists());
        Assert.Equal(heard, _heard);
    }

    [Fact]
    public void With_nothing_to_say_a_desk_opens_at_once_and_the_trade_board_keeper_never_chats()
    {
        _npcs.InteractWithNPC(NPCType.ZelliTrader);
        Step(2);
        // ZelliTrader does have "Hm." to say, yet the board opens within two steps and no
        // conversation starts.
        Assert.True(DeliveryMissionsMenu.Instance.Exists());
        Assert.False(NpcDialogMenu.ConversationRunning);
    }

    [Fact]
    public void Small_talk_ends_the_interaction_on_its_last_ok_and_silence_raises_nothing()
    {
        // Chip is set up but has neither desk nor line. That is silence, not an end of the
        // interaction, unlike an islander without a set-up.
        _npcs.InteractWithNPC(NPCType.Chip);
        Settle(3);
        Assert.False(NpcDialogMenu.ConversationRunning);
        Assert.Empty(_heard);

        _npcs.InteractWithNPC(NPCType.Jolly);
        Run(2);
        Assert.Equal(["Ok"], Buttons());
        Answer("Ok");
        // One "stop" and nothing else: the talk's own data point is filtered out by the listener.
        Assert.Equal(["stop"], _heard);
    }

    [Theory]
    [InlineData("offer", "Yes", new[] { "stop", "went on" })]
    [InlineData("offer", "No", new[] { "stop" })]
    [InlineData("delivery", "Yes", new[] { "stop", "went on" })]
    [InlineData("delivery", "No", new[] { "stop" })]
    [InlineData("talk", "Ok", new[] { "stop" })]
    public void A_quest_conversation_ends_the_interaction_whatever_is_answered(string kind, string answer, string[] heard)
    {
        var talk = Talk(NPCType.Trader, "Could you help me?");
        Action wentOn = () => _heard.Add("went on");
        if (kind == "offer")
            NPCManager.ShowLineOffer(talk, wentOn);
        else
            NPCManager.ShowTaskConversation(talk, kind == "delivery" ? DataPoint.ItemDelivered : DataPoint.TalkToNPC, wentOn);

        Answer(answer);

        // Keeps the two entries in question, so that data points raised along the way do not
        // matter here.
        Assert.Equal(heard, _heard.Where(entry => entry is "stop" or "went on"));
    }

    [Fact]
    public void An_islander_without_a_set_up_ends_the_interaction()
    {
        _npcs.InteractWithNPC(NPCType.Harry);
        // Checked without a step: the event is raised inside the call, so the player is not left
        // stuck in the interaction.
        Assert.Equal(["stop"], _heard);
        Assert.False(NpcDialogMenu.ConversationRunning);
    }

    [Fact]
    public void An_islander_is_listed_once_and_marks_follow_the_setters()
    {
        // Both marks start hidden, so seeing them active later can come from the setters alone.
        var marks = new Node("QuestIndicators").With(
            new Node("ExclamationMark") { Active = false }, new Node("QuestionMark") { Active = false });
        var npc = new InteractableNpcScript { NpcType = NPCType.Chip };
        Spawn(new Node("Chip").With(npc, new QuestIndicatorController(), marks));
        Step();

        // False means already listed: the islander registered itself when it was spawned, and a
        // second attempt must not add it again.
        Assert.False(_npcs.SubscribeQuestAvailability(npc));
        Assert.False(_npcs.SubscribeQuestReturnability(npc));
        Assert.Single(_npcs.Registered);
        npc.SetQuestAvailability(true);
        npc.SetQuestReturnability(true);
        // Both marks follow at once, without waiting for the next refresh.
        Assert.True(marks.Find("ExclamationMark")!.Active && marks.Find("QuestionMark")!.Active);

        // The refresh asks the quests again: with none running, both marks go.
        Run(2.2f);
        Assert.False(marks.Find("ExclamationMark")!.Active || marks.Find("QuestionMark")!.Active);
        npc.Node.Active = false;
        // Switching the node off takes the islander off the list, so no refresh reaches an
        // inactive one.
        Assert.Empty(_npcs.Registered);
    }

    [Theory]
    [InlineData(DataPoint.ItemDelivered, new[] { "ItemDelivered" })]
    [InlineData(DataPoint.ItemPresented, new[] { "ItemDelivered", "ItemPresented" })]
    public void A_delivery_the_backend_counts_is_heard_under_its_own_point_too(DataPoint point, string[] heard)
    {
        Server.Answer("quests/deliver", Generic(true, "Delivered"));
        var reply = Await(() => _npcs.DeliverItemQuest(Progress(point, failed: null)));

        Assert.True(reply.completedSuccessfully);
        Assert.Equal(heard, _heard);
        // The reply alone would not show that the request named the right quest line, so the query
        // is checked as well.
        Assert.Contains("questLineId=line-1", Server.Requests.Single(request => request.Path == "quests/deliver").Query);

        // The season pass's tasks are heard the same way.
        _heard.Clear();
        var pass = Spawn(new Node("Pass")).Add(new LumoraPassManager());
        var progress = new LumoraPassTaskProgress { QuestTaskId = "task-7", Available = true };
        progress.SetTaskAsset(new LumoraPassQuestTaskAsset { DataPoint = point });
        // The delivery is asked for by id alone, so the task must be among the active ones for its
        // data point to be found.
        pass.ActiveLumoraPassData.Add(progress);
        Server.Answer("lumorapass/deliver", Generic(true, "Delivered"));
        Assert.True(Await(() => _npcs.DeliverItemLumoraPassTask("task-7")).completedSuccessfully);
        Assert.Equal(heard, _heard);
    }

    [Fact]
    public void A_refused_delivery_plays_the_tasks_failed_conversation_and_a_refused_pass_delivery_says_why()
    {
        Server.Answer("quests/deliver", Generic(false, "You don't have everything that was asked for."));
        var failed = Talk(NPCType.Trader, "That's not quite enough, friend.");
        var reply = Await(() => _npcs.DeliverItemQuest(Progress(DataPoint.ItemDelivered, failed)));
        Run(1);

        Assert.False(reply.completedSuccessfully);
        // Same checks the identity of the conversation, so another one with equal text would not
        // pass.
        Assert.Same(failed, NpcDialogMenu.Instance!.Playing);
        // A refusal must raise no data point, or quests would count a delivery that the backend
        // turned down.
        Assert.Empty(_heard);

        Server.Answer("lumorapass/deliver", Generic(false, "That is not a task of this season's pass."));
        Assert.False(Await(() => _npcs.DeliverItemLumoraPassTask("task-7")).completedSuccessfully);
        Assert.Empty(_heard);
    }

    /// <summary>
    /// Builds the chain a delivery is looked up through: the progress holds the ids, and the quest
    /// line asset holds the quest and task they refer to. The ids are copied from the assets
    /// because a mismatch would leave the task, and so its data point and failed conversation,
    /// unfound.
    /// </summary>
    static QuestProgress Progress(DataPoint point, Conversation? failed)
    {
        var task = new QuestTaskAsset
        {
            GUID = "7d0f8a52-1c3b-4e6d-9a8f-2b1c0d9e8f7a",
            DataPoint = point,
            QuestTaskFailedConversation = failed
        };
        var quest = new QuestAsset { GUID = "3e1d2c4b-5a6f-4b7c-8d9e-0f1a2b3c4d5e", TaskAssets = [task] };
        var progress = new QuestProgress { QuestLineId = "line-1", QuestId = quest.GUID, QuestTaskId = task.GUID };
        progress.SetQuestLineAsset(new QuestLineAsset { Quests = [quest] });
        return progress;
    }
}
