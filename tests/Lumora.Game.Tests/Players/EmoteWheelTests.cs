/*
 * Checks the two users of the saved emote list: the wheel that plays emotes and the menu that
 * edits it. Both read names from the SaveManager and replace unknown ones from the catalogue,
 * which here holds the first ten emote ids. The list has to be saved before the wheel or the menu
 * is built, since the slots are filled at that point. Pose and data point events are collected
 * from the constructor on, and the cases compare those lists.
 */
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Tests.Islands;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Players;

public class EmoteWheelTests : SignedInTest
{
    /// <summary>
    /// Ten emotes are more than the eight slots, so the cut at eight can be seen.
    /// </summary>
    static readonly Emote[] Emotes = [.. Enum.GetValues<Emote.EmoteId>().Take(10).Select(id => new Emote
    {
        EmoteName = $"{id}",
        myEmoteId = id,
    })];

    readonly SaveManager _saves;
    readonly List<object?> _poses = [];
    readonly List<object?> _points = [];

    public EmoteWheelTests()
    {
        Spawn(UIManager.Create([MenuTemplate.Of<EmoteMenu>()]));
        Spawn(new Node("Managers").With(_saves = new SaveManager(),
            new MasterCatalogManager { MasterCatalog = new CatalogAsset { Emotes = Emotes } }));
        Server.Answer("datapoints/add", Generic(true, "Data point added"));
        EventManager.StartListening(Events.ChangeCharacterPose, _poses.Add);
        EventManager.StartListening(Events.DatapointUpdated, _points.Add);
    }

    /// <summary>
    /// An empty slot becomes "-" so that it shows up in a comparison and is not lost.
    /// </summary>
    static string[] Names(IEnumerable<Emote?> emotes) => [.. emotes.Select(emote => emote?.EmoteName ?? "-")];

    static string[] First(int count) => Names(Emotes.Take(count));

    /// <summary>
    /// Three saved names give three slots, without filling up to eight; ten saved names are cut to
    /// the first eight.
    /// </summary>
    public static TheoryData<string[], string[]> Saved => new()
    {
        { [], First(8) },
        { ["Kiss", "Dab", "Hero"], ["Kiss", "Dab", "Hero"] },
        // A name no longer known takes the emote of its slot, so that the wheel is still built.
        { ["Kiss", "Gone", "Hero"], ["Kiss", "Dab", "Hero"] },
        { [.. Emotes.Reverse().Select(emote => emote.EmoteName)], Names(Emotes.Reverse().Take(8)) },
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void The_wheel_builds_a_slot_for_each_saved_name_up_to_eight_or_the_first_eight_without(
        string[] saved, string[] slots)
    {
        // The empty row stands for a player with nothing saved, so no list is written at all, not
        // an empty one.
        if (saved.Length > 0)
            _saves.SaveData(SaveManager.Keys.EmoteWheel, saved.ToList());
        var wheel = Wheel();
        Assert.Equal(slots, Names(wheel.Slots.Select(slot => slot.Require<EmoteScript>().emote)));
        Assert.All(wheel.Slots.Index(), slot => Assert.Same(wheel.emoteTransforms[slot.Index], slot.Item.Parent));
    }

    [Fact]
    public void A_chosen_emote_poses_the_avatar_with_its_trigger_and_the_wheel_closes()
    {
        var wheel = Wheel();
        wheel.OpenEmoteWheel();
        Run(0.2f);
        Assert.Equal(1, wheel.canvasGroup.Alpha);

        Loop.Invoke(wheel.Slots[2].Require<EmoteScript>().button.Clicked.Raise);
        // Settles until the data point has been reported. The bound of 600 rounds turns a report
        // that never comes into a failed assertion below instead of an endless loop.
        for (var frame = 0; frame < 600 && _points.Count == 0; frame++)
            Settle(1);
        // The wheel fades out for a tenth of a second, however soon the report came back.
        Run(0.2f);
        Assert.Equal(["Emote_Dance1_Trigger"], _poses);
        Assert.Equal([Protocol.DataPoint.EmotedInVerod], _points);
        Assert.False(wheel.visualParent.Active);
    }

    [Fact]
    public void The_menu_fills_unknown_and_missing_slots_from_the_catalogue_and_saves_what_it_shows_when_closed()
    {
        // "Gone" in the second slot is replaced by the catalogue's second emote, Dab. Unlike the
        // wheel, the menu also fills the six slots that the short list leaves open.
        _saves.SaveData(SaveManager.Keys.EmoteWheel, new List<string> { "Kiss", "Gone" });
        EmoteMenu.Show();
        Step();
        var menu = EmoteMenu.Instance!;
        Assert.Equal(10, menu.itemSelectionParent.Children.Count);
        Assert.Equal(["Kiss", "Dab", .. First(8).Skip(2)], Names(menu.WheelTiles.Select(tile => tile?.GetEmote())));

        // Closing writes back all eight names as shown, so the unknown name is gone from the saved
        // list as well.
        menu.backButton.Clicked.Raise();
        Step();
        Assert.False(EmoteMenu.Instance.Exists());
        Assert.Equal(["Kiss", "Dab", .. First(8).Skip(2)], _saves.LoadData(SaveManager.Keys.EmoteWheel, new List<string>()));
    }

    /// <summary>
    /// Builds and initialises the wheel under a canvas. Any saved list must be in place before this
    /// is called.
    /// </summary>
    EmoteWheelScript Wheel()
    {
        var visual = EmoteWheelScript.Build(Emotes);
        Spawn(new Widget().With(new Canvas(), visual));
        var wheel = visual.Require<EmoteWheelScript>();
        wheel.Initialize();
        Step();
        return wheel;
    }
}
