/*
 * Runs the minting altar on short hand-made timelines, with the mint's start and finish events
 * triggered directly, so that no server takes part. The constructor registers items of three
 * rarities, builds the directors and places the altar with a brazier beside its stand. The altar
 * moves on by the signals its timelines send and by the finish event, and the tests read its state
 * and the events it sends out. Times given to Run are in seconds.
 */
using Lumora.Engine.Assets;
using Lumora.Engine.Timelines;
using Lumora.Game.Economy;
using Lumora.Game.Items;

namespace Lumora.Game.Tests.Economy;

/// <summary>The altar's sequence runs from the start timeline through the loop to the end that the mint had.</summary>
public class MintingAltarTests : LoopTest
{
    const string Idol = "903900cd-4ce4-4daf-605f-5f4472f6356f";
    const string Axe = "c498d761-afcb-7baa-acc2-9cf4c67ac8d1";
    const string Pickaxe = "82584a66-ed0a-45ac-95dc-c01bc1f73e06";

    readonly List<(Events Id, object? Payload)> _heard = [];
    readonly InteractableMintBuilding _altar;
    readonly Node _stand = new("Stand");
    readonly Node _fire = new("Fire");

    public MintingAltarTests()
    {
        Item[] items =
        [
            new() { GUID = Idol, Title = "Coral Idol", Rarity = Protocol.Rarity.Rare },
            new() { GUID = Axe, Title = "Windrunner Axe", Rarity = Protocol.Rarity.Legendary },
            new() { GUID = Pickaxe, Title = "Golden Pickaxe", Rarity = Protocol.Rarity.Epic },
        ];
        // The path used here and the one in the catalog below must be the same, or the item's
        // rarity could not be found by its guid.
        foreach (var item in items)
            AssetLibrary.Current.Register("items/" + item.GUID, () => item);
        Spawn(new Node("Catalog").With(new MasterCatalogManager
        {
            MasterCatalog = new CatalogAsset
            {
                AddressablePaths = [.. items.Select(item => new ItemSyncData(item.GUID, "items/" + item.GUID))],
            },
        }));
        // Both events go into one list, so their order can be checked as well.
        foreach (var id in new[] { Events.ToggleUI, Events.StopInteracting })
            EventManager.StartListening(id, payload => _heard.Add((id, payload)));
        // Signals are given as a time in seconds and a name that the altar acts on. A Hold
        // timeline stays at its end, while a Loop starts again.
        TimelineDirector Director(string name, float length, WrapMode wrap, params (float At, string Signal)[] signals)
        {
            var timeline = new Timeline(name, length);
            foreach (var (at, signal) in signals)
                timeline.Signal(at, signal);
            return new TimelineDirector { Timeline = timeline, Wrap = wrap };
        }
        // The altar picks these up by index below, so the order matters. The start timelines ask
        // for the loop at their very end, and both ends report AnimationStopped at 2 seconds.
        var directors = new[]
        {
            Director("Start", 2, WrapMode.Hold, (0.2f, "ShowPostProcessVolume"), (2, "ChangeToLoopSequence")),
            Director("Loop", 1, WrapMode.Loop),
            Director("Success", 2, WrapMode.Hold, (2, "AnimationStopped")),
            Director("Fail", 2, WrapMode.Hold, (1.5f, "HidePostProcessVolume"), (2, "AnimationStopped")),
            Director("Legendary Start", 2, WrapMode.Hold, (2, "ChangeToLoopSequence")),
        };
        _altar = new InteractableMintBuilding
        {
            startDirectorEpic = directors[0],
            loopDirectorEpic = directors[1],
            successDirectorEpic = directors[2],
            failDirectorEpic = directors[3],
            startDirectorLege = directors[4],
            mintableObject = _stand,
        };
        // The fire hangs under the brazier that holds the wizard's effect, so a test can reach the
        // effect through the fire's parent.
        var node = Spawn(new Node("Altar").With(_altar, _stand,
            new Node("Brazier").With(_fire, new WizardEffectController { wizardFireEffect = _fire })));
        foreach (var director in directors)
            node.Add(new Node(director.Timeline!.Name).With(director));
        Step();
    }

    [Fact]
    public void A_failed_mint_plays_the_fail_end_gives_back_the_screen_and_the_input_and_rings_the_gong_without_praise()
    {
        EventManager.TriggerEvent(Events.IngameMintingStarted, Idol);
        Step();
        Assert.Equal((true, true), (_altar.IsPlaying, _stand.Active));
        // The screen's UI is switched off at the start, and nothing else has been sent yet.
        Assert.Equal([(Events.ToggleUI, (object?)false)], _heard);

        // The loop waits for as long as the backend works.
        Run(6);
        Assert.True(_altar.IsPlaying);
        Assert.True(_altar.loopDirectorEpic!.IsPlaying);
        // The start timeline's signal at 0.2 seconds has long since brought the weight up to full.
        Assert.Equal(1, _altar.Weight, 3);

        EventManager.TriggerEvent(Events.IngameMintingFinished, new List<object> { false, Idol });
        // Long enough for the whole fail timeline: the volume is told to hide at 1.5 seconds and
        // the sequence stops at 2.
        Run(2.5f);
        Assert.False(_altar.IsPlaying);
        Assert.False(_stand.Active);
        Assert.Equal(0, _altar.Weight);
        // The input is given back before the UI returns, and the last payload, true, is what
        // switches the UI on again.
        Assert.Equal([Events.ToggleUI, Events.StopInteracting, Events.ToggleUI], _heard.Select(heard => heard.Id));
        Assert.Equal(true, _heard[^1].Payload);
        Assert.False(_altar.successDirectorEpic!.IsPlaying || _altar.failDirectorEpic!.IsPlaying);

        // A second end of the same job changes nothing.
        EventManager.TriggerEvent(Events.IngameMintingFinished, new List<object> { false, Idol });
        Run(1);
        Assert.Equal(3, _heard.Count);
    }

    /// <summary>
    /// The field names do not match the rarities they serve: a rare item plays startDirectorEpic,
    /// and an epic one already plays startDirectorLege.
    /// </summary>
    [Theory]
    [InlineData(Idol, false)]
    [InlineData(Pickaxe, true)]
    public void Items_up_to_rare_get_the_rare_telling_and_those_from_epic_the_legendary_one(string item, bool legendary)
    {
        EventManager.TriggerEvent(Events.IngameMintingStarted, item);
        Step();

        Assert.Equal((!legendary, legendary), (_altar.startDirectorEpic!.IsPlaying, _altar.startDirectorLege!.IsPlaying));
    }

    [Fact]
    public void The_wizard_fire_stays_out_while_a_mint_runs_and_may_be_lit_once_it_has_ended()
    {
        var wizard = _fire.Parent!.Get<WizardEffectController>()!;
        wizard.ShowEffect();
        Assert.True(_fire.Active);

        // No frame is stepped between the event and the check, so the effect has to follow the
        // events at once. Asking for the fire during a mint must leave it dark.
        EventManager.TriggerEvent(Events.IngameMintingStarted, Idol);
        wizard.ShowEffect();
        Assert.False(_fire.Active);

        // The finish event alone lifts the ban; the altar's end timeline has had no time to play.
        EventManager.TriggerEvent(Events.IngameMintingFinished, new List<object> { true, Axe });
        wizard.ShowEffect();
        Assert.True(_fire.Active);
    }
}
