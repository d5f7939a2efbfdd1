/*
 * Plays conversations through NpcDialogMenu on simulated time and checks typing, answers,
 * portraits, voices, queueing and who holds the controls. A test shows a conversation, runs the
 * clock until the text is out, raises a button's click and then looks at the menu, the callbacks
 * and the reported data points. The static menu instance is shared state, so most tests end with
 * Settle to let the dialogue close. Small nested menus stand in for the HUD, an inventory and an
 * overlay.
 */
using Lumora.Engine.UI;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using static Lumora.Game.Quests.Conversation;

namespace Lumora.Game.Tests.Quests;

public sealed class DialogueTests : DialogueTest
{
    public DialogueTests() : base(MenuTemplate.Of<Hud>(), MenuTemplate.Of<Other>(), MenuTemplate.Of<Bag>()) =>
        Spawn(new Node("Scenes").With(new SceneLoaderManager { dontLoadFirstScene = true }));

    /// <summary>
    /// Makes one sentence per line, all spoken by Dodiz. The fixed GUID is what the talk report is
    /// expected to carry as param1.
    /// </summary>
    static Conversation Talk(params string[] lines) => new([.. lines.Select(line => new Sentence("Dodiz", line))])
    {
        GUID = "11111111-2222-3333-4444-555555555555",
    };

    /// <summary>
    /// Yields an empty list when the menu is gone, so a closed dialogue can be compared like any
    /// other.
    /// </summary>
    static IEnumerable<string> Buttons() => NpcDialogMenu.Instance.IfAlive()?.Node.GetAllInChildren<TextButton>()
        .Where(button => button.IsActiveInHierarchy).Select(button => button.Label.VisibleText!) ?? [];

    IEnumerable<string> TalkedAbout() => Reported("TalkToNPC");

    [Fact]
    public void The_last_sentence_offers_the_callers_answers_which_run_after_the_menu_closed_and_reported()
    {
        var heard = new List<string>();
        var conversation = Talk("Hello there.", "Will you help?");
        // The first callback belongs to the "Gladly" button and the second to the other one, whose
        // null label falls back to "No". The second also records whether the menu still counts as
        // running at the moment it is called.
        NpcDialogMenu.Show(conversation, () => heard.Add("yes"), () => heard.Add(
            $"no, menu running: {NpcDialogMenu.ConversationRunning}"), "Gladly", null);
        // Shown while the first conversation is running, this one is ignored: its callback never
        // reaches the heard list.
        NpcDialogMenu.Show(Talk("Another."), () => heard.Add("dropped"));
        Run(1);
        // A sentence that is not the last offers a plain "Ok" in place of the caller's answers.
        Assert.Equal(["Ok"], Buttons());

        Button("Ok").Clicked.Raise();
        Run(2);
        Assert.Equal(["No", "Gladly"], Buttons());
        Button("No").Clicked.Raise();
        Settle(3);

        // "False" proves the order: the running flag is already cleared when the answer's callback
        // runs, so a callback may open a new dialogue.
        Assert.Equal(["no, menu running: False"], heard);
        Assert.False(NpcDialogMenu.Instance.Exists());
        Assert.Contains("param1=11111111-2222-3333-4444-555555555555", Assert.Single(TalkedAbout()));
    }

    [Fact]
    public void An_empty_conversation_closes_at_once_reports_and_runs_nothing()
    {
        var ran = false;
        NpcDialogMenu.Show(Talk(), () => ran = true);
        Settle(3);
        // With no last sentence to answer, the callback must stay silent, although the talk is
        // still reported once below.
        Assert.False(ran);
        Assert.False(NpcDialogMenu.Instance.Exists());
        Assert.False(NpcDialogMenu.ConversationRunning);
        Assert.Single(TalkedAbout());
    }

    [Fact]
    public void Text_types_at_its_speed_and_a_tap_while_typing_only_finishes_it()
    {
        var done = false;
        NpcDialogMenu.Show(Talk("Fifty letters make two seconds at the usual pace.."), () => done = true);
        // The sentence has exactly 50 characters, which singles out its label among the others in
        // the menu.
        var text = NpcDialogMenu.Instance!.Node.GetAllInChildren<Label>().Single(label => label.Length == 50);
        Run(1);
        // Fifty letters in two seconds is 25 a second, so about 25 are visible after one; the
        // range leaves room for the opening and frame rounding.
        Assert.InRange(text.VisibleCharacters, 20, 30);

        Button("Ok").Clicked.Raise();
        Step();
        Assert.Equal(50, text.VisibleCharacters);
        Assert.False(done);
        Assert.False(VoiceLoops());

        Button("Ok").Clicked.Raise();
        // Checked without a step in between: the second tap runs the callback within the click
        // itself.
        Assert.True(done);
        Settle(3);
    }

    [Fact]
    public void A_portrait_pops_in_with_the_first_bubble_and_stays_for_the_next()
    {
        var says = (string line) => new Sentence("Dodiz", line) { SpeakerSprite = Icons.Home };
        NpcDialogMenu.Show(new Conversation([says("Hello."), says("Again.")]));
        var portrait = NpcDialogMenu.Instance!.Node.GetAllInChildren<Image>()
            .Single(image => image.Texture == Icons.Home).ParentWidget!;
        Node Bubble() => NpcDialogMenu.Instance!.Node.GetAllInChildren<SpeechBubbleScript>().Single().Node;
        // Compares before stepping, so the very first frame counts as well: the portrait must
        // never appear ahead of its bubble or at another size.
        for (var frame = 0; frame < 20; frame++)
        {
            Assert.True(portrait.IsActiveInHierarchy);
            Assert.Equal(Bubble().LocalScale, portrait.LocalScale);
            Step();
        }

        Run(1);
        Button("Ok").Clicked.Raise();
        Step();
        // The second bubble starts again from nothing while the portrait, having the same sprite,
        // keeps its full size.
        Assert.Equal(Vector3.Zero, Bubble().LocalScale);
        Assert.Equal(Vector3.One, portrait.LocalScale);
        Settle(3);
    }

    [Fact]
    public void A_voice_that_is_stopped_before_it_starts_never_starts()
    {
        var instant = new Conversation([new Sentence("Dodiz", "Hi!", ConversationReadSpeed: ReadSpeed.Instant)]);
        NpcDialogMenu.Show(instant);
        // Instant text is out before its voice has begun, so a delayed start that ignored the stop
        // would show up as a loop within this half second.
        Run(0.5f);
        Assert.False(VoiceLoops());
    }

    [Fact]
    public void Queued_conversations_wait_for_a_free_player_and_come_one_at_a_time()
    {
        var queue = Spawn(new Node("Conversations").With(new ConversationManager())).Require<ConversationManager>();
        SceneLoaderManager.Instance!.currentGameScene = new(SceneLoaderManager.GameScene.PlayerIsland, "PlayerIsland",
            isGameplayScene: true);
        Hud.Show();
        // Other leaves the HUD active beneath it, so the queue has to notice the menu on top and
        // not merely whether the HUD is visible.
        Other.Show();
        Step();
        queue.QueueConversation(Talk("First."));
        queue.QueueConversation(Talk("Second."));
        queue.QueueConversation(Talk("Third."));
        Run(2.5f);
        Assert.False(NpcDialogMenu.Instance.Exists());

        Other.Hide();
        Run(2.1f);
        foreach (var expected in new[] { "First.", "Second.", "Third." })
        {
            Assert.Contains(expected, NpcDialogMenu.Instance!.Node.GetAllInChildren<Label>().Select(label => label.Text.PlainText));
            Run(1);
            Button("Ok").Clicked.Raise();
            Step();
            // Gives the queue time to bring the next conversation; after "Third." the same wait
            // ends with nothing queued.
            Run(2.1f);
        }
        Assert.Equal(0, queue.QueuedCount);
    }

    [Fact]
    public void A_menu_opened_from_the_hud_over_a_conversation_gives_the_controls_back_to_the_conversation()
    {
        Spawn(new Node("Input").With(new ActionMapChanger()));
        Loop.Invoke(ActionMapChanger.EnablePlayerActionMap);
        Hud.Show();
        NpcDialogMenu.Show(Talk("Now have a look round."));
        Run(1);

        Bag.Show();
        Step();
        Bag.Hide();
        Step();
        // Bag.Hide asks for the active action map back, but the conversation beneath is still open
        // and must keep the player's controls off.
        Assert.False(ActionMapChanger.Inputs!.Player.enabled);
        Assert.True(NpcDialogMenu.Instance!.Node.IsActiveInHierarchy);

        // Photo mode is a second way of handing controls back, and leaving it must respect the
        // conversation too.
        ActionMapChanger.EnablePhotoModeActionMap();
        ActionMapChanger.DisablePhotoModeActionMap();
        Assert.False(ActionMapChanger.Inputs.Player.enabled);

        Button("Ok").Clicked.Raise();
        Settle(3);
        Assert.True(ActionMapChanger.Inputs.Player.enabled);
    }

    sealed class Hud : SimpleMenu<Hud>;

    /// <summary>Stops the player while it is open, as the inventory does.</summary>
    sealed class Bag : Menu<Bag>
    {
        public static void Show()
        {
            Open();
            ActionMapChanger.DisableActiveActionMap();
        }

        public static void Hide()
        {
            Close();
            ActionMapChanger.EnableActiveActionMap();
        }
    }

    sealed class Other : SimpleMenu<Other>
    {
        /// <summary>
        /// Keeps the menus below active while this one is open.
        /// </summary>
        public Other() => DisableMenusUnderneath = false;
    }
}
