/*
 * Compares the authored guidebook, the guide's script and the on-screen guidance with the content
 * they refer to by title, GUID or URL. The first class walks the guidebook's categories down to
 * pages and matches topic titles with the embedded guide.json. The second gathers the task GUIDs
 * of the quest lines and looks up in them the tasks that the guidance names. A renamed topic or a
 * removed task therefore fails here.
 */
using System.Text.Json;
using Lumora.Content.Quests;
using Lumora.Game.Quests;

namespace Lumora.Content.Tests.Catalog;

/// <summary>The guidebook as authored: every page pictured, and the guide's script naming its topics and no others.</summary>
public class GuidebookContentTests
{
    static IEnumerable<GuidebookTopic> Topics =>
        GuidebookPages.Content.GuidebookCategories!.SelectMany(category => category.Topics);

    [Fact]
    public void Every_page_has_its_picture_or_its_film_and_the_first_topic_turns_pages()
    {
        // Comes before the loop, which looks up each film by its URL in FramePlayer.Library.
        GuidebookPages.TeachFilms();
        foreach (var page in Topics.SelectMany(topic => topic.Pages))
        {
            if (page.HasVideo)
                Assert.True(FramePlayer.Library(page.VideoUrl) is { Frames.Count: >= 8 }, page.Title);
            else
                Assert.True(page.StillImage is { Width: >= 400 }, page.Title);
            Assert.NotEmpty(page.Description);
        }
        Assert.True(GuidebookMenu.Fallback(GuidebookPages.Content)!.Pages.Count >= 3);
        Assert.Equal(Topics.Count(), Topics.Select(topic => topic.GUID).Distinct().Count());
    }

    [Fact]
    public void The_guides_answers_are_the_guidebooks_topics()
    {
        using var file = typeof(GuidebookPages).Assembly.GetManifestResourceStream("data/guide.json")!;
        var script = JsonDocument.Parse(file).RootElement;
        var answered = script.GetProperty("topics").EnumerateArray().Select(topic => topic.GetProperty("topic").GetString());

        // Both lists are sorted, so order is free, but a title missing, extra or repeated on one
        // side fails.
        Assert.Equal(Topics.Select(topic => topic.Title).Order(), answered.Order());
    }
}

/// <summary>The guidance that the scenes hold names the quest tasks that there are, and each hint names its menu.</summary>
public class GuidanceContentTests
{
    [Fact]
    public void Every_task_of_the_guidance_is_a_task_of_the_quest_lines_and_every_hint_has_a_menu()
    {
        var tasks = QuestBook.Lines.SelectMany(line => line.Quests).SelectMany(quest => quest.TaskAssets)
            .Select(task => task.GUID).ToHashSet();

        // This goes one way: a quest task without guidance is accepted, while guidance for an
        // unknown task is not.
        Assert.All(Guidance.Tasks, task => Assert.Contains(task, tasks));
        Assert.All(Guidance.Hints, set => Assert.Contains(set.QuestTaskGuid, tasks));
        Assert.All(Guidance.Hints.SelectMany(set => set.PointOutDatas), hint =>
        {
            Assert.NotNull(hint.OpenedFromMenu);
            Assert.NotNull(hint.TargetTransform);
            Assert.NotEmpty(hint.TextToShow);
        });
    }
}
