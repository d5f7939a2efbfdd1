using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Quests;

/// <summary>The in-game manual: the table of contents on one side, and the chosen topic page by page on the other.</summary>
public sealed partial class GuidebookMenu : Menu<GuidebookMenu>
{
    readonly List<Node> _categories = [];
    bool _initialized;

    /// <summary>Opens on the topic of that id; an empty id, or one that names no topic, opens the first topic.</summary>
    public static void Show(string? topicAssetId) => Open().Initialize(topicAssetId);

    public static void Hide()
    {
        if (Instance.Exists())
            Instance.Terminate();
        Close();
    }

    public override void OnBackPressed() => Hide();

    /// <summary>The first topic of the first category, or none when that category has none.</summary>
    public static GuidebookTopic? Fallback(GuidebookContent? content) =>
        content?.GuidebookCategories is [var first, ..] && first.Topics.Count > 0 ? first.Topics[0] : null;

    /// <summary>
    /// The topic shown when the guidebook is opened by its template alone, as a menu that a scene opens by name: the
    /// one place that does so opens it for the place where the player stands. None, or an unknown one, is the first.
    /// </summary>
    public string openingTopicId { get; set; } = "";

    /// <summary>Opened by its template alone, it shows its opening topic.</summary>
    protected override void OnStart()
    {
        if (!_initialized)
            Initialize(openingTopicId);
    }

    void Initialize(string? topicAssetId)
    {
        _initialized = true;
        ActionMapChanger.DisableActiveActionMap();
        bigView.Hide();
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(Hide);
        BuildTableOfContents();

        var catalog = MasterCatalogManager.Instance.IfAlive();
        var topic = catalog != null && catalog.TryGetGuidebookTopicById(topicAssetId, out var found)
            ? found
            : Fallback(catalog?.GetGuidebook());
        if (topic == null)
        {
            Hide();
            return;
        }
        ShowTopic(topic);
        // The contents may run below the fold: the topic it opens at is scrolled into view beside its page.
        _categories.Select(node => node.Get<GuidebookCategory>()?.ButtonOf(topic)).FirstOrDefault(button => button != null)
            ?.ScrollIntoView();
    }

    void BuildTableOfContents()
    {
        if (MasterCatalogManager.Instance.IfAlive()?.GetGuidebook()?.GuidebookCategories is not { Count: > 0 } categories)
            return;

        SupportClass.CreateNewPool(categoryPrefab, categories.Count, 10 * categories.Count);
        var topics = categories.Sum(category => category.Topics.Count);
        foreach (var category in categories.Where(category => category.Topics.Count > 0))
        {
            var node = SupportClass.GetFromPool(categoryPrefab, contentParent);
            node.Require<GuidebookCategory>().Setup(category, topics, ShowTopic);
            _categories.Add(node);
        }
    }

    void ShowTopic(GuidebookTopic topic) => topicView.Setup(topic, bigView.Show);

    void Terminate()
    {
        foreach (var category in _categories)
            category.Get<GuidebookCategory>()?.ReturnPagesToPool();
        SupportClass.ReturnAllToPool(_categories);
        ActionMapChanger.EnableActiveActionMap();
    }
}
