using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>The guidebook: its categories of topics, in order.</summary>
public sealed class GuidebookContent
{
    public IReadOnlyList<GuidebookCategoryData>? GuidebookCategories { get; init; }
}

/// <summary>One category of the guidebook.</summary>
public sealed record GuidebookCategoryData(string categoryTitle, IReadOnlyList<GuidebookTopic> topics);

/// <summary>One topic of the guidebook, with its pages.</summary>
public sealed class GuidebookTopic : ScriptableObjectWithGuid
{
    public string title { get; init; } = "";
    public IReadOnlyList<string> pages { get; init; } = [];
}
