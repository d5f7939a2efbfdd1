using Lumora.Engine.Net.Rooms;
using Lumora.Game.Building;
using Lumora.Game.LiveEvents;
using Lumora.Playthroughs.World;
using static Lumora.Playthroughs.Quests.TownSteps;
using static Lumora.Playthroughs.World.OuterIslandSteps;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>
/// The season's things about the port town: the harvest sign on the green opens the professions, the Yule ham stall
/// hands over a ham that the feast hamper celebrates, and the new lighthouse stands as far as the donations have got.
/// </summary>
[Chapter("events")]
public class SeasonGroundsTests
{
    // Twelve island visits make Island Hopper level 4 and two arrivals Port Regular level 1: 250 XP of explorer,
    // level 2. Two fish make the angler level 1.
    static IEnumerable<string> Season =>
    [
        CreationTask, "IntroCutSceneCompleted", .. Enumerable.Repeat("IslandVisited", 12),
        .. Enumerable.Repeat("VerodLoaded", 2), "FishCaught", "FishCaught",
    ];

    [Fact]
    public async Task The_harvest_sign_opens_the_four_professions_with_their_levels_and_quests()
    {
        await using var player = await InPortVerod(server =>
        {
            server.PrepareAccount("wren", name: "Marisol", achievements: Season);
            return "wren";
        });

        await PortSteps.Approach(player, "Harvest Sign");
        var (place, front) = await player.Read(() => SceneDirector.Find<InteractableHarvestSign>()!.Node
            is var sign ? (sign.Position, sign.Rotation * Vector3.UnitZ) : default);
        // From low in front, the head of the player who stands at the sign filled the foot of the picture and their name
        // lay over its title: from higher up the title stands clear above them.
        await LookClearlyAt(player, place + Vector3.UnitY * 1.3f, front, distance: 5, height: 2.8f);
        await player.Wait(0.3f);
        await player.Picture("the-harvest-sign-on-the-green");
        await LookBack(player);

        await player.Press(Key.E);
        await player.Until(() => Tabs().Count == 4, within: 8);
        Assert.Equal(["Explorer", "Builder", "Farmer", "Business"], await player.Read(() =>
            Tabs().Select(tab => tab.Category.PlainText).ToList()));
        await player.Sees("Island Hopper");
        await player.Sees("250/300");
        await player.Sees("Marisol");
        await player.Wait(1.5f);
        await player.Picture("the-explorer-professions-quests");

        await player.Click("Farmer");
        await player.Sees("Angler");
        await player.Wait(1.5f);
        await player.Picture("the-farmer-tab");

        await player.Click("Partners");
        await player.Sees("Reef Riders");
        await player.Wait(0.4f);
        await player.Picture("the-partner-collections");
        await player.Click("Reef Riders");
        await player.Sees("Visit Marketplace");
        await player.Picture("a-partners-badges-a-week");
        await player.Click("Ok");
        await player.Click("Back");
        await player.Click("Collections");
        await player.Sees("Minted items in your bag count towards your collections", within: 2);
        await player.Picture("the-collections-panel");
        await player.Click("Back");

        await player.Click("Close");
        await player.Until(() => !HarvestSeasonMenu.Instance.Exists() && !PortSteps.IsInteracting, within: 3);

        // The HUD opens it too. Opened again within 5 seconds of its last load, it shows what that load brought.
        await player.Click("Harvest Season");
        await player.Until(() => Tabs().Count == 4, within: 8);
        await player.Click("Close");
        await player.Click("Harvest Season");
        await player.Until(() => Tabs().Count == 4, within: 0.2f);
        await player.DoesNotSee("Loading…");
        // Once the hold is over it asks again; with the season as it was, the tab that the player chose stays.
        await player.Click("Farmer");
        await player.Wait(6);
        await player.Sees("Angler");
        await player.DoesNotSee("Loading…");
        await player.Picture("the-season-opened-again-keeps-its-tab");
        await player.Click("Close");
    }

    [Fact]
    public async Task A_ham_from_the_stall_carried_to_the_hamper_sets_the_celebration_going()
    {
        await using var player = await InPortVerod(server =>
        {
            server.PrepareAccount("wren", name: "Marisol", achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "wren";
        });

        await PortSteps.Approach(player, "Yule Ham Stall");
        await player.Press(Key.E);
        await player.Sees("Happy Holidays from the Harbour Guild! Enjoy your Yule ham!", within: 3);
        await player.Until(() => Hams().Count == 1, within: 3);
        // The stall, the player and the ham from high over them: from the follow camera behind the player, a palm's
        // trunk filled a third of the view.
        var (stall, ham, camera) = await player.Read(() => (Steering.Nearest("Yule Ham Stall"),
            Hams().Single().Node.Position, Camera.Main!.Node.Position));
        var middle = (stall + ham + await player.Position()) / 3;
        await LookClearlyAt(player, middle + Vector3.UnitY * 0.2f, camera - middle, distance: 4.2f, height: 3.2f,
            frame: 3);
        await player.Wait(0.5f);
        await player.Picture("a-yule-ham-from-the-stall");
        await LookBack(player);
        // A step away ends the use, and a second ham takes the place of the first.
        var first = await player.Read(() => Hams().Single().Node.Get<NetworkObject>()!.Id.ToString());
        await player.Hold(0.15f, Key.S);
        await PortSteps.Approach(player, "Yule Ham Stall");
        await player.Press(Key.E);
        await player.Until(() => Hams() is [var only] && only.Node.Get<NetworkObject>()!.Id.ToString() != first, within: 3);
        await player.Wait(1);
        Assert.Equal(1, await player.Read(() => Hams().Count));

        await player.Hold(0.15f, Key.S);
        await PortSteps.Approach(player, "Yule Ham", within: 1.3f);
        await player.Press(Key.E);
        await player.Until(() => Hams().Single().Carrier != null, within: 3);
        await player.WalkTo("Feast Hamper", within: 1.1f);
        await player.Until(() => Celebration().Active && Hams().Count == 0, within: 5);
        var hamper = await player.Read(() => SceneDirector.Find<HamReceiverScript>()!.Node.Position);
        await LookClearlyAt(player, hamper + Vector3.UnitY * 1.2f, new Vector3(1, 0, 0.3f), distance: 5, height: 1.6f);
        await player.Wait(0.6f);
        await player.Picture("the-feast-hamper-celebrates");
        await LookBack(player);

        await player.Until(() => !Celebration().Active, within: 25);
    }

    // The week's donations run from Monday to Sunday midnight, in four stages of a day and a half.
    [Theory]
    [InlineData("2030-06-03T12:00:00Z", 0)]
    [InlineData("2030-06-05T12:00:00Z", 1)]
    [InlineData("2030-06-06T14:00:00Z", 2)]
    [InlineData("2030-06-08T12:00:00Z", 3)]
    [InlineData("2030-06-09T12:00:00Z", -1)]
    public async Task The_new_lighthouse_stands_as_far_as_the_weeks_donations_have_got(string date, int phase)
    {
        await using var player = await PortSteps.InThePort(startingAt: DateTimeOffset.Parse(date,
            System.Globalization.CultureInfo.InvariantCulture));

        var shown = await player.Read(() => SceneDirector.Find<TimeBasedConstruction>() is { } site
            ? (site.lighthouseConstructionPhases.FindIndex(stage => stage.Active), site.lighthouseReady!.Active)
            : default);
        Assert.Equal((phase, phase < 0), shown);
        var at = await player.Read(() => SceneDirector.Find<TimeBasedConstruction>()!.Node.Position);
        // With the screen's menus put away: the notice of the week's events stands over the top of the tower otherwise.
        await player.Arrange(() => Islands.IslandTests.LookFrom(at + new Vector3(-12, 4.5f, -7), at + Vector3.UnitY * 3.2f));
        await player.Wait(0.4f);
        await player.Picture(phase < 0 ? "the-finished-lighthouse" : $"the-lighthouse-at-stage-{phase + 1}");

        // Seen from the far side, with the player on the quay beyond, the stage that stands fades, once it rises over
        // a head: the footings never hide anyone.
        if (phase == 0)
            return;
        var quay = await player.Position() + Vector3.UnitY;
        await player.Arrange(() => Islands.IslandTests.LookFrom(at + new Vector3(8, 4, 0.3f), quay));
        await player.Until(() => SceneDirector.Find<TimeBasedConstruction>() is { } site
            && (site.lighthouseConstructionPhases.Find(stage => stage.Active) ?? site.lighthouseReady!)
                .Get<Game.Players.FadingObject>() is { IsFaded: true }, within: 2);
        await player.Picture(phase < 0 ? "the-finished-lighthouse-faded" : $"the-lighthouse-at-stage-{phase + 1}-faded");
    }

    static List<HarvestSeasonTab> Tabs() => HarvestSeasonMenu.Instance.IfAlive()?.Tabs.ToList() ?? [];

    static List<CarryableObject> Hams() => SceneDirector.FindAll<CarryableObject>()
        .Where(ham => ham.Node.Tag == HamReceiverScript.HamTag && ham.Node.Get<NetworkObject>() is { IsValid: true }).ToList();

    static Node Celebration() => SceneDirector.Find<HamReceiverScript>()!.animationsToPlay!;
}
