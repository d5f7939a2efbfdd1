/*
 * Drives the guidebook menu with a small catalogue of two topics and an empty category. The
 * constructor installs the film library and the catalogue before any test opens the menu, because
 * the contents and pages are read from them. Tests then open a topic by id, click widgets found by
 * name or label, and check the visible text, the page picture and the film players. Page turning,
 * enlarging and the fallback topic are each followed this way.
 */
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Game.Tests.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Quests;

/// <summary>The guidebook as a player turns it: its contents, its topics' pages and its enlarged pictures.</summary>
public class GuidebookTests : MenuTest
{
    static readonly Bitmap Still = new("still", 4, 4);
    static readonly Bitmap[] Frames = [new("frame 0", 4, 4), new("frame 1", 4, 4)];

    /// <summary>
    /// Its three pages cover the cases of a picture area: a film, a still, and neither.
    /// </summary>
    static readonly GuidebookTopic Sailing = new()
    {
        GUID = "topic-sailing",
        title = "Sailing",
        pages = [Page("Boats", video: "film:boat"), Page("Charts", still: Still), Page("Knots")],
    };

    /// <summary>
    /// Has no title of its own, so the contents must list it under its first page's title, as "2.
    /// Fishing".
    /// </summary>
    static readonly GuidebookTopic Untitled = new() { GUID = "topic-untitled", pages = [Page("Fishing", still: Still)] };

    public GuidebookTests() : base(MenuTemplate.Of<GuidebookMenu>())
    {
        // Resolves just the one address to frames; any other gives null, meaning no film.
        FramePlayer.Library = url => url == "film:boat" ? new FrameSequence(Frames, 2) : null;
        Spawn(new Node("Managers").With(new ObjectPoolManager(), new MasterCatalogManager
        {
            MasterCatalog = new CatalogAsset
            {
                Guidebook = new() { GuidebookCategories = [new("At sea", [Sailing, Untitled]), new("Empty", [])] },
            },
        }));
        Step();
    }

    static GuidebookTopicView View => GuidebookMenu.Instance!.TopicView;

    [Fact]
    public void An_empty_id_opens_the_first_topic_and_its_pages_turn_round_at_both_ends()
    {
        GuidebookMenu.Show("");
        Step();
        Assert.Contains("1/3", Shown());
        Assert.Contains("1. Sailing", Shown());
        Assert.Contains("2. Fishing", Shown());
        Assert.DoesNotContain("Empty", Shown());

        // Going back from page 1 of 3 wraps to 3 of 3, and the next click forward wraps to 1
        // again.
        Click(Named("Previous page"));
        Assert.Contains("3/3", Shown());
        Assert.Contains("Knots", Shown());
        // "Knots" has neither still nor film, so the whole picture area is hidden instead of
        // keeping the last page's image.
        Assert.False(View.graphicParent.IsActiveInHierarchy);
        Click(Named("Next page"));
        Assert.Contains("1/3", Shown());

        Click(Button("2. Fishing"));
        Assert.Contains("Fishing", Shown());
        // With a single page there is nowhere to turn, so the page buttons go.
        Assert.False(View.buttonsParent.IsActiveInHierarchy);
        Assert.Same(Still, View.pageImageView.Texture);
    }

    [Fact]
    public void A_page_film_plays_pauses_while_enlarged_and_plays_on_once_the_picture_closes()
    {
        GuidebookMenu.Show(Sailing.GUID);
        Step();
        var player = View.pageVideoPlayer;
        Assert.True(player.IsPlaying);
        Step(60);
        // The image shows whichever frame is due, so either one is accepted.
        Assert.Contains(View.pageVideoImage.Texture, Frames);

        Click(Named("Enlarge"));
        var big = GuidebookMenu.Instance!.BigView;
        Assert.True(big.IsShown);
        // The enlarged view has a player of its own; the page's film waits meanwhile so that the
        // two do not run together.
        Assert.False(player.IsPlaying);
        Assert.True(big.videoPlayer.IsPlaying);
        Click(Named("Close picture"));
        Assert.False(big.IsShown);
        Assert.True(player.IsPlaying);

        // A page with no picture has nothing to enlarge: the view closes at once.
        big.Show(Page("Knots"), () => { });
        Assert.False(big.IsShown);
    }

    [Fact]
    public void Without_a_first_topic_the_guidebook_closes_and_an_unknown_id_falls_back()
    {
        GuidebookMenu.Show("no-such-topic");
        Step();
        // "Boats" is the first page of the first topic, which is where an unknown id lands.
        Assert.Contains("Boats", Shown());
        GuidebookMenu.Hide();
        Step();

        // Closed may mean destroyed or merely inactive; both pass.
        Assert.False(GuidebookMenu.Instance.Exists() && GuidebookMenu.Instance!.Node.IsActiveInHierarchy);

        // A first category without topics leaves nothing to open, whatever the later ones hold.
        Assert.Null(GuidebookMenu.Fallback(new() { GuidebookCategories = [new("Empty", []), new("At sea", [Sailing])] }));
        Assert.Null(GuidebookMenu.Fallback(new()));
    }

    /// <summary>
    /// Searches by widget name, not by label, and skips buttons that cannot be clicked; Single
    /// fails on a missing or doubled name.
    /// </summary>
    static Button Named(string name) => Ui.VisibleWidgets().OfType<Button>()
        .Single(button => button.IsInteractable && button.Name == name);

    static GuidebookPage Page(string title, Texture? still = null, string video = "") =>
        new() { title = title, description = title + " described.", stillImage = still, videoUrl = video };
}
