/*
 * Fills one block of the table of contents from pooled topic buttons. Setup writes the title,
 * draws a button for each topic and keeps it in _topics, which ButtonOf searches and
 * ReturnPagesToPool gives back. GuidebookMenu returns these buttons before it returns the category
 * itself.
 */
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

/// <summary>One category in the guidebook's table of contents: its title and a numbered button for each topic.</summary>
public sealed class GuidebookCategory : Component
{
    readonly List<Node> _topics = [];

    public required Template topicPrefab;
    public required Label categoryTitleText;
    public required Widget topicContainer;

    public static Template Template { get; } = new("Guidebook Category", () =>
    {
        Label title;
        Widget topics;
        var category = Column(
            title = Text(style: Theme.Heading with { Size = 19 }),
            topics = Column().Spaced(Theme.TightGap)).Spaced(Theme.TightGap);
        return category.With(new GuidebookCategory
        {
            topicPrefab = GuidebookPageButton.Template,
            categoryTitleText = title,
            topicContainer = topics,
        });
    });

    public void Setup(GuidebookCategoryData categoryData, int poolSize, Action<GuidebookTopic> topicCallback)
    {
        categoryTitleText.Text = categoryData.CategoryTitle;
        // The menu passes the topic count of the whole book, since the categories share one button
        // template: three categories of 4 topics give 12 and 120.
        SupportClass.CreateNewPool(topicPrefab, poolSize, 10 * poolSize);
        foreach (var topic in categoryData.Topics)
        {
            var button = SupportClass.GetFromPool(topicPrefab, topicContainer);
            // The button must already be in the container, because its Setup numbers it by sibling
            // index.
            button.Require<GuidebookPageButton>().Setup(topic, topicCallback);
            _topics.Add(button);
        }
    }

    /// <summary>The button of a topic of this category, or none.</summary>
    public Widget? ButtonOf(GuidebookTopic topic) =>
        _topics.FirstOrDefault(node => node.Get<GuidebookPageButton>()?.Topic == topic) as Widget;

    public void ReturnPagesToPool() => SupportClass.ReturnAllToPool(_topics);
}
