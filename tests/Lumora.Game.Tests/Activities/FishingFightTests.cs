using Lumora.Engine.Assets;
using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.Activities.Fishing;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Tests.UI;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Activities;

/// <summary>The reel-and-tension fight, played on its screen frame by frame with the reel held or let go.</summary>
public class FishingFightTests : MenuTest
{
    const string Sardine = "b79f5bf6-0bd8-8e37-9c04-5bcf6c30ebe7";
    const string Moonfin = "84f1395f-4b52-ef09-13b2-c3736ee12adc";

    // The longest name of the catch.
    const string Mullet = "8b3e6d19-2f7a-4c40-9d5b-1a8c4e2f7b63";

    // The rods of the item data: the first one and the best.
    static readonly ItemFishingRod Bamboo = new()
    {
        RodReelMultiplier = 1,
        ReelDecreaseMultiplier = 1,
        HighTensionTime = 2,
        MaxTensionTime = 1,
        TensionFightMultiplier = 1.5f,
        TensionDecreaseMultiplier = 1,
    };

    static readonly ItemFishingRod Tidewalker = new()
    {
        Rarity = Rarity.Mythical,
        RodReelMultiplier = 1.3f,
        ReelDecreaseMultiplier = 0.6f,
        HighTensionTime = 3.5f,
        MaxTensionTime = 2,
        TensionFightMultiplier = 1.1f,
        TensionDecreaseMultiplier = 1.5f,
    };

    readonly List<int> _states = [];
    int _stops;

    public FishingFightTests() : base(MenuTemplate.Of<FishingMenuOption1>())
    {
        var fish = new[]
        {
            (Sardine, "Sardine", Rarity.Common), (Moonfin, "Moonfin", Rarity.Mythical),
            (Mullet, "Striped Mullet", Rarity.Uncommon),
        };
        foreach (var (guid, title, rarity) in fish)
            AssetLibrary.Current.Register($"Items/{title}", () => new ItemFish { GUID = guid, Title = title, Rarity = rarity });
        var paths = fish.Select(entry => new ItemSyncData(entry.Item1, $"Items/{entry.Item2}"));
        var catalog = new CatalogAsset { AddressablePaths = [.. paths] };
        Spawn(new Node("Catalog").With(new MasterCatalogManager { MasterCatalog = catalog }));
        EventManager.StartListening(Events.FishingStateChange, state => _states.Add((int)state!));
        EventManager.StartListening(Events.FishingStop, _ => _stops++);
    }

    static FishingMenuOption1 Fight => FishingMenuOption1.Instance!;

    FishingMenuOption1 Hook(string fish, ItemFishingRod rod)
    {
        FishingMenuOption1.Show(new FishingActivityData { id = "cast", fishAssetId = fish, successful = true }, rod);
        Run(0.4f + Fight.fightStartDelay);
        Assert.True(Fight._isFightStarted);
        return Fight;
    }

    /// <summary>Plays the fight out; true when the reel came full before the line was lost.</summary>
    bool Play(Func<FishingMenuOption1, bool> holds, float seconds = 60)
    {
        var fight = Fight;
        for (var time = 0f; time < seconds && !fight._isExiting; time += FrameTime)
        {
            if (holds(fight))
                fight.FightButtonPressed();
            else
                fight.FightButtonReleased();
            Step();
        }
        return fight._isExiting && fight._currentReelValue >= 100;
    }

    // Reels while the line is slack, and less boldly while the fish pulls.
    static bool Patient(FishingMenuOption1 fight) => fight._currentTensionValue < (fight._fishFightTurn ? 55 : 72);

    [Fact]
    public void A_common_fish_comes_in_even_with_the_reel_held_throughout()
    {
        Hook(Sardine, Bamboo);

        Assert.True(Play(_ => true, seconds: 10));
        Assert.Equal([2, 3], _states.Distinct().Take(2));
    }

    [Fact]
    public void A_mythical_fish_snaps_a_line_held_throughout_but_comes_in_to_a_patient_angler()
    {
        Hook(Moonfin, Tidewalker);
        Assert.False(Play(_ => true));

        Run(1);
        _states.Clear();
        Hook(Moonfin, Tidewalker);
        Assert.True(Play(Patient));
    }

    [Fact]
    public void A_slack_line_lets_the_fish_go_with_a_word_and_giving_up_goes_quietly_each_once()
    {
        Hook(Sardine, Bamboo);
        Play(_ => false, seconds: 10);
        Run(1);
        Assert.Null(FishingMenuOption1.Instance.IfAlive());
        Assert.Equal(FishingMenuOption1.GotAway, Toasts.Waiting.Concat([Toasts.Showing]).OfType<Toast>().Single().Message.PlainText);
        Assert.Equal(1, _stops);

        Run(5);
        Hook(Sardine, Bamboo).FightLost(gaveUp: true);
        // The avatar's own stop, as the same key press sends it, ends nothing twice.
        EventManager.TriggerEvent(Events.FishingStop);
        Run(1);
        Assert.Null(FishingMenuOption1.Instance.IfAlive());
        Assert.Equal(3, _stops);
        Assert.Null(Toasts.Showing);
        Assert.Empty(Toasts.Waiting);
    }

    [Fact]
    public void A_line_left_alone_gives_a_newcomer_time_to_read_the_hint_and_still_land_the_fish()
    {
        // Three seconds of the fight with no key, then the reel held: the first fish still comes in.
        Hook(Sardine, Bamboo);
        Assert.False(Play(_ => false, seconds: 3));
        Assert.False(Fight._isExiting);
        Assert.True(Play(_ => true, seconds: 10));

        // Even the best rod's quicker slack leaves two seconds.
        Run(2);
        Hook(Sardine, Tidewalker);
        Play(_ => false, seconds: 2);
        Assert.False(Fight._isExiting);
    }

    [Fact]
    public void A_fight_stopped_under_another_menu_closes_as_soon_as_that_menu_goes()
    {
        Hook(Sardine, Bamboo);
        // A finished task's menu opens over the fight, and the player stops fishing meanwhile.
        GenericDialogMenu.Show("Task complete!");
        Step();
        EventManager.TriggerEvent(Events.FishingStop);
        Run(0.5f);
        Assert.True(Fight._isExiting);
        Assert.NotNull(FishingMenuOption1.Instance.IfAlive());

        Click(Button("Ok"));
        Run(0.2f);
        Assert.Null(FishingMenuOption1.Instance.IfAlive());
        Assert.Equal(0, Manager.GetMenuStackSize());
        Assert.Equal(2, _stops);
    }

    [Fact]
    public void The_hooked_fish_is_named_in_full_beside_its_bar()
    {
        Hook(Mullet, Bamboo);

        var name = Ui.VisibleWidgets().OfType<Label>().Single(label => label.Text.PlainText == "Striped Mullet");
        var whole = new Label(name.Text, name.Style).PreferredWidth;
        Assert.True(whole <= name.Size.X, $"The name needs {whole:f0} px and has {name.Size.X:f0}.");
    }

    [Fact]
    public void A_reel_held_since_the_bite_reels_from_the_start_of_the_fight()
    {
        Spawn(new Node("Input").With(new ActionMapChanger()));
        Loop.Invoke(ActionMapChanger.EnableFishingActionMap);
        Step();
        // Space goes down while the bobber still waits, before the fight's screen is there to hear it.
        Devices.Keyboard.Report(Key.Space, true);
        Step();

        var fight = Hook(Sardine, Bamboo);
        Run(0.5f);
        Assert.True(fight._isFightPressed);
        Assert.True(fight._currentReelValue > fight.reelStartValue);

        Devices.Keyboard.Report(Key.Space, false);
        Step();
        Assert.False(fight._isFightPressed);
    }
}
