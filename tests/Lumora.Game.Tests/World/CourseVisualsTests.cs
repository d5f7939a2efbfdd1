/*
 * Checks what a player sees of the Vudadir course: timer bar, chest icons and chests, torches,
 * paths, countdown, entry trigger and reward slots. Most of these parts listen to course events,
 * so a test spawns one, steps once to let it set itself up, raises events through EventManager and
 * reads which nodes are active. The trigger and the reward slot are called directly instead. Timer
 * and Torch build the larger setups, and Lit and Shown turn active nodes into a string to compare.
 */
using Lumora.Engine.Physics;
using Lumora.Engine.UI;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Game.Tests.InWorld;

// The course's seven events are raised by nothing else, so these tests have the channels to themselves.
public class CourseVisualsTests : LoopTest
{
    /// <summary>
    /// Three different colours given to the timer, so the bar's colour alone tells which tier it
    /// chose.
    /// </summary>
    static readonly Color Rare = Palette.Teal, Epic = Palette.Orchid, Legendary = Palette.Gold;

    /// <summary>
    /// Below 16 seconds is legendary and between 16 and 21 is epic, but exactly 16 and exactly 21
    /// take the rare step and colour.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01875f, "legendary")]
    [InlineData(15.9f, 0.01875f, "legendary")]
    [InlineData(16, 0.01282f, "rare")]
    [InlineData(16.5f, 0.04f, "epic")]
    [InlineData(20.9f, 0.04f, "epic")]
    [InlineData(21, 0.01282f, "rare")]
    [InlineData(40, 0.01282f, "rare")]
    public void Each_report_takes_its_tier_step_off_the_bar_and_colours_it(float seconds, float step, string tier)
    {
        var (timer, bar, shown) = Timer();
        EventManager.TriggerEvent(Events.VudadirAreaTrialStart);
        // The bar appears three seconds after the start, so the run goes just past that.
        Run(3.1f);
        Assert.True(shown.Active);
        var before = bar.FillAmount;

        EventManager.TriggerEvent(Events.VudadirAreaTimerUpdate, seconds);
        // A report without seconds must change nothing: the bar is expected to drop by one step,
        // not two, and the timer to keep the value just sent.
        EventManager.TriggerEvent(Events.VudadirAreaTimerUpdate);

        Assert.Equal(before - step, bar.FillAmount, 0.0001f);
        Assert.Equal(tier switch { "legendary" => Legendary, "epic" => Epic, _ => Rare }, bar.Color);
        Assert.Equal(seconds, timer._timer);
    }

    [Fact]
    public void A_run_reported_each_second_empties_the_bar_by_a_minute_and_the_end_fades_it_away()
    {
        var (_, bar, shown) = Timer();
        Assert.False(shown.Active);
        EventManager.TriggerEvent(Events.VudadirAreaPracticeStart);
        Run(2.9f);
        Assert.False(shown.Active);
        Run(0.2f);
        for (var second = 1; second <= 60; second++)
            EventManager.TriggerEvent(Events.VudadirAreaTimerUpdate, (float)second);
        Assert.InRange(bar.FillAmount, 0, 0.03f);

        EventManager.TriggerEvent(Events.VudadirAreaCourseEnd);
        // The bar stays up for about six seconds after the end and then fades: it is still there
        // at 5.9 and gone at 7.1.
        Run(5.9f);
        Assert.True(shown.Active);
        Run(1.2f);
        Assert.False(shown.Active);

        // A run begun soon after an end keeps its bar: the end's fade, still to come, is called off.
        EventManager.TriggerEvent(Events.VudadirAreaCourseEnd);
        Run(1);
        EventManager.TriggerEvent(Events.VudadirAreaTrialStart);
        // One second and then eight make nine since the end, well past the 7.1 by which the old
        // fade would have hidden the bar.
        Run(8);
        Assert.Equal((true, 1f), (shown.Active, shown.Alpha));
    }

    /// <summary>
    /// Exactly 16 and exactly 21 belong to no chest, so nothing glows at those two reports.
    /// </summary>
    [Theory]
    [InlineData(10, "Legendary")]
    [InlineData(16, "")]
    [InlineData(18, "Epic")]
    [InlineData(21, "")]
    [InlineData(25, "Rare")]
    public void Only_the_chest_still_in_reach_glows(float seconds, string glowing)
    {
        // The query spawns nodes as it runs, so ToList is needed: without it each later look at
        // icons would spawn a new set, and the glows checked would not be the ones that heard the
        // event.
        var icons = Enum.GetValues<VudadirChestIconHandler.ChestRarity>().Select(rarity =>
        {
            var glow = new Node("Glow").Inactive();
            var icon = new VudadirChestIconHandler { myChestRarity = rarity, glowEffect = glow };
            Spawn(new Node($"{rarity}").With(glow, icon));
            return (rarity, glow);
        }).ToList();
        Step();

        EventManager.TriggerEvent(Events.VudadirAreaTimerUpdate, seconds);
        Assert.Equal(glowing, string.Concat(icons.Where(icon => icon.glow.Active).Select(icon => $"{icon.rarity}")));

        EventManager.TriggerEvent(Events.VudadirAreaCourseEnd);
        Run(6.1f);
        Assert.DoesNotContain(icons, icon => icon.glow.Active);
    }

    /// <summary>
    /// Before the gates open the epic chest is the one on show. A payload that is none of the three
    /// rarities, such as 0, 1 or 5, clears that one too and leaves no chest.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData((int)Rarity.Rare, "rare")]
    [InlineData((int)Rarity.Epic, "epic")]
    [InlineData((int)Rarity.Legendary, "legendary")]
    [InlineData(5, "")]
    public void The_opened_gates_set_out_the_chest_of_the_rarity_won_and_no_other(int payload, string shown)
    {
        var (rare, epic, legendary) = (new Node("rare"), new Node("epic"), new Node("legendary"));
        Spawn(new Node("Chests").With(rare, epic, legendary,
            new VudadirChestSpawnHandler { rareChest = rare, epicChest = epic, legendaryChest = legendary }));
        Step();
        Assert.Equal("epic", Shown(rare, epic, legendary));

        EventManager.TriggerEvent(Events.VudadirAreaChestGatesOpen, payload);
        Assert.Equal(shown, Shown(rare, epic, legendary));
    }

    /// <summary>
    /// The flame thrower takes the place of the standing flame while it fires, and within 2.6
    /// seconds gives way to green. A torch without one keeps the mode's colour when the gates open.
    /// </summary>
    [Fact]
    public void Torches_burn_red_then_the_modes_colour_and_only_those_with_a_flame_thrower_fire_it_at_the_gates()
    {
        var plain = Torch(thrower: false);
        var firing = Torch(thrower: true);
        Step();
        Assert.Equal(("red", "red"), (Lit(plain), Lit(firing)));

        EventManager.TriggerEvent(Events.VudadirAreaPracticeStart);
        Assert.Equal(("pink", "pink"), (Lit(plain), Lit(firing)));
        EventManager.TriggerEvent(Events.VudadirAreaChestGatesOpen, (int)Rarity.Epic);
        Assert.Equal(("pink", "thrower"), (Lit(plain), Lit(firing)));
        Run(2.6f);
        Assert.Equal(("pink", "green"), (Lit(plain), Lit(firing)));
    }

    [Fact]
    public void The_chest_path_stays_lit_when_another_path_is_shown_and_the_lobby_shows_the_way_to_the_start()
    {
        var names = new[] { "amuru", "start", "chest", "back", "startToChest" };
        var nodes = names.Select(name => new Node(name)).ToArray();
        var paths = new VudadirPathHandler
        {
            pathToAmuru = nodes[0],
            pathToStart = nodes[1],
            pathToChest = nodes[2],
            pathBackToAmuru = nodes[3],
            pathFromStartToChest = nodes[4],
        };
        // The handler does not switch this path off by itself at the start, so the test does; the
        // other four are off after the first step.
        nodes[4].Active = false;
        Spawn(new Node("Paths").With(nodes).With(paths));
        Step();
        Assert.Equal("", Shown(nodes));

        EventManager.TriggerEvent(Events.VudadirAreaOpenLobby);
        Assert.Equal("start", Shown(nodes));
        EventManager.TriggerEvent(Events.VudadirAreaChestGatesOpen, (int)Rarity.Rare);
        Assert.Equal("startToChest", Shown(nodes));
        paths.ShowPathBackToAmuru();
        EventManager.TriggerEvent(Events.VudadirAreaCourseEnd);
        // Neither showing the way back nor the end of the course puts out the path to the chest.
        // The names come in the order of the array, not in the order they were lit.
        Assert.Equal("back+startToChest", Shown(nodes));
    }

    [Fact]
    public void The_countdown_reads_three_two_one_go_a_second_apart_and_then_goes_and_a_new_start_begins_it_afresh()
    {
        var label = new Label();
        Spawn(new Node("Countdown").With(label, new VudadirAreaCountdown { text = label }));
        Step();
        Assert.False(label.Active);

        EventManager.TriggerEvent(Events.VudadirAreaPracticeStart);
        Run(1.5f);
        Assert.Equal("2", label.Text.PlainText);
        // This start comes while the first countdown reads 2. The old one must stop, or its later
        // texts would mix with the new ones below.
        EventManager.TriggerEvent(Events.VudadirAreaTrialStart);
        var read = new List<string>();
        for (var second = 0; second < 5; second++)
        {
            // Reads in the middle of each second, away from the moments when the text changes.
            // "Go!" stays for two seconds, so the label is still up at 4.5 and gone at 5.1.
            Run(0.5f);
            read.Add(label.Active ? label.Text.PlainText : "");
            Run(0.5f);
        }
        Assert.Equal(["3", "2", "1", "Go!", "Go!"], read);
        Run(0.1f);
        Assert.False(label.Active);
    }

    [Fact]
    public void The_area_trigger_fires_once_for_a_player_who_walks_in_and_out_and_never_for_others()
    {
        var heard = new List<object?>();
        var trigger = new AreaEnterTrigger();
        trigger.triggeredObject.Add(heard.Add);
        Spawn(new Node("Area").With(trigger));
        var player = new BoxCollider(1, 1, 1);
        var crab = new BoxCollider(1, 1, 1);
        Spawn(new Node("Player") { Layer = GameLayers.Player }.With(player));
        Spawn(new Node("Crab").With(crab));

        // The callbacks are called by hand, without physics. The crab lacks the Player layer and
        // so is ignored, even when it leaves while the player is inside.
        trigger.OnTriggerEnter(crab);
        trigger.OnTriggerExit(crab);
        Assert.Empty(heard);

        trigger.OnTriggerEnter(player);
        trigger.OnTriggerExit(crab);
        trigger.OnTriggerExit(player);
        // The event passes itself to its listeners, so the single entry is triggeredObject.
        Assert.Equal([trigger.triggeredObject], heard);
    }

    [Fact]
    public void A_reward_slot_without_an_item_keeps_its_cover_and_a_reveal_lowers_the_cover_out_of_sight()
    {
        var cover = new Widget();
        var name = new Label();
        var slot = new VudadirRewardSlotScript
        {
            foregroundTransform = cover,
            iconImage = new Image(),
            rarityBackgroundImage = new Image(),
            nameText = name,
            amountText = new Label(),
        };
        Spawn(new Node("Slot").With(cover, name, slot));
        Step();

        slot.Setup(null, 3);
        Assert.True(cover.Active);
        Assert.Equal("", name.Text.PlainText);
        slot.Reveal();
        Run(2.1f);
        Assert.Equal(-500, cover.LocalPosition.Y, 0.01f);

        // Set up again for the next reward, the slot is covered again until that one is revealed.
        slot.Setup(null, 3);
        Run(0.5f);
        // Back near its starting height of 0 after lying at -500; a few units either way are
        // allowed.
        Assert.InRange(cover.LocalPosition.Y, -6, 6);
    }

    (VudadirAreaTimer, Image, Widget) Timer()
    {
        var (shown, bar) = (new Widget(), new Image());
        var timer = new VudadirAreaTimer
        {
            visualParent = shown,
            canvasGroup = shown,
            timerBarImage = bar,
            rareColor = Rare,
            epicColor = Epic,
            legendaryColor = Legendary,
        };
        // The same widget serves as visualParent and canvasGroup, so a test can read both Active
        // and Alpha from it.
        Spawn(new Node("Timer").With(shown.With(bar), timer));
        Step();
        return (timer, bar, shown);
    }

    /// <summary>
    /// The jet is made a child of the torch like the flames, so Lit reports it too. New nodes are
    /// active, so callers step once before reading which flame burns.
    /// </summary>
    static Node Torch(bool thrower)
    {
        var flames = new[] { new Node("green"), new Node("red"), new Node("pink") };
        var jet = thrower ? new Node("thrower") : null;
        var torch = new VudadirAreaTorch
        {
            greenFlame = flames[0],
            redFlame = flames[1],
            pinkFlame = flames[2],
            greenFlameThrower = jet,
        };
        var node = Spawn(new Node("Torch").With(flames).With(torch));
        if (jet != null)
            node.Add(jet);
        return node;
    }

    static string Lit(Node torch) =>
        string.Join("+", torch.Children.Where(flame => flame.Active).Select(flame => flame.Name));

    /// <summary>
    /// Joins the active names with "+" in the order given; no active node gives an empty string.
    /// </summary>
    static string Shown(params Node[] nodes) => string.Join("+", nodes.Where(node => node.Active).Select(node => node.Name));
}
